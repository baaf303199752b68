namespace Varnicle;

/// <summary>What a piece of a model is made of. It travels in the vertices, so a whole model is one draw call.</summary>
/// <param name="Shine">0 is matt, a half is lacquer and 1 is polished metal.</param>
public readonly record struct Finish(Color Color, float Shine, bool HasGrain = false)
{
    public static Finish Steel => Metal(0xDDE2EA);

    public static Finish Brass => Metal(0xF3CE7E);

    public static Finish Matt(int rgb) => new(Color.Hex(rgb), 0.04f);

    public static Finish Glossy(int rgb) => new(Color.Hex(rgb), 0.5f);

    public static Finish Metal(int rgb) => new(Color.Hex(rgb), 1);

    public static Finish Wood(int rgb) => new(Color.Hex(rgb), 0.2f, HasGrain: true);
}
