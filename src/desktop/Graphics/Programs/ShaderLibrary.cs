namespace Kestrune.Desktop;

/// <summary>
/// What a program is compiled for. A software renderer pays for every branch, so these are not left to uniforms.
/// </summary>
[Flags]
enum ShaderVariant { Plain = 0, HasMainTexture = 1, ReceivesShadows = 2, ShadowPass = 4 }

/// <summary>The shaders of one OpenGL context, each read and compiled when it is first drawn with.</summary>
public sealed class ShaderLibrary
{
    const string MainTexture = Material.MainTextureName;

    readonly GL gl;
    readonly Dictionary<string, Outcome<ShaderFile>> files = [];
    readonly Dictionary<(ShaderFile, ShaderVariant), Outcome<ShaderProgram>> programs = [];

    internal ShaderLibrary(GL gl) => this.gl = gl;

    /// <summary>One for each file under Shaders.</summary>
    public static IEnumerable<Shader> BuiltIn => ShaderFile.BuiltInNames.Select(name => new Shader(name));

    /// <summary>Adds a shader that is not built in, from the text that its file would have.</summary>
    public Shader Define(string name, string text)
    {
        Add(name, text);
        return new(name);
    }

    internal ShaderFile FileOf(Shader shader) => (files.GetValueOrDefault(shader.Name) ?? Add(shader.Name, null)).Value;

    internal ShaderProgram ProgramFor(in DrawCall call, ShaderVariant variant)
    {
        var file = FileOf(call.Material.Shader);
        bool isWhite = call.FindTexture(MainTexture) is null && file.DefaultOf(MainTexture) == DefaultTexture.White;
        if (!isWhite) variant |= ShaderVariant.HasMainTexture;

        return (programs.GetValueOrDefault((file, variant)) ?? Add(file, variant)).Value;
    }

    Outcome<ShaderFile> Add(string name, string? text) => files[name] = new(name, () => new(name, text));

    Outcome<ShaderProgram> Add(ShaderFile file, ShaderVariant variant) =>
        programs[(file, variant)] = new(file.Name, () => new(gl, ShaderCompiler.Build(gl, file, variant), file));

    /// <summary>Remembers a failure as well as a success, so that a broken shader is not compiled again in every frame.</summary>
    sealed class Outcome<T> where T : class
    {
        readonly string fault = "";

        public Outcome(string shaderName, Func<T> make)
        {
            try
            {
                Value = make();
            }
            catch (ArgumentException trouble)
            {
                fault = $"The shader \"{shaderName}\" is broken. {trouble.Message}";
            }
        }

        public T Value => field ?? throw new ConfigurationException(fault);
    }
}
