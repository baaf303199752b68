namespace Varnicle;

/// <summary>The fader: paint pours down over the screen, and runs off at the bottom.</summary>
static class Curtain
{
    /// <summary>Seconds that the flow waits once it has asked for the curtain.</summary>
    public const float WaitTime = 0.8f;

    /// <summary>Seconds until the screen is covered. The rest of the wait is a margin for slow frames.</summary>
    public const float PourTime = 0.58f;

    const float DrainTime = 0.55f;

    /// <summary>Enough for a window four times as wide as it is high.</summary>
    const int TilesEachSide = 3;

    /// <summary>Canvas units by which the edges reach under the sheet, so that no seam shows.</summary>
    const float Overlap = 4;

    /// <summary>
    /// Screen heights by which the sheet is raised. Its anchors do the moving, which suits every shape of window.
    /// </summary>
    static readonly Channel<float> Lift = Channel
        .Float<UiRect>(static (rect, lift) => (rect.AnchorMin, rect.AnchorMax) = (new(0, lift), new(1, lift + 1)))
        .At("Sheet");

    static readonly Channel<bool> IsThere = Channel.Active.At("Sheet");

    public static Animator Build(HudArt art, Transform canvas)
    {
        // Clicks wait while the game is out of sight.
        var fader = canvas.AddStretched("Fader");
        fader.Object.Add(new UiImage { Color = Color.Clear });

        var sheet = fader.AddStretched("Sheet");
        sheet.Object.Add(new UiImage { Color = Ink.Paper, IsRaycastTarget = false });
        float above = 1 + AddEdge(art, sheet, "curtain-drips", isTop: false);
        float below = -1 - AddEdge(art, sheet, "curtain-wave", isTop: true);

        return fader.Animate(new(
            new("Clear", new(IsThere.Hold(false), Motions.TakesPointer.Hold(false)), Transition.To("Pour").When("IsFade")),
            new("Pour", new(IsThere.Hold(true), Motions.TakesPointer.Hold(true), Lift.Tween(above, 0, Ease.Linear(PourTime))),
                Transition.To("Drain").Unless("IsFade")),
            new("Drain", new(Lift.Tween(0, below, Ease.InOut(DrainTime))),
                Transition.To("Pour").When("IsFade"), Transition.To("Clear").AtEnd())));
    }

    /// <summary>Returns how far the edge reaches beyond the sheet, in screen heights at the most.</summary>
    static float AddEdge(HudArt art, Transform sheet, string name, bool isTop)
    {
        var edge = sheet.AddEdge(name, isTop);
        Vector2 size = default;
        for (int column = -TilesEachSide; column <= TilesEachSide; column++)
        {
            var tile = art.Place(name, edge).UiRect;
            size = tile.Size;
            tile.AnchoredPosition = new(column * size.X, (size.Y / 2 - Overlap) * (isTop ? 1 : -1));
        }
        return size.Y / Layout.ReferenceSize.Y;
    }
}
