using System.Diagnostics.CodeAnalysis;
using Kestrune.Visuals;

namespace Kestrune.Common;

// The outlines of the active places are drawn into one overlay picture, which the outline mesh shows over the surface.
public partial class GridPainter
{
    static readonly Color32 ClearWhite = new(255, 255, 255, 0);

    /// <summary>The overlay must be drawn again from the places.</summary>
    public bool PlacesOutlinesAreDirty { get; private set; }

    public Int2 OutlinePixelSize { get; private set; }

    /// <summary>The overlay, row by row.</summary>
    public Color32[]? OutlinePixels { get; private set; }

    /// <summary>Stays null: the overlay's texture belongs to <see cref="OutlineMaterial"/>.</summary>
    public Texture2D? OutlineTexture { get; private set; }

    /// <summary>The overlay must be uploaded again.</summary>
    public bool OutlinePixelsAreDirty { get; private set; }

    [MemberNotNullWhen(true, nameof(OutlinePixels))]
    bool HasOverlay => HasOutline && OutlinePixels is not null;

    /// <summary>Makes an empty overlay of the size of the sprite's texture.</summary>
    public void SetOutline(AnySprite? outlineFrameSprite)
    {
        if (!HasOutline || SpritePictures.TextureOf(outlineFrameSprite) is not { } frame) return;

        OutlinePixelSize = frame.Size;
        OutlinePixels = new Color32[frame.Size.Area];
        ClearOutline();
        RefreshOutline(isForced: false);
    }

    /// <summary>Switches a place's outline. It shows with the next <see cref="RefreshOutlineOnPlaces"/>.</summary>
    public void SetPlaceOutline(GridPainterPlace? place, bool enabled, float transparency)
    {
        if (place is not { HasOutline: true }) return;

        if (enabled != place.OutlineIsActive) PlacesOutlinesAreDirty = true;
        (place.OutlineIsActive, place.OutlineTransparency) = (enabled, transparency);
    }

    public void ClearOutline()
    {
        if (!HasOverlay) return;

        Array.Fill(OutlinePixels, ClearWhite);
        OutlinePixelsAreDirty = true;
    }

    /// <summary>Draws a block over the overlay. What falls outside is dropped.</summary>
    public void AddPixelsToOutline(Color32[]? pixels, Int2 offset, Int2 size)
    {
        if (!HasOverlay || pixels is null || size.IsEmpty) return;

        var block = GridMaths.Between(offset, offset + size).Within(OutlinePixelSize);
        for (int y = block.Y; y < block.YMax; y++)
        {
            for (int x = block.X; x < block.XMax; x++)
            {
                ref var under = ref OutlinePixels[OutlinePixelSize.IndexOf(new(x, y))];
                under = Over(pixels[size.IndexOf(new Int2(x, y) - offset)], under);
            }
        }
        OutlinePixelsAreDirty = true;
    }

    /// <summary>Uploads the overlay if it has changed.</summary>
    public void RefreshOutline(bool isForced)
    {
        if (!HasOverlay || OutlineMaterial is null || !(isForced || OutlinePixelsAreDirty)) return;

        OutlineMaterial.SetPixels(OutlinePixels, null, OutlinePixelSize);
        OutlineMaterial.SetTextures();
        OutlinePixelsAreDirty = false;
    }

    /// <summary>Draws and uploads the overlay if an outline was switched.</summary>
    public void RefreshOutlineOnPlaces(bool isForced)
    {
        if (!HasOutline || !(isForced || PlacesOutlinesAreDirty)) return;

        PlacesOutlinesAreDirty = false;
        ClearOutline();
        foreach (var place in places)
        {
            if (place.OutlineIsActive) AddPixelsToOutline(place.OutlinePixels, place.OutlineOffset, place.OutlinePixelSize);
        }
        RefreshOutline(isForced: false);
    }

    /// <param name="transparency">Multiplies the outline's alpha; at 0 the mesh is hidden.</param>
    public void ShowOutlineMesh(float transparency)
    {
        if (!HasOutline || OutlineMesh is null) return;

        OutlineMaterial?.SetColour(OutlineColour with { A = OutlineColour.A * transparency });
        OutlineMesh.Show(transparency > 0);
    }

    void ReadOutline(GridPainterPlace place, Texture2D texture, Rect relativeRect)
    {
        PlacesOutlinesAreDirty = true;
        var block = BlockOnSurface(texture, ref relativeRect);
        bool isOffSurface = block.IsEmpty || relativeRect.Width < 0 || relativeRect.Height < 0;
        if (isOffSurface) return;

        place.OutlineOffset = GridMaths.Truncate(relativeRect.Min * OutlinePixelSize);
        place.OutlinePixelSize = block.Size;
        place.OutlinePixels = SpritePictures.Read(texture, block, pixel => pixel);
    }

    /// <summary>The colours blend, but the alpha is that of the pixel drawn last.</summary>
    static Color32 Over(Color32 top, Color32 under)
    {
        if (top.A == 0) return under;
        if (under.A == 0) return top;
        return new(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), top.A);

        byte Mix(byte a, byte b) => (byte)((top.A * a + (Opaque - top.A) * b) / Opaque);
    }
}
