namespace Kestrune.Visuals;

public partial class MeshSprite
{
    const float FullTurn = 360;
    const int RectangleResolution = 2;

    static readonly Vector2[] RectangleCorners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];

    /// <inheritdoc cref="CreateCircleOrBand"/>
    public void CreateCircle(
        int resolution, float firstAngle, float lastAngle, Vector3 texelSizeRatio, Vector2 texelOffsetRatio) =>
        CreateCircleOrBand(resolution, firstAngle, lastAngle, texelSizeRatio, texelOffsetRatio, Vector2.Zero, Vector2.One);

    /// <summary>
    /// Writes an arc into <see cref="Texels"/>, with an inner edge for a band, and builds it. An arc runs counter-clockwise
    /// from the left, so it is its back that faces the viewer.
    /// </summary>
    /// <param name="resolution">The number of steps. Exactly 2 makes a rectangle, which faces the viewer.</param>
    /// <param name="firstAngle">In degrees. Angles that are whole turns apart make a full circle.</param>
    /// <param name="texelSizeRatio">Width, height and band width, as shares of <see cref="TextureSizeForTexels"/>.</param>
    /// <param name="texelOffsetRatio">The centre, likewise.</param>
    /// <param name="uvOffset">With the size, the part of the texture that a band is covered with: u across it, v along.</param>
    public void CreateCircleOrBand(
        int resolution, float firstAngle, float lastAngle, Vector3 texelSizeRatio, Vector2 texelOffsetRatio,
        Vector2 uvOffset, Vector2 uvSize)
    {
        var center = texelOffsetRatio * TextureSizeForTexels;
        var outer = texelSizeRatio.XY * TextureSizeForTexels / 2;
        var inner = Vector2.Max(outer - new Vector2(texelSizeRatio.Z * TextureSizeForTexels.X), Vector2.Zero);

        bool isRectangle = resolution == RectangleResolution;
        var directions = isRectangle ? RectangleCorners : GetArcDirections(resolution, firstAngle, lastAngle);
        int steps = isRectangle ? RectangleCorners.Length : resolution;

        bool isBand = FaceType == FaceTypes.Band;
        Vector2[] edges = isBand ? [outer, inner] : [outer];
        Texels = [.. directions.SelectMany(direction => edges.Select(radii => center + radii * direction))];
        UVs = isBand ? [.. GetBandUVs(steps, uvOffset, uvSize)] : [];
        CreateMesh();
    }

    static IEnumerable<Vector2> GetArcDirections(int resolution, float firstAngle, float lastAngle)
    {
        float span = Toolkit.GetAngle360(lastAngle - firstAngle);
        if (span == 0) span = FullTurn;

        for (int i = 0; i <= resolution; i++)
        {
            var (sin, cos) = MathF.SinCos((firstAngle + span * ShareOf(i, resolution)) * Maths.DegreesToRadians);
            yield return new(-cos, sin);
        }
    }

    static IEnumerable<Vector2> GetBandUVs(int steps, Vector2 offset, Vector2 size)
    {
        for (int i = 0; i <= steps; i++)
        {
            float v = offset.Y + size.Y * ShareOf(i, steps);
            yield return new(offset.X, v);
            yield return new(offset.X + size.X, v);
        }
    }

    static float ShareOf(int step, int steps) => steps > 0 ? (float)step / steps : 0;
}
