/*
 * Sets a linked program's uniforms for each draw call. The constructor goes through the active
 * uniforms once and Register sorts them: shadow map and backdrop samplers get fixed units, other
 * plain 2D samplers get the units after those, and most of the rest become VectorUniforms. Use
 * then makes the program current, sends the matrix, lets each VectorUniform send its value if it
 * changed, and binds the material's textures.
 */
namespace Kestrune.Desktop;

/// <summary>A linked program that fills its uniforms from a draw call, by name.</summary>
sealed unsafe class ShaderProgram
{
    public const int ShadowMapUnit = 0;
    public const int BackdropUnit = 1;

    const int FirstMaterialUnit = 2;
    const string TilingSuffix = "Tiling";

    readonly GL gl;
    readonly uint handle;
    readonly List<VectorUniform> vectors = [];
    readonly List<(string Name, DefaultTexture Default)> samplers = [];
    /// <summary>
    /// OpenGL ignores writes to location -1, so a shader without this matrix needs no special case.
    /// </summary>
    int localToWorldLocation = -1;

    public ShaderProgram(GL gl, uint handle, ShaderFile file)
    {
        (this.gl, this.handle, File) = (gl, handle, file);
        // Register assigns sampler units with calls that act on the current program, so this has
        // to come first.
        gl.UseProgram(handle);
        int count = gl.GetProgram(handle, ProgramPropertyARB.ActiveUniforms);
        for (uint i = 0; i < count; i++)
        {
            string name = gl.GetActiveUniform(handle, i, out _, out var type);

            // The members of the view's block have no location.
            if (gl.GetUniformLocation(handle, name) is >= 0 and int location) Register(name, type, location);
        }
    }

    public ShaderFile File { get; }

    public void Use(in DrawCall call, GpuMirrors mirrors)
    {
        gl.UseProgram(handle);
        var localToWorld = call.LocalToWorld;
        gl.UniformMatrix4(localToWorldLocation, 1, false, (float*)&localToWorld);
        foreach (var uniform in vectors) uniform.Upload(gl, call);

        // The index here must match the order of registration, which fixed the unit that each
        // sampler reads.
        for (int i = 0; i < samplers.Count; i++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + FirstMaterialUnit + i);
            mirrors.Bind(call.FindTexture(samplers[i].Name) ?? mirrors.Default(samplers[i].Default));
        }
    }

    void Register(string name, UniformType type, int location)
    {
        // Right after linking, a uniform holds its initialiser. A matrix has room for that of any type.
        Matrix4x4 initial = default;
        gl.GetUniform(handle, location, (float*)&initial);

        switch (type)
        {
            case UniformType.Sampler2DShadow:
                gl.Uniform1(location, ShadowMapUnit);
                break;
            case UniformType.Sampler2D when name == "uBackdrop":
                gl.Uniform1(location, BackdropUnit);
                break;
            case UniformType.Sampler2D:
                // The count before adding gives the unit: 2 for the first material sampler, 3 for
                // the second.
                gl.Uniform1(location, FirstMaterialUnit + samplers.Count);
                samplers.Add((name, File.DefaultOf(name)));
                break;
            case UniformType.FloatMat4 when name == "uLocalToWorld":
                localToWorldLocation = location;
                break;
            default:
                // The first row is the first four floats read, so a vec2 initialised to (1, 2)
                // arrives as (1, 2, 0, 0).
                vectors.Add(new(name, type, location, initial.X));
                break;
        }
    }

    sealed class VectorUniform(string name, UniformType type, int location, Vector4 initial)
    {
        readonly bool isTint = name == "uTint";
        /// <summary>
        /// A vec4 named uNoiseTiling yields uNoise, the texture whose tiling it is filled from.
        /// </summary>
        readonly string? tiledTexture = type == UniformType.FloatVec4 && name.EndsWith(TilingSuffix, StringComparison.Ordinal)
            ? name[..^TilingSuffix.Length]
            : null;

        /// <summary>
        /// Null until the first upload, so that one is not skipped. Later calls can skip equal
        /// values because OpenGL keeps uniforms with their program.
        /// </summary>
        Vector4? uploaded;

        public void Upload(GL gl, in DrawCall call)
        {
            var value = ValueIn(call);
            if (value == uploaded) return;

            uploaded = value;
            switch (type)
            {
                case UniformType.Float: gl.Uniform1(location, value.X); break;
                case UniformType.Int or UniformType.Bool: gl.Uniform1(location, (int)value.X); break;
                case UniformType.FloatVec2: gl.Uniform2(location, value.X, value.Y); break;
                case UniformType.FloatVec3: gl.Uniform3(location, value.X, value.Y, value.Z); break;
                case UniformType.FloatVec4: gl.Uniform4(location, value.X, value.Y, value.Z, value.W); break;
            }
        }

        Vector4 ValueIn(in DrawCall call)
        {
            if (isTint) return (Vector4)call.Tint;
            // Falling back to the shader's initialiser keeps a value set for an earlier draw call
            // from lingering in this one.
            if (tiledTexture is null) return call.FindVector(name) ?? initial;

            var tiling = call.FindTiling(tiledTexture);
            // The shader finds the size in xy and the offset in zw.
            return new(tiling.Size, tiling.X, tiling.Y);
        }
    }
}
