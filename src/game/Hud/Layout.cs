namespace Varnicle;

/// <summary>
/// Short ways of making the rectangles and lettering of a canvas. Positions are canvas units from the parent's centre.
/// </summary>
static class Layout
{
    /// <summary>In ems.</summary>
    const float OutlineWidth = 0.085f;

    /// <summary>The share of its size to which a text may shrink in order to fit.</summary>
    const float SmallestFit = 0.7f;

    public static Vector2 ReferenceSize => new(1080, 1920);

    public static Canvas NewCanvas(string name) =>
        new SceneObject(name, transform: new UiRect()).Add(new Canvas { ReferenceSize = ReferenceSize });

    extension(Transform parent)
    {
        public UiRect AddRect(string name, Vector2 position = default, Vector2 size = default) =>
            new SceneObject(name, parent, new UiRect { AnchoredPosition = position, Size = size }).UiRect;

        public UiRect AddStretched(string name) => new SceneObject(name, parent, UiRect.Stretched()).UiRect;

        /// <summary>The middle of the parent's top or bottom edge, to hang things from.</summary>
        public UiRect AddEdge(string name, bool isTop) =>
            new SceneObject(name, parent, new UiRect { Anchor = new(0.5f, isTop ? 1 : 0), Size = default }).UiRect;

        /// <summary>An area that takes the pointer and draws nothing.</summary>
        public UiImage AddHitArea(string name, Vector2 position, Vector2 size) =>
            parent.AddRect(name, position, size).Object.Add(new UiImage { Color = Color.Clear });

        /// <summary>Bold and centred, and smaller than asked if it would not fit. It does not take the pointer.</summary>
        public UiLabel AddLabel(string text, float fontSize, Vector2 position, Vector2 size) =>
            parent.AddRect("Text", position, size).Object.Add(new UiLabel
            {
                Text = text,
                Color = Ink.Text,
                IsBold = true,
                IsAutoSized = true,
                FontSizeMin = fontSize * SmallestFit,
                FontSizeMax = fontSize,
                IsRaycastTarget = false,
            });
    }

    /// <summary>Makes the lettering white with an outline, to stand on paint.</summary>
    public static void Outline(this UiLabel label, Color outline) =>
        (label.Color, label.OutlineColor, label.OutlineWidth) = (Color.White, (Color32)outline, OutlineWidth);
}
