namespace Varnicle;

/// <summary>
/// Narrows a label until its first line ends at a pause in the text, or else as far as the text allows, so that no word is left
/// alone on the last line.
/// </summary>
/// <param name="room">The most that the label may take, in canvas units.</param>
sealed class LineBalancer(UiLabel label, Vector2 room) : Component
{
    const string Pauses = ".,!?:";

    static readonly Vector2 Step = new(20, 0);

    string? balancedText;

    (int Lines, float FontSize) Shape => (label.Lines.Length, label.ShownFontSize);

    bool BreaksAtPause => label.Lines is [var first, var last]
        && last.Box.Width > first.Box.Width / 2
        && Pauses.Contains((char)label.Characters[first.LastCharacter].CodePoint);

    protected override void OnLateFrame()
    {
        if (label.Text == balancedText) return;

        balancedText = label.Text;
        label.UiRect.Size = room;
        if (Shape.Lines > 1) Narrow(label.UiRect);
    }

    void Narrow(UiRect rect)
    {
        var widest = Shape;
        while (!BreaksAtPause && rect.Size.X > Step.X)
        {
            rect.Size -= Step;
            if (Shape == widest) continue;

            rect.Size += Step;
            return;
        }
    }
}
