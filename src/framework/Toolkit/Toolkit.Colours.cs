namespace Kestrune.Common;

public static partial class Toolkit
{
    public static Vector3 GetRGB(Color color) => new(color.R, color.G, color.B);

    public static Color ChangeRGB(Color color, Vector3 rgb) => GetColor(rgb, color.A);

    public static Color GetColor(Vector3 rgb, float a) => new(rgb.X, rgb.Y, rgb.Z, a);
}
