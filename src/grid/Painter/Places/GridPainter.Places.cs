using Kestrune.Visuals;

namespace Kestrune.Common;

// A relative rectangle runs 0..1 across the surface. It may reach beyond that, and its sprite is then cropped.
public partial class GridPainter
{
    /// <summary>A touch takes one sample for each this many world units of its radius.</summary>
    const float TouchSampleStep = 0.025f;

    /// <summary>Degrees that the spiral of samples turns for each world unit from its centre.</summary>
    const float TouchSpiralTurn = 1200;

    /// <summary>A touch counts only where the mask is above this.</summary>
    const int TouchMaskLimit = 250;

    /// <summary>The way a wipe goes: towards +x, +y, -x or -y.</summary>
    public enum LineDirs { XP, YP, XN, YN }

    /// <summary>Oldest first.</summary>
    readonly List<GridPainterPlace> places = [];

    readonly List<GridPainterPlace> touchCandidates = [], touchResults = [];

    /// <summary>Registers a place; null before a set-up, without a mask picture, or when no kept unit lies under it.</summary>
    /// <param name="outlineSprite">Is placed in the overlay as that is now, so <see cref="SetOutline"/> comes first.</param>
    public GridPainterPlace? AddPlace(
        Rect relativeRect, AnySprite? maskSprite, Rect outlineRelativeRect, AnySprite? outlineSprite, LineDirs lineDir)
    {
        if (units is null || SpritePictures.TextureOf(maskSprite) is not { } mask) return null;

        var maskBlock = BlockOnSurface(mask, ref relativeRect);
        var uvRect = UVRect.Part(relativeRect);
        if (UnitsAround(units, uvRect) is not { } unitRect) return null;

        var front = WorldBounds.Front.Part(relativeRect);
        var place = new GridPainterPlace
        {
            UVRect = uvRect,
            WorldBounds = new(front.Center.WithZ(WorldBounds.Center.Z), front.Size.WithZ(WorldBounds.Size.Z)),
            Unit0 = unitRect.Start,
            UnitSize = unitRect.Size,
            Dir = lineDir,
        };
        place.ReadMask(mask, maskBlock);
        if (SpritePictures.TextureOf(outlineSprite) is { } outline) ReadOutline(place, outline, outlineRelativeRect);
        places.Add(place);
        return place;
    }

    /// <summary>Crops a rectangle to the surface, and with it the pixels t0..t1 that cover it. Pass a t0 of zero.</summary>
    public void ClipTextureRectWithinRelativeRect(ref Int2 t0, ref Int2 t1, ref Rect relativeRect)
    {
        var (min, max) = (relativeRect.Min, relativeRect.Max);
        (t0.X, t1.X) = ClipPixels(t0.X, t1.X, min.X, max.X);
        (t0.Y, t1.Y) = ClipPixels(t0.Y, t1.Y, min.Y, max.Y);
        relativeRect = Rect.FromEdges(MathF.Max(min.X, 0), MathF.Max(min.Y, 0), MathF.Min(max.X, 1), MathF.Min(max.Y, 1));
    }

    /// <summary>
    /// Appends the places under a touch, those nearest its centre first and among those the newest first. Returns whether
    /// the list then holds any place.
    /// </summary>
    /// <param name="pos">World x and y.</param>
    public bool GetPlacesAt(List<GridPainterPlace>? results, Vector2 pos, float radius)
    {
        if (results is null || units is null) return false;

        touchCandidates.AddRange(places);
        int count = (int)(radius / TouchSampleStep);
        for (int i = 0; i < count && touchCandidates.Count > 0; i++)
        {
            float share = (float)i / count;
            TakePlacesAt(results, pos + Toolkit.Rotate2D(TouchSpiralTurn * radius * share, Vector2.UnitX) * (share * radius));
        }
        touchCandidates.Clear();
        return results.Count > 0;
    }

    public GridPainterPlace? GetPlaceAt(Vector2 pos, float radius)
    {
        var first = GetPlacesAt(touchResults, pos, radius) ? touchResults[0] : null;
        touchResults.Clear();
        return first;
    }

    void LoadPlaces() => DeletePlaces();

    void DeletePlaces() => ClearPlaces();

    void ClearPlaces()
    {
        places.Clear();
        PlacesOutlinesAreDirty = true;
    }

    static (int From, int To) ClipPixels(int t0, int t1, float min, float max)
    {
        int length = t1 - t0;
        if (min < 0) t0 = -Maths.RoundToInt(GridMaths.Ratio(min * length, max - min));
        if (max > 1) t1 = length - Maths.RoundToInt(GridMaths.Ratio((max - 1) * length, max - min));
        return (t0, t1);
    }

    IntRect BlockOnSurface(Texture2D texture, ref Rect relativeRect)
    {
        Int2 t0 = default, t1 = texture.Size;
        ClipTextureRectWithinRelativeRect(ref t0, ref t1, ref relativeRect);
        return GridMaths.Between(t0, t1);
    }

    /// <summary>The kept units in the rectangle and one more on every side, as the first one and the span to the last.</summary>
    IntRect? UnitsAround(GridPainterUnit[] all, Rect uvRect)
    {
        IntRect under = default;
        foreach (var unit in all)
        {
            if (unit.HasOriginalContent && uvRect.Contains(unit.Point.UV))
                under = under.Including(new(unit.Point.Pos.X, unit.Point.Pos.Y, 1, 1));
        }
        if (under.IsEmpty) return null;

        return IntRect.FromEdges(under.X - 1, under.Y - 1, under.XMax, under.YMax).Within(unitSize - new Int2(1, 1));
    }

    /// <summary>Moves the candidates that one sample hits into the results.</summary>
    void TakePlacesAt(List<GridPainterPlace> results, Vector2 sample)
    {
        var relative = WorldBounds.Front.RelativePosOf(sample);
        if (!Rect.Unit.Contains(relative)) return;

        var uv = UVRect.PointAt(relative);
        for (int i = touchCandidates.Count - 1; i >= 0; i--)
        {
            var place = touchCandidates[i];
            if (!place.UVRect.Contains(uv) || place.MaskAt(sample) <= TouchMaskLimit) continue;

            touchCandidates.RemoveAt(i);
            results.Add(place);
        }
    }
}
