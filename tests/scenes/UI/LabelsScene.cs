/*
 * Fills a canvas with labels of many sizes, cards and a few controls, and puts one more label into
 * the world. Build makes the canvas and the card sprite first, because the helpers hang their
 * boxes on that canvas and draw cards with that sprite. The helpers nest: Place, Card or Fill
 * makes a box, Write puts text into it, and Outlined or Labelled dresses the result. The public
 * properties are handles for LabelsTests.
 */
namespace Kestrune.Scenes;

/// <summary>Labels from the smallest size to a very large one, with markup, outlines and controls.</summary>
public sealed class LabelsScene : TestScene
{
    public static readonly Color Paper = Color.Hex(0xF6EFE4), Ink = Color.Hex(0x2B2340), Accent = Color.Hex(0xE5304F);

    const string Sample = "Wavy paint, 3/5 mixed. To yellow! <b>Roll a quick dab</b>";

    Transform canvas = null!;
    Sprite card = null!;

    public override Int2 Size => new(540, 960);

    public UiLabel Title { get; private set; } = null!;

    public UiLabel Smallest { get; private set; } = null!;

    public WorldLabel Sign { get; private set; } = null!;

    public Button Next { get; private set; } = null!;

    protected override void Build()
    {
        Stage.Camera(new(0, 0, -10), default).Background = Paper;
        canvas = new SceneObject("Canvas", transform: new UiRect()).Add(new Canvas { ReferenceSize = Size }).Transform;
        // The disc is 128 pixels wide, so borders of 63 leave 2 pixels in the middle to be
        // stretched, and the corners of a card stay round.
        card = new(Stage.Disc(Color.White)) { Border = new(63) };

        Title = Outlined(Write(Place(0, 390, 520, 170), "Vary&", 150));
        Outlined(Write(Place(-130, 270, 240, 50), "Perfect mix!", 36));
        // Faded last, because Outlined sets the colour to opaque white.
        Outlined(Write(Place(130, 270, 240, 50), "Half faded", 36)).Color.A = 0.5f;
        BuildSizes();
        BuildCards();
        BuildControls();

        Sign = new SceneObject("Sign").Add(new WorldLabel { Text = "In the <b>world", FontSize = 0.45f, Color = Accent });
        Sign.Transform.SetLocalPose(new(0, -2.1f, 0), Quaternion.Euler(new(25, 40, 0)), Vector3.One);
    }

    void BuildSizes()
    {
        var dark = Place(0, 50, 540, 80).Add(new UiImage { Color = Ink });
        float y = 235;
        foreach (int size in (int[])[20, 18, 16, 14, 13, 12, 11])
        {
            // Overwritten on each pass, so the last and smallest size, 11, stays. By then y has
            // gone from 235 down to 106, just above the dark box, whose top is at 90.
            Smallest = Write(Place(0, y, 530, size), Sample, size);
            y -= size + 6;
        }
        // The markup gives each line its own size. White replaces the ink that Write sets, which
        // would vanish on a box of the same ink.
        Write(Fill(dark.Object), $"<size=11>{Sample}<br><size=13>{Sample}<br><size=16>{Sample}", 16).Color = Color.White;
    }

    void BuildCards()
    {
        const string Hint = "Mix <color=#e5304f><b>red</b></color> and <color=#e09a00><b>yellow</b></color> into a "
            + "<u>juicy orange</u>, and <size=+6>leave</size> the <i>blue alone. Déjà vu?";

        var wrapped = Write(Fill(Card(-130, -70, 240, 130), 14), Hint, 17);
        (wrapped.HorizontalAlignment, wrapped.VerticalAlignment) = (HorizontalAlignment.Left, VerticalAlignment.Top);
        Write(Fill(Card(130, -70, 240, 130), 14), "As <u>large</u> as this card allows", 1).IsAutoSized = true;
    }

    void BuildControls()
    {
        Next = Labelled(Card(-170, -400, 150, 64), "Next").Add<Button>();
        Labelled(Card(0, -400, 150, 64), "Asleep").Add(new Button { IsInteractable = false });

        var toggle = Card(170, -400, 64, 64).Add(new Toggle { IsOn = true });
        toggle.Mark = Fill(toggle.Object, 18).Add(new UiImage { Sprite = card, Color = Accent }).Object;
    }

    /// <summary>
    /// Positions count from the middle of the canvas, to the right and upwards, so y runs from -480
    /// to 480.
    /// </summary>
    SceneObject Place(float x, float y, float width, float height) =>
        new("Box", canvas, new UiRect { AnchoredPosition = new(x, y), Size = new(width, height) });

    SceneObject Card(float x, float y, float width, float height) =>
        Place(x, y, width, height).Add(new UiImage { Sprite = card, Fit = ImageFit.NineSlice, BorderScale = 0.35f }).Object;

    static SceneObject Fill(SceneObject parent, float margin = 0) => new("Content", parent.Transform, UiRect.Stretched(margin));

    static UiLabel Write(SceneObject box, string text, float size) =>
        box.Add(new UiLabel { Text = text, FontSize = size, Color = Ink });

    static SceneObject Labelled(SceneObject button, string text)
    {
        Write(Fill(button), text, 26).IsBold = true;
        return button;
    }

    /// <summary>
    /// The outline's width is a share of the font size: for the title, at 150, it is 15 units on
    /// each side.
    /// </summary>
    static UiLabel Outlined(UiLabel label)
    {
        (label.IsBold, label.Color, label.OutlineWidth, label.OutlineColor) = (true, Color.White, 0.1f, (Color32)Accent);
        return label;
    }
}
