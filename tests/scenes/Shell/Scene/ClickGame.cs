/*
 * Runs the little paint game that the shell's level pages host. LoadLevel resets the plate and
 * tells the handler what to show; after that OnFrame eases the paint towards the size that Clicks
 * calls for and turns mouse presses into Pour or Spill. Both report to the handler, and the count
 * stays as it is until the next LoadLevel.
 */
using Kestrune.Games.Common;

namespace Kestrune.Scenes;

/// <summary>A level of the <see cref="ClickGame"/>.</summary>
public sealed class ClickLevel : GameLevel
{
    public Color Colour;
}

/// <summary>A tiny game for the shell: three clicks fill a plate with paint, and a right click spills it.</summary>
public sealed class ClickGame : GameRoot
{
    public const int ClicksToWin = 3, PointsForAClick = 10;

    const float EmptySize = 0.3f;

    /// <summary>The share of the way to its size that the paint covers in a second, at its present speed.</summary>
    const float GrowthRate = 12;

    public SpriteRenderer Paint = null!;

    public int Clicks { get; private set; }

    public override void LoadLevel(GameLevel? level, int levelIndex)
    {
        base.LoadLevel(level, levelIndex);
        // Any other level, or null, gets the base handling and leaves paint and count untouched.
        if (level is not ClickLevel { Colour: var colour }) return;

        Clicks = 0;
        Paint.Color = colour;
        Paint.Transform.LocalScale = Vector3.Zero;
        ItemsT?.Object.IsActive = true;
        Handler?.OnLevelInfoIsRefreshing(colour, Color.White);
        Handler?.OnTargetIsRefreshing(0, ClicksToWin);
        Handler?.OnShowingFirstTap(true);
        Handler?.GetFrameLayer()?.SetPaintGradient(new((0, colour), (1, ShellKit.Paper)), loop: 1);
    }

    public override void DeleteLevel()
    {
        base.DeleteLevel();
        ItemsT?.Object.IsActive = false;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Level is null || Handler is not { } handler) return;

        // The cast prevents integer division: one click of three gives 0.3 + 0.7 / 3, about 0.53.
        var size = new Vector3(Maths.Lerp(EmptySize, 1, (float)Clicks / ClicksToWin));
        // At 60 frames a second this covers 0.2 of what is left; the clamp stops a frame longer
        // than 1/12 s from overshooting. It comes before the control check, so the paint goes on
        // growing once input is off.
        Paint.Transform.LocalScale = Vector3.Lerp(Paint.Transform.LocalScale, size, Maths.Clamp01(GrowthRate * World.Time.Delta));
        if (!IsControlEnabled || World.EventSystem.IsPointerOverUi) return;

        if (World.Input.WentDown(MouseButton.Left)) Pour(handler);
        else if (World.Input.WentDown(MouseButton.Right)) Spill(handler);
    }

    void Pour(GameHandler handler)
    {
        Clicks++;
        IncreaseScoreCollected(PointsForAClick);
        handler.OnFirstTapIsHappened();
        handler.OnTargetIsRefreshing(Clicks, ClicksToWin);
        handler.OnLevelReadyIsRefreshing(Clicks >= ClicksToWin, isLevelReadyByPerfect: true, isAnimating: false);
    }

    void Spill(GameHandler handler)
    {
        Paint.Color = ShellKit.Muted;
        handler.OnGameOverIsRefreshing(isGameOver: true, isAnimating: false);
    }
}
