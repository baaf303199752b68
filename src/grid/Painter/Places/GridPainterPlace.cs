namespace Kestrune.Common;

/// <summary>A region of a painter's surface: a rectangle, and the mask whose opaque pixels a cut takes one layer from.</summary>
public class GridPainterPlace
{
    /// <summary>In the surface's texture coordinates.</summary>
    public Rect UVRect;

    public Bounds WorldBounds;

    /// <summary>The units under the place and one more on every side: the first one, and the span to the last.</summary>
    public Int2 Unit0, UnitSize;

    /// <summary>Left to the owner, like <see cref="HoleMesh"/> and <see cref="HoleLayerVertexNumber"/>.</summary>
    public List<GridPainterUnit> Units = [];

    /// <summary>The way the wipe goes, line by line.</summary>
    public GridPainter.LineDirs Dir;

    /// <summary>The mask's alpha, row by row.</summary>
    public byte[]? MaskPixels;

    public Int2 MaskPixelSize;

    /// <summary>x: the pixels along one line; y: the number of lines.</summary>
    public Int2 MaskLineSize;

    /// <summary>The step of the index, x: to a line's next pixel; y: to the next line.</summary>
    public Int2 MaskLineOffsetStep;

    /// <summary>The first line starts at the index x + y.</summary>
    public Int2 MaskLineOffset0;

    /// <summary>For each line, where the mask begins and ends on it, in pixels from the line's first one.</summary>
    public Vector2[]? MaskLines;

    public GridPainterMesh? HoleMesh;
    public int HoleLayerVertexNumber;

    /// <summary>Where the outline lies in the overlay, in pixels.</summary>
    public Int2 OutlineOffset;

    public Int2 OutlinePixelSize;
    public Color32[]? OutlinePixels;

    /// <summary>The outline is drawn into the overlay.</summary>
    public bool OutlineIsActive { get; set; }

    /// <summary>Kept for the owner; the overlay takes no notice of it.</summary>
    public float OutlineTransparency { get; set; }

    public bool HasOutline => OutlinePixels is not null;

    /// <summary>Takes a block of the texture as the mask, and finds its lines in the place's direction.</summary>
    internal void ReadMask(Texture2D texture, IntRect block)
    {
        MaskPixels = SpritePictures.Read(texture, block, pixel => pixel.A);
        MaskPixelSize = block.Size;

        var (width, height) = MaskPixelSize;
        (MaskLineSize, MaskLineOffsetStep, MaskLineOffset0) = Dir switch
        {
            GridPainter.LineDirs.XN => (new Int2(height, width), new Int2(width, -1), new Int2(0, width - 1)),
            GridPainter.LineDirs.YP => (new(width, height), new(1, width), default),
            GridPainter.LineDirs.YN => (new(width, height), new(1, -width), new(0, width * (height - 1))),
            _ => (new(height, width), new(width, 1), default),
        };

        MaskLines = new Vector2[MaskLineSize.Y];
        for (int line = 0; line < MaskLines.Length; line++) MaskLines[line] = ExtentOfLine(MaskPixels, line);
    }

    /// <summary>The mask's byte under a world position; 0 off the mask.</summary>
    internal int MaskAt(Vector2 worldPos)
    {
        var pixel = GridMaths.Round(WorldBounds.Front.RelativePosOf(worldPos) * MaskPixelSize);
        return MaskPixels is not null && MaskPixelSize.Contains(pixel) ? MaskPixels[MaskPixelSize.IndexOf(pixel)] : 0;
    }

    Vector2 ExtentOfLine(byte[] mask, int line)
    {
        int start = MaskLineOffset0.X + MaskLineOffset0.Y + MaskLineOffsetStep.Y * line;
        int first = 0, last = MaskLineSize.X - 1;
        while (first <= last && mask[start + MaskLineOffsetStep.X * first] == 0) first++;
        if (first > last) return new(MaskLineSize.X / 2f);

        while (mask[start + MaskLineOffsetStep.X * last] == 0) last--;
        return new(first - 0.5f, last + 0.5f);
    }
}
