namespace Varnicle;

public sealed partial class Model
{
    /// <summary>Points on a quarter turn of a bevel.</summary>
    const int BevelPoints = 4;

    const int DefaultSides = 20;

    /// <summary>A centred box with rounded edges. Wood's grain runs along y.</summary>
    /// <param name="joints">Extra rings of vertices along y, for shade to be baked into.</param>
    public void Box(Finish finish, Vector3 size, float bevel, int joints = 0)
    {
        // A sphere that is pulled apart at its octants, with a row more at each end to close the flat faces.
        const int Columns = 4 * BevelPoints;
        const float LastStep = BevelPoints - 1;

        int rows = 2 * BevelPoints + joints + 2;
        var core = size / 2 - new Vector3(bevel);
        AddSkin(Columns + 1, rows, finish, (column, row) =>
        {
            if (row == 0) return (-Vector3.UnitY * size / 2, -Vector3.UnitY);
            if (row == rows - 1) return (Vector3.UnitY * size / 2, Vector3.UnitY);

            int straight = Math.Clamp(row - BevelPoints, 0, joints + 1);
            var (sin, cos) = float.SinCosPi((row - 1 - straight) / LastStep / 2);
            var (quadrant, step) = Math.DivRem(column % Columns, BevelPoints);
            var normal = Maths.Around((quadrant + step / LastStep) / 4) * sin - Vector3.UnitY * cos;
            var corner = new Vector3(quadrant is 0 or 3 ? 1 : -1, 2f * straight / (joints + 1) - 1, quadrant < 2 ? 1 : -1);
            return (corner * core + normal * bevel, normal);
        });
    }

    /// <summary>A box from one point to another, with its grain along it.</summary>
    /// <param name="section">Its breadth, and its depth along z.</param>
    public void Beam(Finish finish, Vector3 from, Vector3 to, Vector2 section, float bevel, int joints = 0) =>
        Along((from + to) / 2, to - from).Box(finish, new(section.X, Vector3.Distance(from, to), section.Y), bevel, joints);

    /// <summary>Spins an outline about the y axis. It runs upwards on the outside, and its corners are rounded.</summary>
    public void Lathe(Finish finish, float bevel, (float Radius, float Y)[] outline, int sides = DefaultSides)
    {
        var rings = Rounded(Array.ConvertAll(outline, point => new Vector2(point.Radius, point.Y)), bevel);
        AddSkin(sides + 1, rings.Count, finish, (column, row) =>
        {
            var (point, heading) = rings[row];
            var outwards = Maths.Around((float)(column % sides) / sides);
            return (outwards * point.X + Vector3.UnitY * point.Y, outwards * heading.Y - Vector3.UnitY * heading.X);
        });
    }

    /// <summary>A cylinder with rounded edges that stands on the origin.</summary>
    public void Drum(Finish finish, float radius, float height, float bevel, int sides = DefaultSides) =>
        Lathe(finish, bevel, [(0, 0), (radius, 0), (radius, height), (0, height)], sides);

    public void Rod(Finish finish, Vector3 from, Vector3 to, float radius) =>
        Along(from, to - from).Drum(finish, radius, Vector3.Distance(from, to), radius / 2, sides: 10);

    public void Ball(Finish finish, float radius)
    {
        const int Sides = 16, Rings = 10;
        AddSkin(Sides + 1, Rings + 1, finish, (column, row) =>
        {
            var (sin, cos) = float.SinCosPi((float)row / Rings);
            var normal = Maths.Around((float)(column % Sides) / Sides) * sin - Vector3.UnitY * cos;
            return (normal * radius, normal);
        });
    }

    /// <summary>The rotation that points +y along a direction, and keeps +z as near to the world's as it can.</summary>
    public static Quaternion Upright(Vector3 direction) =>
        Quaternion.Facing(direction, -Vector3.UnitZ) * Quaternion.Euler(90, 0, 0);

    Model Along(Vector3 origin, Vector3 direction) => At(origin).Turned(Upright(direction));

    /// <summary>A bevel longer than the outline's stretches makes one smooth curve of it.</summary>
    static List<(Vector2 Point, Vector2 Heading)> Rounded(Vector2[] outline, float bevel)
    {
        List<(Vector2, Vector2)> rings = [(outline[0], (outline[1] - outline[0]).Normalized)];
        for (int i = 1; i < outline.Length - 1; i++)
        {
            var corner = outline[i];
            var (entry, exit) = (Towards(corner, outline[i - 1]), Towards(corner, outline[i + 1]));
            for (int step = 0; step < BevelPoints; step++)
            {
                float ratio = step / (BevelPoints - 1f);
                var (a, b) = (Vector2.Lerp(entry, corner, ratio), Vector2.Lerp(corner, exit, ratio));
                rings.Add((Vector2.Lerp(a, b, ratio), (b - a).Normalized));
            }
        }
        rings.Add((outline[^1], (outline[^1] - outline[^2]).Normalized));
        return rings;

        Vector2 Towards(Vector2 from, Vector2 to) => Vector2.Lerp(from, to, MathF.Min(bevel / Vector2.Distance(from, to), 0.49f));
    }
}
