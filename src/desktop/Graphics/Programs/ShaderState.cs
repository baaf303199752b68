namespace Kestrune.Desktop;

/// <summary>When a shader's turn comes within a camera's picture.</summary>
enum RenderQueue { Background, Opaque, Transparent }

enum Culling { Back, Front, Off }

/// <summary>The factors for the fragment's premultiplied colour and for the colour under it.</summary>
readonly record struct Blending(BlendingFactor Source, BlendingFactor Destination)
{
    public static Blending Off => new(BlendingFactor.One, BlendingFactor.Zero);

    public static Blending Parse(string text) => text.Split(' ') switch
    {
        ["off"] => Off,
        ["alpha"] => new(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        ["additive"] => new(BlendingFactor.One, BlendingFactor.One),
        ["multiply"] => new(BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha),
        [var source, var destination] => new(Enum.Parse<BlendingFactor>(source), Enum.Parse<BlendingFactor>(destination)),
        _ => throw new ArgumentException($"\"{text}\" is no blend mode."),
    };
}

/// <summary>The fixed-function state that a shader file asks for.</summary>
readonly record struct ShaderState(Blending Blending, Culling Culling, bool TestsDepth, bool WritesDepth)
{
    public bool Blends => Blending != Blending.Off;
}
