/*
 * Builds the begin panel on a Poster and returns the animator on its root. The tagline and the
 * paint splashes each get a track in two clips: the closed one holds them at size zero, the
 * opening one grows them. Tracks find their objects by path below the root, so names and paths
 * must agree.
 */
namespace Varnicle;

/// <summary>The begin panel: the splash's poster, onto which paint is thrown.</summary>
static class Title
{
    /// <summary>Seconds from the title's opening until the flow asks for the curtain.</summary>
    const float ShowTime = 1.4f;

    /// <summary>The flow never closes the title, so it goes by itself, while the curtain hides it.</summary>
    const float LeaveAt = ShowTime + (Curtain.PourTime + Curtain.WaitTime) / 2;

    const float SplatStagger = 0.07f, SplatTime = 0.28f;

    const int Red = 0xEC2A52, Orange = 0xFF8324, Yellow = 0xFFD426, Green = 0x3CC24A, Blue = 0x2B7DF0, Purple = 0x9C44D8;
    const float Large = 1, Medium = 0.65f, Small = 0.35f;

    /// <summary>
    /// The order is that of throwing, since the index sets the delay; Shape is the number passed to
    /// AddSplat.
    /// </summary>
    static readonly (int Shape, int Rgb, Vector2 Place, float Size)[] Splashes =
    [
        (1, Yellow, new(-350, 740), Large),
        (3, Blue, new(370, -760), Large),
        (2, Red, new(330, 610), Medium),
        (2, Green, new(-335, -670), Medium),
        (3, Purple, new(110, 840), Small),
        (1, Orange, new(-60, -850), Small),

        // The rest show only in a wide window.
        (2, Purple, new(-1130, -160), Large),
        (1, Orange, new(1170, 200), Large),
        (2, Green, new(1480, 760), Medium),
        (2, Red, new(-1450, -780), Medium),
        (3, Blue, new(-1300, 560), Small),
        (1, Yellow, new(1240, -560), Small),
    ];

    public static Animator Build(HudArt art, Transform canvas)
    {
        var poster = new Poster(art, canvas, "Title");
        var tagline = poster.Sheet.AddLabel("Roll. Mix. Paint!", 70, new(0, -390), new(900, 100));

        List<Track> closed = [Channel.Size.At("Sheet/Text").Hold(0)];
        // LeaveAt comes to 1.4 + (0.58 + 0.8) / 2 = 2.09 s, after the curtain covers the screen at
        // 1.98 s and before its wait ends at 2.2 s.
        List<Track> opening =
        [
            .. Poster.Hops(delay: 0.45f),
            Channel.Size.At($"Sheet/{tagline.Name}").Tween(0, 1, Ease.Overshoot(Motions.ArriveTime, delay: 0.15f)),
            Channel.Size.At("Sheet/logo").Tween(1, 1.04f, Ease.ThereAndBack(Motions.ArriveTime)),
            Channel.Active.At("Sheet").Steps((0, true), (LeaveAt, false)),
        ];

        foreach (var (index, (shape, rgb, place, size)) in Splashes.Index())
        {
            // The index keeps the names distinct, so that each track reaches its own splash.
            var splash = poster.Sheet.AddRect($"Splash {index}", place);
            art.AddSplat(shape, splash, size).Color = Color.Hex(rgb);

            var growth = Channel.Size.At($"Sheet/{splash.Name}");
            closed.Add(growth.Hold(0));
            // The last of the twelve starts at 11 * 0.07 = 0.77 s and is full-grown at 1.05 s,
            // within ShowTime.
            opening.Add(growth.Tween(0, 1, Ease.Overshoot(SplatTime, index * SplatStagger)));
        }

        // Open has no transition out, so the sheet stays switched off once its clip has run.
        return poster.Root.Animate(new(
            new("Closed", new([.. closed]), Transition.To("Open").When("IsOpen")),
            new("Open", new([.. opening]))));
    }
}
