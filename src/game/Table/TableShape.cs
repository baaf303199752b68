namespace Varnicle;

/// <summary>The meshes of the table: both follow one round-cornered outline, a little outside the playing area.</summary>
public static class TableShape
{
    /// <summary>Of the rim's inner side.</summary>
    public const float CornerRadius = 0.6f;

    const float Margin = 0.08f;
    const float RimWidth = 0.46f, RimTop = 0.2f, RimBottom = -0.7f;

    /// <summary>Of the rim's profile: 2 would be an ellipse, and more is squarer.</summary>
    const float Squareness = 2.7f;

    /// <summary>The profile counts as no flatter than a circle of this radius.</summary>
    const float FlattestCurve = 1.5f;

    const int CornerSteps = 12, ProfileSteps = 28;

    /// <summary>Times that the wood's texture goes into one round of the rim.</summary>
    const int GrainRepeats = 5;

    /// <summary>Half the width and depth inside the rim.</summary>
    public static Vector2 HalfOpening => Tuning.TableArea.Size / 2 + new Vector2(Margin);

    /// <summary>Ends inside the rim. Its texture coordinates are its x and z.</summary>
    public static Mesh BuildSlab()
    {
        Vector2[] corners = [.. Outline().SkipLast(1).Select(point => point.Place + point.Outward * RimWidth / 2)];
        var mesh = new Mesh { Name = "Slab" };
        mesh.Vertices.Set(Array.ConvertAll(corners, corner => new Vector3(corner.X, 0, corner.Y)));
        mesh.UVs.Set(corners);
        mesh.SetTriangles([.. Enumerable.Range(1, corners.Length - 2).SelectMany(i => new[] { 0, i + 1, i })]);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>Its second texture coordinates are the radius of the profile's curve and the height above the slab.</summary>
    public static Mesh BuildRim()
    {
        var outline = Outline().ToArray();
        float[] distances = new float[outline.Length];
        for (int i = 1; i < outline.Length; i++)
            distances[i] = distances[i - 1] + Vector2.Distance(outline[i - 1].Place, outline[i].Place);

        List<Vector3> vertices = [], normals = [];
        List<Vector2> grain = [], profiles = [];
        List<int> indices = [];
        for (int step = 0; step <= ProfileSteps; step++)
        {
            float turns = (float)step / ProfileSteps;
            var (offset, normal, curve) = Profile(turns);
            foreach (var (i, (place, outward)) in outline.Index())
            {
                vertices.Add(Raise(place + outward * offset.X, offset.Y));
                normals.Add(Raise(outward * normal.X, normal.Y));
                grain.Add(new(GrainRepeats * distances[i] / distances[^1], turns));

                // Only the inner side meets the slab.
                profiles.Add(new(curve, offset.X < RimWidth / 2 ? offset.Y : RimTop));
                if (step == 0 || i == 0) continue;

                int here = vertices.Count - 1, inner = here - outline.Length;
                indices.AddRange(inner - 1, inner, here - 1, inner, here, here - 1);
            }
        }

        var mesh = new Mesh { Name = "Rim" };
        mesh.Vertices.Set(vertices);
        mesh.Normals.Set(normals);
        mesh.UVs.Set(grain);
        mesh.UVChannel(1).Set(profiles);
        mesh.SubMesh(0).Set(indices);
        return mesh;

        static Vector3 Raise(Vector2 ground, float height) => new(ground.X, height, ground.Y);
    }

    /// <summary>The rim's inner side seen from above, ending where it began.</summary>
    static IEnumerable<(Vector2 Place, Vector2 Outward)> Outline()
    {
        Vector2[] quadrants = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        var points =
            from quadrant in quadrants.Index()
            from step in Enumerable.Range(0, CornerSteps + 1)
            let halfTurns = (quadrant.Index + (float)step / CornerSteps) / 2
            let outward = new Vector2(float.CosPi(halfTurns), float.SinPi(halfTurns))
            select (quadrant.Item * (HalfOpening - new Vector2(CornerRadius)) + outward * CornerRadius, outward);
        return points.Append(points.First());
    }

    /// <summary>The rim's cross-section, from its inner side over the top to its underside. The normal turns evenly.</summary>
    static (Vector2 Offset, Vector2 Normal, float Curve) Profile(float share)
    {
        const float Sweep = 1.5f * MathF.PI, Step = Sweep / ProfileSteps;

        float angle = MathF.PI - Sweep * share;
        float curve = Vector2.Distance(ProfileFacing(angle - Step), ProfileFacing(angle + Step)) / (2 * Step);
        return (ProfileFacing(angle), new(MathF.Cos(angle), MathF.Sin(angle)), MathF.Min(curve, FlattestCurve));
    }

    /// <summary>The point of a superellipse whose normal has this angle.</summary>
    static Vector2 ProfileFacing(float angle)
    {
        const float Dual = Squareness / (Squareness - 1);

        var half = new Vector2(RimWidth, RimTop - RimBottom) / 2;
        var reach = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * half;
        var share = new Vector2(MathF.Pow(MathF.Abs(reach.X), Dual), MathF.Pow(MathF.Abs(reach.Y), Dual));
        share /= share.X + share.Y;
        var unit = new Vector2(MathF.Pow(share.X, 1 / Squareness), MathF.Pow(share.Y, 1 / Squareness));
        return new Vector2(half.X, RimTop - half.Y) + Vector2.CopySign(unit, reach) * half;
    }
}
