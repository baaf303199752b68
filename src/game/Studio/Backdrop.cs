namespace Varnicle;

/// <summary>A flat part of the room, and how light falls on it.</summary>
/// <param name="Origin">The point of the world at which the surface's own coordinates are zero. Their x is the world's.</param>
/// <param name="Up">The direction of its own y.</param>
/// <param name="LitArea">The part that is baked; beyond it the light stays as it is at the edge.</param>
/// <param name="ShadowSlant">How far a shadow lands to the side of what casts it, for each unit of distance.</param>
/// <param name="Sunlight">Where the window's light falls: takes the square from -1 to 1 onto the surface.</param>
/// <param name="Contact">How dark it grows where something touches it, 0..1.</param>
sealed record Backdrop(Vector3 Origin, Vector3 Up, Rect LitArea, Vector2 ShadowSlant, Matrix3x2 Sunlight, float Contact = 1)
{
    public static Backdrop Wall { get; } = new(
        Origin: new(0, Room.FloorY, Room.WallZ),
        Up: Vector3.UnitY,
        LitArea: new(-24, 0, 48, 18),
        ShadowSlant: new(0.3f, -0.3f),
        Sunlight: new(4.3f, -1.7f, 0.9f, 4.4f, -2.2f, 9.2f),
        Contact: 0.45f);

    public static Backdrop Floor { get; } = new(
        Origin: new(0, Room.FloorY, 0),
        Up: Vector3.UnitZ,
        LitArea: new(-26, -16, 52, 52),
        ShadowSlant: new(0.5f, 0.36f),
        Sunlight: new(4.2f, 0, 3.4f, 4.4f, -3.6f, 27.5f));

    public static Backdrop Worktop { get; } = new(
        Origin: new(0, Room.WorktopY, 0),
        Up: Vector3.UnitZ,
        LitArea: Room.Worktop,
        ShadowSlant: new(0.45f, -0.3f),
        Sunlight: new(6, 2.4f, -5.5f, 10.5f, -1.5f, 2));

    public Vector3 Normal => Vector3.Cross(Up, Vector3.UnitX);

    /// <summary>A point's place on the surface, and in z its height above it.</summary>
    public Vector3 Locate(Vector3 point) =>
        new(point.X - Origin.X, Vector3.Dot(point - Origin, Up), Vector3.Dot(point - Origin, Normal));
}
