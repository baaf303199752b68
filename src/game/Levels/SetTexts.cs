namespace Varnicle;

/// <summary>What the game says when a level has no words of its own, and what a picture sells for.</summary>
public static class SetTexts
{
    public static void Apply(DabroSet set)
    {
        set.DefaultBoardLayerReadyTexts =
        [
            "Just the right shade.<br>On to the next!",
            "Spot on!<br>One more colour coming up.",
            "Lovely.<br>Rinse the brush and carry on.",
            "That's the one!<br>There is more to paint.",
            "A perfect match. What's next?",
            "Beautifully mixed. Keep going!",
        ];
        set.DefaultBoardLayerReadyNotPerfect =
        [
            "Not quite the colour we wanted.<br>Start over, or carry on?",
            "Oops, that's another colour.<br>Try again, or keep it?",
            "A surprise shade!<br>Start over, or paint on.",
        ];
        set.DefaultBoardFinishedTexts = ["Perfect!<br>This one goes in the window.", "Every colour just right!"];
        set.DefaultBoardNotPerfectFinishedTexts =
        [
            "Finished, in colours of its own.<br>Another try?",
            "A bold choice!<br>True colours would fetch more.",
            "Not quite as planned.<br>Try again, or move on.",
            "Someone will love it.<br>Care to try for the true colours?",
        ];
        set.HintTextForBlackAndClear = "Gone black?<br>Roll onto a clear drop to wash it out.";

        set.PriceLowRange = new(2, 6);
        set.PriceHighRange = new(85, 120);

        // By the number of layers, so the first entry is never used.
        set.PriceLayersMultiplicators = [1, 1, 2.2f, 3.6f, 5.5f];
    }
}
