namespace Varnicle;

/// <summary>
/// The animations that go with hints, played over the controls they are about. They pay no heed to the game's "IsOn", which is
/// false nearly all the time while the keys steer. Each shows what suits the way of steering that is switched on.
/// </summary>
sealed class TutorialAnimations(DabroGame game, HudArt art)
{
    /// <summary>In seconds.</summary>
    const float KeyTurn = 0.6f, TapTime = 1.2f, DragTime = 3;

    /// <summary>Canvas units from one key to the next.</summary>
    const float KeyPitch = 88;

    const float KeyZoom = 0.86f;

    static readonly Vector2 KeysPlace = ControlBar.HandlePlace + new Vector2(19, 4);
    static readonly Vector2 SwitchTap = ControlBar.SwitchPlace + new Vector2(62, -12);
    static readonly Vector2 NextTap = ControlBar.NextPlace + new Vector2(44, -12);

    /// <summary>In the order in which they light up, with the turn of each one's arrow in degrees.</summary>
    static readonly (Vector2 Cell, float Roll)[] ArrowKeys =
        [(new(0, 0.5f), 0), (new(1, -0.5f), -90), (new(0, -0.5f), 180), (new(-1, -0.5f), 90)];

    bool UsesKeys => game.PanelGyroIsOn;

    /// <summary>Returns an empty object for the game to switch on and off. The animation eases in and out after it.</summary>
    public Transform Build(Tutorial tutorial, Transform edge)
    {
        var cue = edge.AddRect($"Tutorial {tutorial}");
        switch (tutorial)
        {
            case Tutorial.Keys:
                AddKeys(Part(KeysPlace, () => UsesKeys));
                AddDrag(edge, cue);
                break;

            case Tutorial.Handle:
                AddTap(Part(SwitchTap, () => UsesKeys));
                AddDrag(edge, cue);
                break;

            case Tutorial.Next:
                AddTap(Part(NextTap, () => game.PanelMixingNextButton!.IsInteractable));
                break;
        }
        return cue;

        UiRect Part(Vector2 place, Func<bool> isFitting) => Shown(edge, place, () => cue.Object.IsActive && isFitting());
    }

    static UiRect Shown(Transform edge, Vector2 place, Func<bool> condition)
    {
        var part = edge.AddRect("Animation", place);
        part.Animate(Motions.Pop(from: 0.8f)).OnWhile(condition);
        return part;
    }

    /// <summary>A click on the switch closes the hint, so the hand outlasts it, until the player takes the handle.</summary>
    Func<bool> DragCondition(Transform cue)
    {
        bool isOwed = false;
        return () =>
        {
            bool isDragged = game.Level is { ControlIsMoving: true, ControlIsAccelerating: false };
            isOwed = (isOwed || cue.Object.IsActive) && TopBar.IsShown(game) && !isDragged;
            return isOwed && !UsesKeys;
        };
    }

    void AddKeys(Transform parent)
    {
        foreach (var (index, (cell, roll)) in ArrowKeys.Index())
        {
            var key = art.Place("key", parent, cell * KeyPitch, KeyZoom).Transform;
            art.Place("key-lit", key, default, KeyZoom).Object.Add<UiGroup>();
            art.Place("key-arrow", key, new(0, 2), KeyZoom).Transform.LocalEulerAngles = new(0, 0, roll);

            float start = index * KeyTurn;
            var press = Curve.Eased((start, 0), (start + 0.1f, 1), (start + KeyTurn - 0.15f, 1), (start + KeyTurn, 0));
            key.Animate(Motions.Play(new(Motions.Alpha.At("key-lit").Follow(press), Channel.Size.Tween(1, 0.93f, press))
            {
                IsLooping = true,
                Length = ArrowKeys.Length * KeyTurn,
            }));
        }
    }

    void AddTap(Transform parent)
    {
        const float Touch = 0.4f;

        art.Place("ripple", parent).Animate(Motions.Play(AnimationClip.Loop(
            Channel.Size.Tween(0.2f, 1.1f, Ease.Out(TapTime - Touch, delay: Touch)),
            Motions.Alpha.Through((Touch, 0), (Touch + 0.05f, 1), (TapTime, 0)))));

        Vector2 raised = new(14, -14);
        art.Place("hand", parent).Animate(Motions.Play(AnimationClip.Loop(
            Channel.Roll.Hold(24),
            Motions.Offset.Through((0, raised), (Touch, default), (Touch + 0.2f, default), (TapTime, raised)),
            Channel.Size.Through((0, 0.9f), (Touch, 0.78f), (Touch + 0.2f, 0.78f), (TapTime, 0.9f)))));
    }

    void AddDrag(Transform edge, Transform cue)
    {
        const float Reach = 0.8f * ControlBar.HandleTravel;

        var grip = Shown(edge, ControlBar.HandlePlace, DragCondition(cue)).AddRect("Grip");
        art.Place("handle-knob", grip).Color = Color.White with { A = 0.45f };
        art.Place("hand", grip, default, zoom: 0.85f).Transform.LocalEulerAngles = new(0, 0, 24);
        grip.Animate(Motions.Play(AnimationClip.Loop(Motions.Offset.Through(
            (0.3f, default), (0.9f, new(Reach, 0)), (1.5f, new(0, Reach)), (2.1f, new(-Reach, 0)),
            (2.7f, default), (DragTime, default)))));
    }
}
