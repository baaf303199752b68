namespace Varnicle;

/// <summary>What the game says when a level has no words of its own, and what a picture sells for.</summary>
public static class SetTexts
{
    public static void Apply(DabroSet set)
    {
        set.DefaultBoardLayerReadyTexts =
        [
            "Just the right shade. On to the next!",
            "Spot on! One more colour coming up.",
            "Lovely. Rinse the brush and carry on.",
            "That's the one! There is more to paint.",
            "A perfect match. What's next?",
            "Beautifully mixed. Keep going!",
        ];
        set.DefaultBoardLayerReadyNotPerfect =
        [
            "Not quite the colour we wanted. Start over, or carry on?",
            "Oops, that's another colour. Try again, or keep it?",
            "A surprise shade! Start over, or paint on.",
        ];
        set.DefaultBoardFinishedTexts = ["Perfect! This one goes in the window.", "Every colour just right!"];
        set.DefaultBoardNotPerfectFinishedTexts =
        [
            "Finished, in colours of its own. Another try?",
            "A bold choice! The true colours would fetch more.",
            "Not quite as planned. Try again, or move on.",
            "Someone will love it. Care to try for the true colours?",
        ];
        set.HintTextForBlackAndClear = "Gone black? Roll onto a clear drop to wash it out.";

        set.PriceLowRange = new(2, 6);
        set.PriceHighRange = new(85, 120);

        // By the number of layers, so the first entry is never used.
        set.PriceLayersMultiplicators = [1, 1, 2.2f, 3.6f, 5.5f];
    }
}
