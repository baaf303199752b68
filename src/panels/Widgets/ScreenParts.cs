namespace Kestrune.UI;

/// <summary>
/// Drives the parts of a screen, any of which its template may leave out. A label is written only when its text changes, so
/// refreshing it every frame makes no garbage.
/// </summary>
static class ScreenParts
{
    /// <summary>Room for any integer with its sign.</summary>
    const int LongestInteger = 11;

    public static void Show(this UiImage? image, bool isShown, Color color)
    {
        image.Show(isShown);
        image.IfAlive()?.Color = color;
    }

    /// <summary>Shows the part, and plays a state of its object's animator if it has one.</summary>
    public static void ShowAnimated(this Component? part, string state)
    {
        part.Show();
        part.IfAlive()?.Object.Get<Animator>()?.Play(state);
    }

    public static void Write(this Label? label, int number, Color color)
    {
        if (!label.IsAlive()) return;

        var digits = Format(number, stackalloc char[LongestInteger]);
        label.Color = color;
        if (!digits.SequenceEqual(label.Text)) label.Text = new(digits);
    }

    public static void Write(this RichTextSprite? label, int number, string? prefix = null, string? suffix = null) =>
        label.Write(Format(number, stackalloc char[LongestInteger]), prefix, suffix);

    public static void Write(this RichTextSprite? label, ReadOnlySpan<char> text, string? prefix = null, string? suffix = null)
    {
        if (!label.IsAlive()) return;

        if (AwaitsFormatting(label) || !IsJoinedFrom(label.UnformatedText, prefix, text, suffix))
            label.Text = string.Concat(prefix, text, suffix);
    }

    /// <summary>A sprite adopts its template's text as it stands, without putting its tags to work on it.</summary>
    static bool AwaitsFormatting(RichTextSprite label) =>
        label is { TextFormattingTags.Length: > 0, Text.Length: > 0 } && ReferenceEquals(label.Text, label.UnformatedText);

    static ReadOnlySpan<char> Format(int number, Span<char> buffer)
    {
        number.TryFormat(buffer, out int length, provider: CultureInfo.InvariantCulture);
        return buffer[..length];
    }

    static bool IsJoinedFrom(string? whole, ReadOnlySpan<char> start, ReadOnlySpan<char> middle, ReadOnlySpan<char> end) =>
        whole?.Length == start.Length + middle.Length + end.Length
        && whole.AsSpan().StartsWith(start)
        && whole.AsSpan(start.Length).StartsWith(middle)
        && whole.AsSpan().EndsWith(end);
}
