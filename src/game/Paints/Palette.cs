namespace Varnicle;

/// <summary>The materials of the eight paints, each named after its <see cref="Paint"/>.</summary>
public static class Palette
{
    // The colours are those that a mix is scored by. Neighbouring hues must stay more than 36 degrees apart.
    public static DabroMaterial[] Build() =>
    [
        Make(Paint.Clear, Color.Hex(0xF2F9FF)),
        Make(Paint.Red, Color.Hex(0xE62256)),
        Make(Paint.Yellow, Color.Hex(0xFFF826)),
        Make(Paint.Orange, Color.Hex(0xFF6D1F)),
        Make(Paint.Blue, Color.Hex(0x2272E6)),
        Make(Paint.Purple, Color.Hex(0x9933CC)),
        Make(Paint.Green, Color.Hex(0x30BF3C)),
        Make(Paint.Black, Color.Hex(0x1F1C24)),
    ];

    static DabroMaterial Make(Paint paint, Color colour) => new()
    {
        Name = paint.ToString(),
        Colour = colour,
        ColourOnMenu = colour,
        Material = new(Shader.Lit) { Color = colour },
        IsMixing = true,
        MixingRYB = (DabroMaterial.MixingRYBs)paint,
    };
}
