namespace Varnicle;

/// <summary>The bottom row while the player mixes: the steering switch and calibrate, the handle, and Next.</summary>
static class ControlBar
{
    /// <summary>Canvas units from the knob's rest to its farthest.</summary>
    public const float HandleTravel = 84;

    /// <summary>The height of the row's middle above the screen's bottom edge.</summary>
    const float Row = 146;

    /// <summary>From the switch's middle to that of either end.</summary>
    const float ThumbReach = 49;

    public static readonly Vector2 SwitchPlace = new(-402, Row), HandlePlace = new(0, Row), NextPlace = new(348, Row);

    static readonly Vector2 CalibratePlace = new(-214, Row);
    static readonly Vector2 SwitchSize = new(220, 128), KnobSize = new(108);

    /// <summary>
    /// Larger than any window, so that a drag may begin wherever there is no button. The level takes a flick that leaves the HUD
    /// right after the press for a press that goes on, and would keep zeroing the handle.
    /// </summary>
    static readonly Vector2 DragAreaSize = 20 * Layout.ReferenceSize;

    public static void Build(DabroGame game, HudArt art, Transform edge)
    {
        var bar = edge.AddRect("Controls");
        bar.Animate(Motions.Slide(default, from: new(0, -200))).OnWhile(() => TopBar.IsShown(game));

        BuildSwitch(game, art, bar);
        game.PanelCallibrateButton = art.AddRoundButton("Calibrate", bar, CalibratePlace, game.OnCallibrateClicked);
        game.PanelMixingNextButton = art.AddSleepingNextButton(bar, NextPlace, game.OnMixingNextClicked);
        BuildHandle(game, art, edge);
    }

    // The game gets no PanelGyroT: it would switch that off at a stroke, where the bar slides away.
    static void BuildSwitch(DabroGame game, HudArt art, Transform bar)
    {
        game.PanelGyroOnButton = AddSwitchSide(art, bar, "Keys", Binding.With(game.OnGyroClicked, false), thumbX: -ThumbReach);
        game.PanelGyroOffButton = AddSwitchSide(art, bar, "Handle", Binding.With(game.OnGyroClicked, true), thumbX: ThumbReach);
    }

    /// <summary>
    /// The whole switch in one of its positions. The game shows one at a time, and its thumb slides over as it appears.
    /// </summary>
    static Button AddSwitchSide(HudArt art, Transform bar, string name, Action clicked, float thumbX)
    {
        var button = Buttons.Add(bar, name, SwitchPlace, SwitchSize, clicked);
        var track = art.Place("switch", button.Transform).Transform;
        var slide = Motions.Offset.Tween(new(-thumbX, 2), new(thumbX, 2), Ease.Out(Motions.LeaveTime));
        art.Place("switch-thumb", track).Animate(Motions.Play(new(slide)));

        art.Place("icon-keys", track, new(-ThumbReach, 2)).Color = thumbX < 0 ? Color.White : Ink.Quiet;
        art.Place("icon-handle", track, new(ThumbReach, 2)).Color = thumbX > 0 ? Color.White : Ink.Quiet;
        return button;
    }

    static void BuildHandle(DabroGame game, HudArt art, Transform edge)
    {
        game.PanelHandleT = edge.AddRect("Handle", HandlePlace);
        game.PanelHandleAnimator = game.PanelHandleT.Animate(Motions.Pop());

        // Behind everything else on the canvas, whose buttons must get their clicks.
        game.PanelHandleT.SiblingIndex = 0;
        game.PanelHandleControlArea = game.PanelHandleT.AddHitArea("Area", default, DragAreaSize);
        art.Place("handle-dish", game.PanelHandleT, new(0, -2));

        game.PanelHandleButton = game.PanelHandleT.AddHitArea("Knob", default, KnobSize);
        art.Place("handle-knob", game.PanelHandleButton.Transform);
        game.PanelHandleButtonLimitT = game.PanelHandleT.AddRect("Limit", new(HandleTravel, 0));

        // A button with nothing to do, for its look under the pointer.
        var raised = new ControlLook(Color.White, 1.08f);
        game.PanelHandleButton.Object.Add(new Button { HoveredLook = raised, PressedLook = raised });
    }
}
