namespace Varnicle;

/// <summary>The materials of the eight paints, each named after its <see cref="Paint"/>.</summary>
public static class Palette
{
    /// <summary>Repeats of the maps a second.</summary>
    static readonly Vector2 RippleSpeed = new(0.045f, 0.07f);

    static readonly Consistency Oil = new(Brightness: 1, Metallic: 0.08f, Glossiness: 0.96f, Reflection: 1, Opacity: 1);
    static readonly Consistency Water = new(Brightness: 1, Metallic: 0, Glossiness: 1, Reflection: 1.05f, Opacity: 0);
    static readonly Consistency Tar = Oil with { Metallic = 0.15f, Reflection = 1.05f };

    // A mix is scored by the logical colours, whose neighbouring hues must stay more than 36 degrees apart. What is shown is
    // free to be the red and the yellow that people expect.
    public static DabroMaterial[] Build()
    {
        var wet = WetPaint.NewMaterial();
        return
        [
            Make(Paint.Clear, logical: 0xF2F9FF, shown: 0xB4EAFA, Water),
            Make(Paint.Red, logical: 0xE62256, shown: 0xF01F3D, Oil),
            Make(Paint.Yellow, logical: 0xFFF826, shown: 0xFFD60F, Oil with { Brightness = 1.04f }),
            Make(Paint.Orange, logical: 0xFF6D1F, shown: 0xFF821A, Oil),
            Make(Paint.Blue, logical: 0x2274E6, shown: 0x1766E8, Oil),
            Make(Paint.Purple, logical: 0x9933CC, shown: 0x9B3BDB, Oil),
            Make(Paint.Green, logical: 0x30BF3C, shown: 0x35C244, Oil),
            Make(Paint.Black, logical: 0x1F1C24, shown: 0x2A2733, Tar),
        ];

        DabroMaterial Make(Paint paint, int logical, int shown, Consistency consistency) => new()
        {
            Name = paint.ToString(),
            Colour = Color.Hex(logical),
            ColourOnMenu = Color.Hex(shown),
            Material = consistency.On(wet, Color.Hex(shown)),
            IsMixing = true,
            MixingRYB = (DabroMaterial.MixingRYBs)paint,
            TilingOffsetSpeed = RippleSpeed,
        };
    }

    readonly record struct Consistency(float Brightness, float Metallic, float Glossiness, float Reflection, float Opacity)
    {
        public Material On(Material wet, Color colour)
        {
            var material = wet.Copy();
            new DabroMaterialParameters
            {
                ColourInMaterial = colour,
                Brightness = Brightness,
                Metallic = Metallic,
                Glossiness = Glossiness,
                Reflection = Reflection,
                Opacity = Opacity,
            }.SetMaterial(material);
            return material;
        }
    }
}
