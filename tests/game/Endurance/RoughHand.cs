namespace Varnicle.Tests;

/// <summary>Does to the game whatever a player or a desktop can, at random and with no regard for what it shows.</summary>
sealed class RoughHand
{
    const int Fingers = 3;

    /// <summary>Frames for which it keeps to some of its habits. All of them at once would let the dab get nowhere.</summary>
    const int SpellLength = 200;

    const float UsualFrameTime = 1 / 60f, LongestStall = 1;

    static readonly Key[] AllKeys = Enum.GetValues<Key>();
    static readonly Key[] SteeringKeys = [Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D];
    static readonly MouseButton[] MouseButtons = [MouseButton.Left, MouseButton.Left, .. Enum.GetValues<MouseButton>()];
    static readonly TouchPhase[] TouchPhases = Enum.GetValues<TouchPhase>();

    readonly PlayedGame game;
    readonly RandomSource random;
    readonly Int2 usualSize;
    readonly Int2[] oddSizes;
    readonly (float ChanceInAFrame, Action Do)[] mischief;
    (float ChanceInAFrame, Action Do)[] habits = [];
    int frames;

    /// <param name="longestSide">Of the window, in pixels.</param>
    public RoughHand(PlayedGame game, int seed, int longestSide)
    {
        (this.game, random, usualSize) = (game, new(seed), game.World.Display.Size);
        oddSizes =
        [
            default, new(0, usualSize.Y), new(usualSize.X, 0),
            new(1, 1), new(1, longestSide), new(longestSide, 1), new(longestSide, longestSide),
        ];
        mischief =
        [
            (0.05f, () => Input.Press(AnyKey())),
            (0.08f, () => Input.Release(AnyKey())),
            (0.2f, () => Input.MovePointer(AnyPoint())),
            (0.01f, () => Click(AnyPoint())),
            (0.06f, () => Click(AnyButton())),
            (0.02f, () => Input.Press(Pick(MouseButtons))),
            (0.02f, () => Input.Release(Pick(MouseButtons))),
            (0.01f, GrabHandle),
            (0.04f, Touch),
            (0.01f, () => Input.LoseFocus()),
            (0.01f, () => Display.Size = Pick(oddSizes)),
            (0.01f, () => Display.Size = new(random.Range(1, longestSide), random.Range(1, longestSide))),
            (0.02f, () => Display.Size = usualSize),
            (0.2f, () => game.Rig.FrameTime = random.Range(0, LongestStall)),
            (0.02f, () => game.Rig.FrameTime = Pick([0, 1e-7f, 0.001f])),
        ];
    }

    InputState Input => game.Input;

    Display Display => game.World.Display;

    public void Step()
    {
        if (frames++ % SpellLength == 0) BeginSpell();
        foreach (var (chance, act) in habits)
        {
            if (Chance(chance)) act();
        }
        game.Step();
        game.Rig.FrameTime = UsualFrameTime;
    }

    /// <summary>Lets go of everything and gives the window its size back.</summary>
    public void Leave()
    {
        Input.LoseFocus();
        Display.Size = usualSize;
    }

    void BeginSpell()
    {
        if (Chance(0.7f)) Leave();
        if (Chance(0.7f)) Input.Press(Pick(SteeringKeys));
        habits = [.. mischief.Where(_ => Chance(0.4f))];
    }

    void Click(Vector2 point)
    {
        var button = Pick(MouseButtons);
        Input.MovePointer(point);
        for (int clicks = Chance(0.2f) ? 3 : 1; clicks > 0; clicks--)
        {
            Input.Press(button);
            Input.Release(button);
        }
    }

    void Touch() => Input.ReportTouch(random.Range(0, Fingers), Pick(TouchPhases), Chance(0.1f) ? AnyButton() : AnyPoint());

    void GrabHandle()
    {
        if (!game.IsPastSplash) return;

        Input.MovePointer(game.Game.PanelHandleButton!.UiRect.WorldRect.Center);
        Input.Press(MouseButton.Left);
    }

    Key AnyKey() => Pick(Chance(0.9f) ? SteeringKeys : AllKeys);

    /// <summary>Also outside the window, where a drag can take the pointer.</summary>
    Vector2 AnyPoint() =>
        new Vector2(random.Range(-0.2f, 1.2f), random.Range(-0.2f, 1.2f)) * Vector2.Max(Display.Size, usualSize);

    /// <summary>Where a button is, even one that is asleep, covered or on its way out.</summary>
    Vector2 AnyButton()
    {
        if (!game.IsPastSplash) return AnyPoint();

        List<Button> buttons = [];
        foreach (var button in game.World.Running<Button>())
        {
            // Clicked as often as the others, these two would let no level ever be finished.
            bool startsAgain = button == game.Game.PanelReplayButton || button == game.Game.PanelMessageReplayButton;
            if (!startsAgain || Chance(0.15f)) buttons.Add(button);
        }
        return buttons.Count > 0 ? Pick(buttons).UiRect.WorldRect.Center : AnyPoint();
    }

    bool Chance(float chance) => random.NextRatio() < chance;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Range(0, choices.Count)];
}
