namespace Varnicle;

/// <summary>Narrows a label as far as its text allows, so that no word is left alone on the last line.</summary>
/// <param name="room">The most that the label may take, in canvas units.</param>
sealed class LineBalancer(UiLabel label, Vector2 room) : Component
{
    /// <summary>In canvas units.</summary>
    const float Step = 20;

    string? balancedText;

    protected override void OnLateFrame()
    {
        if (label.Text == balancedText) return;

        balancedText = label.Text;
        var rect = label.UiRect;
        rect.Size = room;
        var shape = (label.Lines.Length, label.ShownFontSize);
        if (shape.Length < 2) return;

        while (rect.Size.X > 0 && (label.Lines.Length, label.ShownFontSize) == shape) rect.Size -= new Vector2(Step, 0);
        rect.Size += new Vector2(Step, 0);
    }
}
