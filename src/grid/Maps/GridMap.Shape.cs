using Kestrune.Visuals;

namespace Kestrune.Common;

public partial class GridMap
{
    /// <summary>The profile of an axis: a straight line, an arc of a circle, or a pair of curves.</summary>
    public enum MapShapes { Flat, Rotated, Curved }

    /// <summary>How the heights of the two profiles make that of a unit.</summary>
    public enum CurveOnZOperations
    {
        Average,
        Min,
        Max,
        Add,
        Multiply,

        /// <summary>The Y profile is a cross-section that the X profile scales, as in a surface of revolution.</summary>
        YZbyXConnected,

        /// <summary>The X profile is a cross-section that the Y profile scales.</summary>
        XZbyYConnected,

        /// <summary>The heights come from a picture.</summary>
        Map,
    }

    public MapShapes XShape, YShape;

    /// <summary>The local positions of the profile's coordinates 0 and 1.</summary>
    public Vector2 XRange, YRange;

    /// <summary>The start and the end of a rotated profile, in degrees.</summary>
    public Vector2 XAngleRange, YAngleRange;

    /// <summary>The coordinate of a curved profile over 0..1.</summary>
    public Curve? XCurveOnX, YCurveOnY;

    /// <summary>The height of a curved profile over its coordinate.</summary>
    public Curve? XCurveOnZ, YCurveOnZ;

    /// <summary>The axis closes on itself. Every build works it out from the profile.</summary>
    public bool XIsLooped, YIsLooped;

    /// <summary>The local z of the heights 0 and 1.</summary>
    public Vector2 ZRange = new(1, 0);

    /// <summary>The height picture: red rises from 0.5 towards 1, blue sinks towards 0, and alpha multiplies.</summary>
    public PureSprite? ZMapSprite;

    /// <summary>Clamps a pixel's height before its alpha applies.</summary>
    public Vector2 ZMapColorRange = new(0, 1);

    /// <summary>Remaps the picture's heights. None leaves them as they are, whereas an empty curve makes them 0.</summary>
    public Curve? ZMapCurve;

    /// <summary>Units that the picture puts below this are invalid.</summary>
    public float ZMapValidLimit = 0.5f;

    public CurveOnZOperations CurveOnZOperation = CurveOnZOperations.Add;

    /// <summary>Keeps the combined height within 0..1.</summary>
    public bool ZIsClamped;

    MapProfile XProfile => new(XShape, XAngleRange, XCurveOnX, XCurveOnZ);

    MapProfile YProfile => new(YShape, YAngleRange, YCurveOnY, YCurveOnZ);

    /// <summary>The columns and rows without the repeated one of a looped axis.</summary>
    Int2 DistinctSize => UnitSize - new Int2(XIsLooped ? 1 : 0, YIsLooped ? 1 : 0);

    void BuildUnits()
    {
        YIsLooped = YProfile.IsLooped ?? YIsLooped;
        XIsLooped = XProfile.IsLooped ?? XIsLooped;
        Vector2[] columns = XProfile.Sample(UnitSize.X), rows = YProfile.Sample(UnitSize.Y);
        var heightMap = SpritePictures.LoadHidden(ZMapSprite);

        var size = DistinctSize;
        distinctUnits = new GridMapUnit[size.Area];
        for (int i = 0; i < distinctUnits.Length; i++)
        {
            var (y, x) = Math.DivRem(i, size.X);
            distinctUnits[i] = NewUnit(new(x, y), CombineProfiles(columns[x], rows[y]), heightMap);
        }

        units = new GridMapUnit[UnitSize.Area];
        for (int slot = 0; slot < units.Length; slot++)
        {
            var (y, x) = Math.DivRem(slot, UnitSize.X);
            units[slot] = distinctUnits[size.IndexOf(new(x % size.X, y % size.Y))];
        }
    }

    GridMapUnit NewUnit(Int2 mapPos, Vector3 unitPos, Texture2D? heightMap)
    {
        bool isValid = true;
        if (CurveOnZOperation == CurveOnZOperations.Map && heightMap is not null)
        {
            unitPos.Z = HeightInPicture(heightMap, mapPos);
            isValid = unitPos.Z >= ZMapValidLimit;
        }
        if (ZIsClamped) unitPos.Z = Maths.Clamp01(unitPos.Z);

        float z = Toolkit.LerpUnclamped(ZRange.X, ZRange.Y, unitPos.Z);
        return new()
        {
            MapPos = mapPos,
            IsValid = isValid,
            UnitPos = unitPos,
            Point0 = new(Toolkit.Lerp(XRange, unitPos.X), Toolkit.Lerp(YRange, unitPos.Y), z),
            IsAboveLimitAt0 = true,
        };
    }

    /// <summary>The two coordinates and the height, from a point of each profile.</summary>
    Vector3 CombineProfiles(Vector2 column, Vector2 row)
    {
        if (CurveOnZOperation == CurveOnZOperations.YZbyXConnected) row = YProfile.Scaled(row, XProfile.ScaleAt(column));
        if (CurveOnZOperation == CurveOnZOperations.XZbyYConnected) column = XProfile.Scaled(column, YProfile.ScaleAt(row));

        return new(column.X, row.X, CurveOnZOperation switch
        {
            CurveOnZOperations.Average => (column.Y + row.Y) / 2,
            CurveOnZOperations.Min => MathF.Min(column.Y, row.Y),
            CurveOnZOperations.Max => MathF.Max(column.Y, row.Y),
            CurveOnZOperations.Add => column.Y + row.Y,
            CurveOnZOperations.Multiply => column.Y * row.Y,
            CurveOnZOperations.YZbyXConnected => row.Y,
            CurveOnZOperations.XZbyYConnected => column.Y,
            _ => 0,
        });
    }

    float HeightInPicture(Texture2D picture, Int2 mapPos)
    {
        int x = mapPos.X * (picture.Width - 1) / (UnitSize.X - 1), y = mapPos.Y * (picture.Height - 1) / (UnitSize.Y - 1);
        Color pixel = picture.Pixels[x + picture.Width * y];
        float height = 0.5f + 0.5f * (pixel.R > 0 ? pixel.R : -pixel.B);
        height = Maths.Clamp(height, ZMapColorRange.X, ZMapColorRange.Y) * pixel.A;
        return ZMapCurve?.Evaluate(height) ?? height;
    }
}
