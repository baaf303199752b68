using Kestrune.Visuals;

namespace Kestrune.Scenes;

/// <summary>The colours, boxes, labels and controls that the shell scene's screens are made of.</summary>
public static class ShellKit
{
    public static readonly Color Paper = Color.Hex(0xF6EFE4), Sand = Color.Hex(0xE4D9C8), Ink = Color.Hex(0x2B2340);
    public static readonly Color Muted = Color.Hex(0x857C92), Coral = Color.Hex(0xE8505B), Teal = Color.Hex(0x2AB7A9);
    public static readonly Color Gold = Color.Hex(0xF2B134), Indigo = Color.Hex(0x5667E0);

    /// <summary>Half the side, in texels, of the disc from which rounded corners are cut.</summary>
    const float DiscRadius = 63;

    /// <summary>Canvas units by which a cover overhangs. The canvas keeps its first shape when the window is resized.</summary>
    const float CoverOverhang = 4000;

    static Sprite Rounded => field.IfAlive() ?? (field = new(Stage.Disc(Color.White)) { Border = new(DiscRadius) });

    extension(SceneObject parent)
    {
        /// <summary>A rectangle placed from the middle of its parent.</summary>
        public SceneObject Box(string name, float x, float y, float width, float height) =>
            new(name, parent.Transform, new UiRect { AnchoredPosition = new(x, y), Size = new(width, height) });

        public SceneObject Fill(string name, float margin = 0) => new(name, parent.Transform, UiRect.Stretched(margin));

        /// <summary>A colour over everything behind it, which also keeps the pointer from there.</summary>
        public UiImage Cover(Color color) => parent.Fill("Cover", -CoverOverhang).Add(new UiImage { Color = color });

        public UiLabel Caption(string text, float y, float size, Color color, bool isBold = false) =>
            parent.Box("Caption", 0, y, 400, size).Lettered(text, size, color, isBold);

        public RichTextSprite RichText(string name, float y, float size, Color color, string text = "") =>
            parent.Box(name, 0, y, 400, size).Lettered(text, size, color, isBold: true).Object.Add<RichTextSprite>();

        /// <summary>A row with a label and a switch, all of which takes the click.</summary>
        public Toggle Switch(string name, float y, out RichTextSprite label)
        {
            var row = parent.Box(name, 0, y, 380, 60);
            row.Painted(Paper, radius: 16);
            label = row.Fill("Label", 18).Lettered(name, 21, Ink).Object.Add<RichTextSprite>();
            label.Object.Get<Label>()!.HorizontalAlignment = HorizontalAlignment.Left;

            var track = row.Box("Track", 142, 0, 60, 34).Painted(Sand).Object;
            track.Box("Knob", -13, 0, 26, 26).Painted(Color.White);
            var mark = track.Fill("On").Painted(Teal).Object;
            mark.Box("Knob", 13, 0, 26, 26).Painted(Color.White);
            return row.Add(new Toggle { Mark = mark, HoveredLook = new(Color.White, 1.02f) });
        }
    }

    extension(SceneObject box)
    {
        /// <summary>Without a radius, the ends are half circles.</summary>
        public UiImage Painted(Color color, float radius = 999) =>
            box.Add(new UiImage { Sprite = Rounded, Color = color, Fit = ImageFit.NineSlice, BorderScale = radius / DiscRadius });

        public UiLabel Lettered(string text, float size, Color color, bool isBold = false) =>
            box.Add(new UiLabel { Text = text, FontSize = size, Color = color, IsBold = isBold, IsRaycastTarget = false });

        /// <summary>A button that shows the box's name.</summary>
        public Button AsButton(Color color, Action clicked)
        {
            bool isPale = color == Color.White || color == Paper;
            box.Painted(color);
            box.Fill("Label").Lettered(box.Name, box.UiRect.Size.Y * 0.38f, isPale ? Ink : Color.White, isBold: true);
            return box.Add(new Button { Clicked = clicked, DisabledLook = new(Color.White with { A = 0.5f }) });
        }
    }
}
