/*
 * Builds a small working HUD and stores its parts in the public fields of Game, which the game
 * then drives as it would a real one. BuildHud makes the canvas first, since all else hangs below
 * it, and passes the play panel on to the methods that fill it with messages, buttons and the
 * handle. Positions are in canvas units, and the buttons call the handlers of Game, so simulated
 * clicks take the same way as a player's.
 */
namespace Kestrune.Varnicle.Tests;

public sealed partial class Studio
{
    /// <summary>A canvas unit is two pixels.</summary>
    public const float HudScale = 2;

    /// <summary>A screen position that no part of the HUD covers.</summary>
    public static readonly Vector2 OnTable = new(270, 500);

    void BuildHud()
    {
        var canvas = Game.PanelCanvas = Panel("Canvas", Game).Add<Canvas>();
        // Dividing the display size by HudScale is what makes a unit two pixels; positions for the
        // pointer must be scaled to match.
        canvas.ReferenceSize = World.Display.Size / new Vector2(HudScale);
        Game.SoundClick = AddSound(canvas.Object);
        Game.PanelBegin = Panel("Title", canvas).Add<Animator>();
        Game.PanelFader = Panel("Fader", canvas).Add<Animator>();
        Game.PanelEndAnimator = Panel("End", canvas).Add<Animator>();
        Game.PanelEndT = Game.PanelEndAnimator.Transform;

        // The flow shows and hides this panel as a whole, so what belongs to play goes below it,
        // while title, fader and end panel stay outside.
        var play = Game.PanelGameT = Panel("Play", canvas).Transform;
        BuildPanels(play);
        BuildButtons(play);
        BuildHandle(play);
    }

    void BuildPanels(Transform play)
    {
        var top = Game.PanelTopAnimator = Panel("Top", play).Add<Animator>();
        Game.PanelPaintImages = [Picture("Splat", top), Picture("Blot", top), Picture("Smear", top)];
        Game.PanelDabroCounterText = Caption(top);
        Game.PanelMessageAnimator = Panel("Message", play).Add<Animator>();
        Game.PanelMessageText = Caption(Game.PanelMessageAnimator);

        var hint = Game.PanelHintAnimator = Panel("Hint", play).Add<Animator>();
        Game.PanelHintT = hint.Transform;
        Game.PanelHintText = Caption(hint);
        // The order counts: tests take the tilt tutorial at index 0 and the drag tutorial at index
        // 1.
        Game.PanelHintTutorials = [Panel("Tilt", hint).Add<Animator>().Transform, Panel("Drag", hint).Add<Animator>().Transform];
    }

    void BuildButtons(Transform play)
    {
        // Each button needs its own slot, or one would cover another and take its clicks.
        Game.PanelMessageNextButton = BuildButton("Go on", play, 0, Game.OnMessageNextClicked);
        Game.PanelMessageReplayButton = BuildButton("Again", play, 1, Game.OnMessageReplayClicked);
        Game.PanelMixingNextButton = BuildButton("Next", play, 2, Game.OnMixingNextClicked);
        Game.PanelReplayButton = BuildButton("Replay", play, 3, Game.OnReplayClicked);
        Game.PanelCallibrateButton = BuildButton("Calibrate", play, 4, Game.OnCallibrateClicked);
        // A switch button shows the present state and passes the opposite: "Sound on" is pressed
        // to turn sound off, hence false.
        Game.PanelOptionSoundOn = BuildButton("Sound on", play, 5, Binding.With(Game.OnSoundClicked, false));
        Game.PanelOptionSoundOff = BuildButton("Sound off", play, 6, Binding.With(Game.OnSoundClicked, true));

        var gyro = Game.PanelGyroT = Panel("Gyro", play).Transform;
        // Both gyro buttons share slot 7, as one takes the place of the other.
        Game.PanelGyroOnButton = BuildButton("Gyro on", gyro, 7, Binding.With(Game.OnGyroClicked, false));
        Game.PanelGyroOffButton = BuildButton("Gyro off", gyro, 7, Binding.With(Game.OnGyroClicked, true));
    }

    void BuildHandle(Transform play)
    {
        var handle = Game.PanelHandleAnimator = Panel("Handle", play).Add<Animator>();
        Game.PanelHandleT = handle.Transform;
        Game.PanelHandleControlArea = Box("Area", handle, new(100, 100), size: 120).Add<UiImage>();
        Game.PanelHandleButton = Box("Knob", handle, new(100, 100)).Add<UiImage>();
        // The limit lies 30 units right of the knob and 40 above it.
        Game.PanelHandleButtonLimitT = Box("Limit", handle, new(130, 140)).UiRect;
        Game.PanelHandleMoveRatio = 0.02f;
    }

    static SceneObject Panel(string name, Component parent) => new(name, parent.Transform, UiRect.Stretched());

    /// <summary>
    /// The anchor is the parent's zero corner. Panels are stretched over their parents, so the same
    /// coordinates mean the same place at any depth of panels.
    /// </summary>
    static SceneObject Box(string name, Component parent, Vector2 position, float size = 20) =>
        new(name, parent.Transform, new UiRect { Anchor = Vector2.Zero, AnchoredPosition = position, Size = new(size) });

    static UiImage Picture(string name, Component parent) => Box(name, parent, new(135, 400)).Add<UiImage>();

    /// <summary>
    /// The caption ignores the pointer, so it cannot block what lies beneath it.
    /// </summary>
    static UiLabel Caption(Component parent) => Box("Text", parent, new(135, 400)).Add(new UiLabel { IsRaycastTarget = false });

    // It is the icon that takes the pointer, as on a real button.
    static Button BuildButton(string name, Component parent, int slot, Action clicked)
    {
        // Buttons are 20 units wide and 30 apart, which leaves gaps of 10: slot 0 is at x 20 and
        // slot 7 at 230.
        var button = Box(name, parent, new(20 + 30 * slot, 450)).Add(new Button { Clicked = clicked });
        Panel("Icon", button).Add<UiImage>();
        return button;
    }
}
