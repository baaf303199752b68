/*
 * Compares vectors, colours, rectangles and rotations with some slack. Each overload of Equal
 * reduces its pair to a single distance, and Check fails the test if that exceeds the tolerance.
 */
using Xunit;

namespace Kestrune.Testing;

/// <summary>Assertions for values that rounding may have touched.</summary>
public static class Near
{
    const float Tolerance = 1e-4f;

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = Tolerance) =>
        Check(Vector2.Distance(expected, actual), tolerance, expected, actual);

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Check(Vector3.Distance(expected, actual), tolerance, expected, actual);

    public static void Equal(Vector4 expected, Vector4 actual, float tolerance = Tolerance) =>
        Check(Vector4.Distance(expected, actual), tolerance, expected, actual);

    /// <summary>
    /// Alpha counts as much as red, green and blue, being one of the four components of the length.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = Tolerance) =>
        Check(((Vector4)(expected - actual)).Length(), tolerance, expected, actual);

    public static void Equal(Rect expected, Rect actual, float tolerance = Tolerance)
    {
        // The two corners share one tolerance: if each is off by 0.00006, the sum of 0.00012 fails
        // the default.
        float distance = Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max);
        Check(distance, tolerance, expected, actual);
    }

    /// <summary>A quaternion and its negative are the same rotation.</summary>
    public static void Equal(Quaternion expected, Quaternion actual, float tolerance = Tolerance) =>
        Check(MathF.Min((expected - actual).Length(), (expected + actual).Length()), tolerance, expected, actual);

    /// <summary>
    /// A distance that is not a number fails as well, since comparing it with &lt;= gives false.
    /// </summary>
    static void Check(float distance, float tolerance, object expected, object actual) =>
        Assert.True(distance <= tolerance, $"Expected {expected} but found {actual}.");
}
