namespace Kestrune.Scenes;

/// <summary>The pictures of a deck, drawn white from their distance functions so that sprites can tint them.</summary>
public static class CardArt
{
    /// <summary>In world units.</summary>
    public static readonly Vector2 Size = new(2, 2.8f);

    const int SignSide = 96, PixelsPerUnit = 80;

    public static Texture2D Pike() => Sign(p => MathF.Min(HeartDistance(new Vector2(p.X, 0.12f - p.Y) * 1.15f), StemDistance(p)));

    public static Texture2D Heart() => Sign(HeartDistance);

    public static Texture2D Tile() => Sign(p => (MathF.Abs(p.X) * 1.3f + MathF.Abs(p.Y) - 0.95f) * 0.6f);

    public static Texture2D Clover() => Sign(p =>
    {
        float leaves = MathF.Min(Vector2.Distance(p, new(0, 0.5f)), Vector2.Distance(Mirrored(p), new(0.44f, -0.14f))) - 0.42f;
        return MathF.Min(MathF.Min(leaves, p.Length() - 0.25f), StemDistance(p));
    });

    public static Texture2D Crown() => Sign(p =>
    {
        float fromSpike = MathF.Abs(Maths.Wrap(p.X + 0.4f, 0.8f) - 0.4f);
        return MathF.Max(MathF.Max(MathF.Abs(p.X) - 0.7f - 0.15f * p.Y, -0.6f - p.Y), (p.Y - 0.7f + 1.8f * fromSpike) / 2);
    });

    /// <summary>A card's rounded rectangle, with an edge that is blurred over <paramref name="softness"/> units.</summary>
    public static Texture2D Blank(float softness = 0) => CardPicture(p =>
        new(1, 1, 1, -CardDistance(p, 0) / MathF.Max(softness, 1f / PixelsPerUnit)));

    /// <summary>A lattice inside the card's margin.</summary>
    public static Texture2D Back() => CardPicture(p =>
    {
        float fromLine = MathF.Min(MathF.Abs(Maths.Wrap(p.X + p.Y, 0.4f) - 0.2f), MathF.Abs(Maths.Wrap(p.X - p.Y, 0.4f) - 0.2f));
        float shade = Maths.Lerp(0.7f, 1, (fromLine - 0.02f) * PixelsPerUnit / 2);
        return new(shade, shade, shade, -CardDistance(p, 0.12f) * PixelsPerUnit);
    });

    static Texture2D CardPicture(Func<Vector2, Color> colorAt) => SpriteStage.Picture(
        (int)(Size.X * PixelsPerUnit), (int)(Size.Y * PixelsPerUnit),
        (x, y) => (Color32)colorAt(new Vector2(x + 0.5f, y + 0.5f) / PixelsPerUnit - Size / 2));

    /// <summary>The distance is asked for from -1 to 1 on both axes. Signs are shown small, so they get mip levels.</summary>
    static Texture2D Sign(Func<Vector2, float> distanceAt)
    {
        const float Half = SignSide / 2f;
        var picture = SpriteStage.Picture(SignSide, SignSide, (x, y) =>
            (Color32)new Color(1, 1, 1, 0.5f - distanceAt(new Vector2(x + 0.5f, y + 0.5f) / Half - Vector2.One) * Half));
        return Texture2D.FromPixels(SignSide, SignSide, picture.Pixels, hasMipMaps: true);
    }

    static float CardDistance(Vector2 p, float margin)
    {
        const float CornerRadius = 0.2f;
        var beyond = Vector2.Abs(p) - Size / 2 + new Vector2(CornerRadius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - CornerRadius + margin;
    }

    // A square on its corner, with a disc on each of its upper sides.
    static float HeartDistance(Vector2 p) => MathF.Min(
        (MathF.Abs(p.X) + MathF.Abs(p.Y + 0.1f) - 0.76f) * 0.707f, Vector2.Distance(Mirrored(p), new(0.38f, 0.28f)) - 0.537f);

    static float StemDistance(Vector2 p) => MathF.Max(MathF.Abs(p.X) - 0.05f - 0.3f * p.Y * p.Y, MathF.Abs(p.Y + 0.45f) - 0.45f);

    static Vector2 Mirrored(Vector2 p) => p with { X = MathF.Abs(p.X) };
}
