namespace Varnicle;

/// <summary>Builds the canvas and hands its elements to the game.</summary>
public static class HudBuilder
{
    const float HandleTravel = 110;

    static readonly Vector2 ReferenceSize = new(1080, 1920);
    static readonly Vector2 ButtonSize = new(220, 110);

    public static void Build(DabroGame game)
    {
        game.PanelCanvas = new SceneObject("HUD", transform: new UiRect()).Add(new Canvas { ReferenceSize = ReferenceSize });
        game.PanelGameT = AddRect("Game", game.PanelCanvas.Transform, default, ReferenceSize).Transform;

        BuildTop(game, game.PanelGameT);
        BuildCorners(game, game.PanelGameT);
        BuildHandle(game, game.PanelGameT);
        BuildHint(game, game.PanelGameT);
        game.PanelMixingNextButton = AddButton("Next", game.PanelTopAnimator!.Transform, new(400, -1640), game.OnMixingNextClicked);
        BuildMessage(game, game.PanelGameT);
    }

    static void BuildTop(DabroGame game, Transform parent)
    {
        game.PanelTopAnimator = AddPanel("Top", parent, new(0, 800));
        var splat = AddRect("Paint", game.PanelTopAnimator.Transform, default, new(240)).Add<UiImage>();
        game.PanelPaintImages = [splat];
        game.PanelDabroCounterText = AddLabel(splat.Transform, "");
    }

    static void BuildCorners(DabroGame game, Transform parent)
    {
        game.PanelReplayButton = AddButton("Replay", parent, new(-400, 870), game.OnReplayClicked);
        game.PanelCallibrateButton = AddButton("Level", parent, new(-400, 740), game.OnCallibrateClicked);

        game.PanelOptionSoundOn = AddButton("Sound", parent, new(400, 870), Binding.With(game.OnSoundClicked, false));
        game.PanelOptionSoundOff = AddButton("Muted", parent, new(400, 870), Binding.With(game.OnSoundClicked, true));
        game.PanelOptionSoundOff.Object.IsActive = false;

        game.PanelGyroT = AddRect("Switch", parent, new(400, 740), ButtonSize).Transform;
        game.PanelGyroOnButton = AddButton("Keys", game.PanelGyroT, default, Binding.With(game.OnGyroClicked, false));
        game.PanelGyroOffButton = AddButton("Handle", game.PanelGyroT, default, Binding.With(game.OnGyroClicked, true));
    }

    static void BuildHandle(DabroGame game, Transform parent)
    {
        game.PanelHandleAnimator = AddPanel("Handle", parent, new(0, -800));
        game.PanelHandleT = game.PanelHandleAnimator.Transform;
        game.PanelHandleControlArea = AddRect("Area", game.PanelHandleT, default, new(300)).Add<UiImage>();
        game.PanelHandleButton = AddRect("Knob", game.PanelHandleT, default, new(100)).Add(new UiImage { Color = Color.Black });
        game.PanelHandleButtonLimitT = AddRect("Limit", game.PanelHandleT, new(HandleTravel, 0), default).UiRect;
    }

    static void BuildHint(DabroGame game, Transform parent)
    {
        game.PanelHintAnimator = AddPanel("Hint", parent, new(0, -580));
        game.PanelHintT = game.PanelHintAnimator.Transform;
        game.PanelHintText = AddLabel(AddRect("Card", game.PanelHintT, default, new(1000, 120)).Transform, "");
        game.PanelHintTutorials = [.. Enum.GetNames<Tutorial>().Select(name => AddPanel(name, game.PanelHintT, default).Transform)];
    }

    static void BuildMessage(DabroGame game, Transform parent)
    {
        game.PanelMessageAnimator = AddPanel("Message", parent, new(0, -700));
        var panel = game.PanelMessageAnimator.Transform;
        game.PanelMessageText = AddLabel(AddRect("Card", panel, new(0, 80), new(1000, 160)).Transform, "");
        game.PanelMessageReplayButton = AddButton("Again", panel, new(-200, -120), game.OnMessageReplayClicked);
        game.PanelMessageNextButton = AddButton("Next", panel, new(200, -120), game.OnMessageNextClicked);
    }

    static Animator AddPanel(string name, Transform parent, Vector2 position) => AddRect(name, parent, position, default).Add(new Animator
    {
        Controller = new(
            new("Off", new(Channel.Size.Hold(0)), Transition.To("On").When("IsOn").Unless("IsHidden")),
            new("On", new(Channel.Size.Hold(1)), Transition.To("Off").Unless("IsOn"), Transition.To("Off").When("IsHidden"))),
    });

    static Button AddButton(string name, Transform parent, Vector2 position, Action clicked)
    {
        var face = AddRect(name, parent, position, ButtonSize).Add<UiImage>();
        AddLabel(face.Transform, name);
        return face.Object.Add(new Button { Clicked = clicked });
    }

    static UiLabel AddLabel(Transform parent, string text) => new SceneObject("Text", parent, UiRect.Stretched())
        .Add(new UiLabel { Text = text, FontSize = 46, Color = Color.Black, IsRaycastTarget = false });

    static SceneObject AddRect(string name, Transform parent, Vector2 position, Vector2 size) =>
        new(name, parent, new UiRect { AnchoredPosition = position, Size = size });
}
