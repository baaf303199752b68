using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>A pixel. Read as one 32-bit word, red is the lowest byte and alpha the highest.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    public static explicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float channel) => (byte)Maths.RoundToInt(Maths.Clamp01(channel) * 255);
}
