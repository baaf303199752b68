/*
 * Compiles the two stages of a shader file under a common header of defines and links them into a
 * program, whose handle then belongs to the caller. Build gathers each stage's log from Attach but
 * tests only the link status, since a stage that failed to compile makes the link fail too.
 */
namespace Kestrune.Desktop;

/// <summary>Turns one variant of a shader file into a linked OpenGL program.</summary>
static class ShaderCompiler
{
    public static uint Build(GL gl, ShaderFile file, ShaderVariant variant)
    {
        // GLSL wants the version directive before any other code, so the defines follow it and the
        // file's text comes last.
        string header = "#version 330 core\n"
            + Define("OPAQUE", !file.State.Blends)
            + Define("HAS_MAIN_TEXTURE", variant.HasFlag(ShaderVariant.HasMainTexture))
            + Define("RECEIVES_SHADOWS", variant.HasFlag(ShaderVariant.ReceivesShadows))
            + Define("SHADOW_PASS", variant.HasFlag(ShaderVariant.ShadowPass));

        uint program = gl.CreateProgram();
        string messages = Attach(gl, program, ShaderType.VertexShader, header + Define("VERTEX", true) + file.VertexText)
            + Attach(gl, program, ShaderType.FragmentShader, header + file.FragmentText);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0) return program;

        messages += gl.GetProgramInfoLog(program);
        gl.DeleteProgram(program);
        throw new ArgumentException($"It does not compile ({file.FileNumbers}): {messages}");
    }

    static string Define(string name, bool isDefined) => isDefined ? $"#define {name}\n" : "";

    static string Attach(GL gl, uint program, ShaderType type, string text)
    {
        uint stage = gl.CreateShader(type);
        gl.ShaderSource(stage, text);
        gl.CompileShader(stage);
        gl.AttachShader(program, stage);
        string messages = gl.GetShaderInfoLog(stage);
        // An attached stage is only marked here; OpenGL frees it along with the program.
        gl.DeleteShader(stage);
        return messages;
    }
}
