using System.Text;

namespace Kestrune.Common;

public static partial class Toolkit
{
    const string PackedDigits = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXY";
    const string PackedMinus = "Z";

    public static int Clamp(int value, int min, int max) => Maths.Clamp(value, min, max);

    public static int BitCount(int n) => int.PopCount(n);

    /// <summary>The index of the lowest set bit; -1 when none is set.</summary>
    public static int BitIndex(int n) => n == 0 ? -1 : int.TrailingZeroCount(n);

    /// <summary>The number in base 61, lowest digit first, after a "Z" when it is negative.</summary>
    public static string PackNumber(int n)
    {
        var text = new StringBuilder(n < 0 ? PackedMinus : "");
        long rest = Math.Abs((long)n);
        do
        {
            text.Append(PackedDigits[(int)(rest % PackedDigits.Length)]);
            rest /= PackedDigits.Length;
        }
        while (rest > 0);
        return text.ToString();
    }
}
