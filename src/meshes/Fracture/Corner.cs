namespace Kestrune.Meshes;

/// <summary>One vertex of a triangle that is being cut.</summary>
readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 UV)
{
    /// <summary>Where the line to another corner meets a plane; here, when the two are parallel.</summary>
    public Corner CutTowards(Corner other, Plane plane)
    {
        var line = new Ray(Position, other.Position - Position);
        plane.Intersects(line, out var distance);
        var share = Maths.InverseLerp(0, Vector3.Distance(Position, other.Position), distance);
        return new(line.PointAt(distance), Vector3.Lerp(Normal, other.Normal, share), Vector2.Lerp(UV, other.UV, share));
    }
}
