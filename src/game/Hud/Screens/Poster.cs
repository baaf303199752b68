namespace Varnicle;

/// <summary>
/// What the splash and the title have in common: paper, the logo and three dabs. Both rest in the same pose, which hides the
/// change of scene between them.
/// </summary>
sealed class Poster
{
    const float LogoZoom = 0.88f;

    /// <summary>In seconds.</summary>
    const float HopTime = 0.5f, HopStagger = 0.14f;

    /// <summary>In canvas units.</summary>
    const float HopHeight = 70, DabPitch = 190, DabRow = -270, DabFoot = 52;

    static readonly string[] Dabs = ["dab-red", "dab-yellow", "dab-blue"];

    public Poster(HudArt art, Transform canvas, string name)
    {
        Root = canvas.AddStretched(name);
        Sheet = Root.AddStretched("Sheet");
        Sheet.Object.Add(new UiImage { Color = Ink.Paper, IsRaycastTarget = false });
        art.Place("logo", Sheet, new(0, 150), LogoZoom);

        foreach (var (index, dab) in Dabs.Index())
        {
            // The dab hangs from its foot, so that it squashes onto the ground.
            var ground = art.Place("dab-shadow", Sheet, new((index - 1) * DabPitch, DabRow)).Transform;
            ground.Object.Name = dab;
            art.Place(dab, ground.AddRect("Foot"), new(0, DabFoot));
        }
    }

    public UiRect Root { get; }

    /// <summary>Holds all that shows.</summary>
    public UiRect Sheet { get; }

    /// <summary>For an animator on the root: the dabs hop one after another, and come to rest.</summary>
    public static Track[] Hops(float delay) =>
        [.. Dabs.SelectMany((dab, index) => Hop($"Sheet/{dab}/Foot", delay + index * HopStagger))];

    static Track[] Hop(string path, float start)
    {
        const float Crouch = 0.08f;

        float takeOff = start + Crouch, landing = start + HopTime - Crouch;
        Vector3 squashed = new(1.16f, 0.8f, 1), stretched = new(0.92f, 1.1f, 1);
        return
        [
            Channel.Y.At(path).Sampled(landing, time =>
            {
                float flight = Maths.Clamp01((time - takeOff) / (landing - takeOff));
                return 4 * HopHeight * flight * (1 - flight);
            }),
            Channel.Scale.At(path).Through(
                (start, Vector3.One), (takeOff, squashed), (takeOff + Crouch, stretched), (landing - Crouch / 2, Vector3.One),
                (landing + Crouch / 2, squashed), (landing + 2 * Crouch, Vector3.One)),
        ];
    }
}
