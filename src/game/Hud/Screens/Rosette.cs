namespace Varnicle;

/// <summary>The completion panel: a prize rosette, on top of the curtain.</summary>
static class Rosette
{
    public static Animator Build(HudArt art, Transform canvas)
    {
        var rosette = art.Place("rosette", canvas, new(0, 80)).Transform;
        rosette.AddLabel("Sold!", 118, new(0, 0), new(350, 150)).Outline(Ink.RedOutline);

        // The flow switches the panel off as soon as its wait is over, so it has to be gone by then.
        const float End = Curtain.WaitTime - 0.02f;
        var awarded = new AnimationClip(
            Channel.Size.Through((0, 0), (0.14f, 1.1f), (0.24f, 1), (End - 0.12f, 1.04f), (End, 0)),
            Channel.Roll.Through((0, -24), (0.2f, 8), (End, 3)));
        return rosette.Animate(new(
            new("Off", new(Channel.Size.Hold(0)), Transition.To("On").When(Motions.IsOn)),
            new("On", awarded)));
    }
}
