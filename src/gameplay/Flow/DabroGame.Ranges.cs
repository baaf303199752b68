namespace Kestrune.Varnicle;

// Random picks and blends. Ranges of floats include their upper end, and ranges of integers leave it out. A blend clamps its
// ratio to 0..1.
public partial class DabroGame
{
    public static float RRange() => RRange(0f, 1f);

    public static float RRange(float min, float max) => World.Current.Random.Range(min, max);

    public static float RRange(Vector2 range) => RRange(range.X, range.Y);

    public static float RRange(float max) => RRange(0, max);

    public static int RRange(int min, int max) => World.Current.Random.Range(min, max);

    public static int RRange(Int2 range) => RRange(range.X, range.Y);

    public static int RRange(int max) => RRange(0, max);

    /// <summary>A point in the box of size <paramref name="area"/> around the centre.</summary>
    public static Vector3 RRange(Vector3 centre, Vector3 area) =>
        centre + area * (new Vector3(RRange(), RRange(), RRange()) - new Vector3(0.5f));

    /// <summary>An element of a list or an array; the default value when there is none.</summary>
    public static T? RRange<T>(IReadOnlyList<T>? list) => list is { Count: > 0 } ? list[RRange(list.Count)] : default;

    public static float Lerp(float r0, float r1, float r) => Toolkit.Lerp(r0, r1, r);

    public static float Lerp(Vector2 range, float r) => Toolkit.Lerp(range, r);

    public static Vector2 Lerp(Vector2 range0, Vector2 range1, float r) => Toolkit.Lerp(range0, range1, r);

    public static Vector3 Lerp(Vector3 range0, Vector3 range1, float r) => Toolkit.Lerp(range0, range1, r);

    public static Quaternion Lerp(Quaternion range0, Quaternion range1, float r) => Toolkit.Lerp(range0, range1, r);

    /// <summary>Poses the target between two transforms. In the world form, their world scales give its local scale.</summary>
    public static void Lerp(Transform? target, Transform? range0, Transform? range1, float r, bool isLocal) =>
        Toolkit.Lerp(target, range0, range1, r, isLocal);
}
