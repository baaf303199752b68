/*
 * Drives small games from mixing through the brush and the board to the message and the price.
 * Settings that shape the scene are written before the first step, when it loads, and Studio's
 * step methods then carry the game to the state under test. The text choice, the appraisal and the
 * score are also called directly, with settings or layers made for the case.
 */
using static Kestrune.Varnicle.DabroMixing;

namespace Kestrune.Varnicle.Tests;

public class SequenceTests
{
    [Fact]
    public void NextWakesAtTheNeededCountAndEndsMixingWithDabsLeft()
    {
        using var studio = new Studio(new LayerPlan("red", "red", "red", "red", "red", "blue"));
        studio.FirstLayerSource.DabroCounterMin = 2;
        var next = studio.Game.PanelMixingNextButton!;

        // One dab is below the minimum of two, so the first click must change nothing. The click
        // after the second dab ends mixing with dabs still on the table.
        studio.StepToMixing().Absorb(1);
        studio.Click(next);
        Assert.True(studio.IsMixing);

        studio.Absorb(2);
        studio.Click(next);
        Assert.Equal(Actions.SuckingBegin, studio.Mixing.Action);
        Assert.False(next.IsInteractable || studio.Game.PanelReplayButton!.IsInteractable);
        Assert.False(studio.Game.PanelGyroT!.Object.IsActive);

        // A replay asked for while the brush is sucking is ignored, so the action stays as it was.
        studio.Level.OnReplayInGame();
        Assert.Equal(Actions.SuckingBegin, studio.Mixing.Action);
    }

    /// <summary>
    /// With its clips the brush sets the pace. Without a controller both states end after 3 s, and
    /// without a brush the dip ends at once while SuckingReady still lasts 3 s.
    /// </summary>
    [Theory]
    [InlineData("phases", 0.42f, 0.03f)]
    [InlineData("no clips", 3, 3)]
    [InlineData("no brush", 0, 3)]
    public void TheSequenceWaitsForTheBrushsPhasesButNotForEver(string brush, float dipping, float rising)
    {
        using var studio = new Studio(Studio.OneRed);
        if (brush == "no clips") studio.Set.DefaultBrushSource!.Object.Get<Animator>()!.Controller = null;
        if (brush == "no brush") studio.Set.DefaultBrushSource = null;
        // Measures what is left of the state from the moment of the call, so it has to be called
        // just as the state begins.
        float SecondsIn(Actions state) =>
            studio.StepUntil($"{state} ends", () => studio.Mixing.Action != state) * studio.FrameTime;

        studio.StepToMixing().RollUntil("the table is bare", () => !studio.IsMixing);
        Assert.Equal(dipping, SecondsIn(Actions.SuckingBegin), 0.04f);
        studio.StepTo(Actions.SuckingReady);
        Assert.Equal(rising, SecondsIn(Actions.SuckingReady), 0.04f);
        studio.StepTo(Actions.BoardPaintingReady);
    }

    /// <summary>
    /// One odd layer spoils the whole picture: in the second row the last layer matches its target,
    /// yet the end is odd and a replay stays on offer.
    /// </summary>
    [Theory]
    [InlineData("red", "red", "Good layer", "Good picture", "$110")]
    [InlineData("blue", "red", "Odd layer", "Odd picture", "$54")]
    public void PaintedLayersAreJudgedAndTheLastBringsThePrice(
        string first, string second, string midway, string end, string price)
    {
        using var studio = new Studio(new("red", first), new("red", second));
        var game = studio.Game;
        bool isPerfect = first == "red";

        studio.PaintLayer();
        var board = studio.Level.Board!;
        Assert.Equal((midway, !isPerfect), (game.PanelMessageText!.Text, game.PanelMessageReplayButton!.IsInteractable));
        Assert.False(board.PriceTagT!.Object.IsActive || board.CompletePx!.IsEmitting);
        // Each pair is sketch and paint. The finished layer runs only its paint, the next one only
        // its sketch.
        Assert.Equal([(false, true), (true, false)], board.Layers!.Layers.Select(l => (l.Empty!.IsRunning, l.Ready!.IsRunning)));

        studio.Click(game.PanelMessageNextButton!);
        studio.PaintLayer();
        Assert.Equal((end, !isPerfect), (game.PanelMessageText.Text, game.PanelMessageReplayButton.IsInteractable));
        Assert.Equal((true, price), (board.PriceTagT.Object.IsActive, board.PriceText!.Text));
        Assert.Equal(isPerfect, board.CompletePx.IsEmitting);
    }

    [Fact]
    public void ALayersOwnTextWinsAndMissingTextsFallBack()
    {
        using var studio = new Studio(Studio.OneRed, Studio.OneRed);
        studio.PaintLayer();

        // The lists are emptied one by one to show the order of fallback: odd layer, good layer,
        // then odd picture. The layer's own text goes before them.
        studio.Set.DefaultBoardLayerReadyNotPerfect = [];
        Assert.Equal("Good layer", studio.Level.GetBoardActualText(isPerfect: false));
        studio.Set.DefaultBoardLayerReadyTexts = [];
        Assert.Equal("Odd picture", studio.Level.GetBoardActualText(isPerfect: false));
        studio.Level.BoardLayers[0].ReadyText = "An apple";
        Assert.Equal("An apple", studio.Level.GetBoardActualText(isPerfect: false));
    }

    // Prices run from 10 to 110, and count double for three layers.
    [Theory]
    [InlineData(new[] { 1f }, true, 110, 1_50)]
    [InlineData(new[] { 0.8f }, true, 90, 1_40)]
    [InlineData(new[] { 0.01f }, false, 15, 1_01)]
    [InlineData(new[] { 0.9f, 0.7f }, false, 89, 2_45_35)]
    [InlineData(new[] { 1, 0.5f, 0 }, false, 46, 3_50_26_01)]
    [InlineData(new[] { 1, 1, 1, 0.9f, 0.5f, 1 }, false, 94, 6_50_50_50_45)]
    public void APictureIsAppraisedByItsLayersMatches(float[] matches, bool isPerfect, int price, int report)
    {
        using var studio = new Studio(Studio.OneRed);
        // The list is indexed by the number of layers. A single layer is priced at 110 and not at
        // nine times that, so entry 0 is not its factor, and three layers take the 2.
        studio.Set.PriceLayersMultiplicators = [9, 1, 1, 2];
        var layers = Array.ConvertAll(matches, match => new DabroBoardLayers_Layer { IsReady = true, ReadyRatio = match });

        // The report is the number of layers, then two digits for each of the first four, equal to
        // 1 + 49 * match rounded: 0.9 gives 45.1 and so 45, 0 gives 01. With six layers a fifth
        // pair would overflow an int. The mean does not decide perfection: 0.8 alone passes, 0.9
        // with 0.7 does not.
        Assert.Equal(new(isPerfect, price, report), Appraisal.Of(layers, studio.Set));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, -1)]
    public void ALevelWithNothingToMixIsCompleteAtOnce(bool hasMixing, int report)
    {
        // Naming the argument picks the constructor for one level, so this is a level without
        // layers and not a game without levels.
        using var studio = new Studio(layers: []);
        if (!hasMixing) studio.Set.DefaultMixingSource = null;

        studio.StepTo(DabroGame.Actions.CompleteBegin);

        Assert.Equal(report, studio.Level.GetMixingScore(isReport: true));
    }
}
