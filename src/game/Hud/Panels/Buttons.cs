namespace Varnicle;

/// <summary>
/// The HUD's kinds of button. A button's own rectangle takes the pointer; its drawing is larger, for the shadow.
/// </summary>
static class Buttons
{
    const float Height = 128;
    const float FontSize = 54;

    static readonly Vector2 RoundSize = new(Height), NextSize = new(320, Height), AgainSize = new(380, Height);
    static readonly Vector2 ArrowPlace = new(76, 1), Nudge = new(12, 0);

    /// <summary>For buttons whose panel shows that they are out of use, by leaving or by a look of its own.</summary>
    public static Button Add(Transform parent, string name, Vector2 position, Vector2 size, Action clicked) =>
        parent.AddHitArea(name, position, size).Object.Add(new Button
        {
            Clicked = clicked,
            HoveredLook = new(Color.White, 1.07f),
            PressedLook = new(Color.Hex(0xEEE6F2), 0.93f),
            DisabledLook = ControlLook.Plain,
        });

    static UiLabel AddNextLabel(Transform face) => face.AddLabel("Next", FontSize, new(-24, 2), new(180, 80));

    extension(HudArt art)
    {
        /// <param name="name">That of its drawing too: "Replay" shows button-replay.svg.</param>
        public Button AddRoundButton(string name, Transform parent, Vector2 position, Action clicked)
        {
            var button = Add(parent, name, position, RoundSize, clicked);
            art.Place($"button-{name.ToLowerInvariant()}", button.Transform);
            return button;
        }

        /// <summary>Green, with an arrow that nudges onwards.</summary>
        public Button AddNextButton(Transform parent, Vector2 position, Action clicked)
        {
            var button = Add(parent, "Next", position, NextSize, clicked);
            art.AddAwakeFace(button.Transform);
            return button;
        }

        /// <summary>A Next that lies flat and pale until it can be clicked, and then springs up green.</summary>
        public Button AddSleepingNextButton(Transform parent, Vector2 position, Action clicked)
        {
            var button = Add(parent, "Next", position, NextSize, clicked);
            var asleep = art.Place("pill-asleep", button.Transform).Transform;
            AddNextLabel(asleep).Color = Ink.Asleep;
            art.Place("icon-next-asleep", asleep, ArrowPlace);
            asleep.Animate(Motions.Shift(Motions.Alpha.Hold(1), Motions.Alpha.Hold(0))).OnWhile(IsAwake);

            art.AddAwakeFace(button.Transform).Animate(Motions.Pop(from: 0.8f)).OnWhile(IsAwake);
            return button;

            bool IsAwake() => button.IsInteractable;
        }

        public Button AddAgainButton(Transform parent, Vector2 position, Action clicked)
        {
            var button = Add(parent, "Again", position, AgainSize, clicked);
            var face = art.Place("pill-orange", button.Transform).Transform;
            face.AddLabel("Replay", FontSize, new(36, 4), new(230, 80)).Outline(Ink.OrangeOutline);
            art.Place("icon-again", face, new(-104, 1));
            return button;
        }

        Transform AddAwakeFace(Transform parent)
        {
            var face = art.Place("pill-green", parent).Transform;
            AddNextLabel(face).Outline(Ink.GreenOutline);

            var nudge = Motions.Offset.Tween(ArrowPlace, ArrowPlace + Nudge, Ease.ThereAndBack(0.6f, delay: 0.6f));
            art.Place("icon-next", face).Animate(Motions.Play(AnimationClip.Loop(nudge)));
            return face;
        }
    }
}
