namespace Kestrune.Desktop;

/// <summary>What a program is compiled for. A software renderer pays for every branch, so these are not left to uniforms.</summary>
[Flags]
enum ShaderVariant { Plain = 0, HasMainTexture = 1, ReceivesShadows = 2, ShadowPass = 4 }

/// <summary>The shaders of one OpenGL context, each read and compiled when it is first drawn with.</summary>
public sealed class ShaderLibrary
{
    readonly GL gl;

    // Lazy remembers a failure too, so a broken shader is not compiled again in every frame.
    readonly Dictionary<string, Lazy<ShaderFile>> files = [];
    readonly Dictionary<(ShaderFile, ShaderVariant), Lazy<ShaderProgram>> programs = [];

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
        if (call.FindTexture(Material.MainTextureName) is not null || file.DefaultOf(Material.MainTextureName) != DefaultTexture.White)
            variant |= ShaderVariant.HasMainTexture;

        return (programs.GetValueOrDefault((file, variant)) ?? Add(file, variant)).Value;
    }

    Lazy<ShaderFile> Add(string name, string? text) => files[name] = new(() =>
    {
        try
        {
            return new(name, text);
        }
        catch (ArgumentException fault)
        {
            throw new ConfigurationException($"The shader \"{name}\" cannot be read: {fault.Message}", fault);
        }
    });

    Lazy<ShaderProgram> Add(ShaderFile file, ShaderVariant variant) =>
        programs[(file, variant)] = new(() => new(gl, ShaderCompiler.Build(gl, file, variant), file));
}
