namespace Varnicle;

/// <summary>
/// Collects rounded solids into one mesh. Moving, turning, scaling or warping gives a view of the same model in which further
/// solids are placed that way; in a chain, the last step acts on the solid first.
/// </summary>
public sealed partial class Model
{
    /// <summary>The step with which a warp is probed for what it does to a normal.</summary>
    const float Probe = 0.01f;

    static readonly Color DeepShade = new(0.68f, 0.58f, 0.58f);
    static readonly Shader PropShader = new("Varnicle/Prop");

    readonly List<Piece> pieces;
    readonly Func<Vector3, Vector3> place;

    Model(List<Piece> pieces, Func<Vector3, Vector3> place) => (this.pieces, this.place) = (pieces, place);

    /// <summary>The points of each solid.</summary>
    public IEnumerable<Vector3[]> Solids => pieces.Select(piece => Array.ConvertAll(piece.Grid, vertex => vertex.Position));

    public static Model Of(Action<Model> arrange)
    {
        var model = new Model([], point => point);
        arrange(model);
        return model;
    }

    /// <summary>Shows a model's mesh. Its shadows are baked or drawn as sprites, so it takes no part in the sun's.</summary>
    public static MeshRenderer Show(string name, Transform parent, Mesh mesh)
    {
        var renderer = new SceneObject(name, parent)
            .Add(new MeshRenderer { Mesh = mesh, Material = new(PropShader), CastsShadows = false, ReceivesShadows = false });
        Fringe.AddTo(renderer);
        return renderer;
    }

    public Model Warped(Func<Vector3, Vector3> warp) => new(pieces, point => place(warp(point)));

    public Model At(Vector3 offset) => Warped(point => point + offset);

    public Model At(float x, float y, float z) => At(new(x, y, z));

    public Model Turned(Quaternion rotation) => Warped(point => rotation.Rotate(point));

    public Model Turned(float x, float y, float z) => Turned(Quaternion.Euler(x, y, z));

    public Model Scaled(float x, float y, float z) => Warped(point => point * new Vector3(x, y, z));

    public Model Scaled(float factor) => Scaled(factor, factor, factor);

    /// <param name="shadeAt">How deep in the shade of the model's other pieces a point lies, 0..1.</param>
    public Mesh ToMesh(Func<Vector3, float>? shadeAt = null)
    {
        List<Vector3> positions = [], normals = [];
        List<Vector2> uvs = [];
        List<Color> colors = [];
        List<int> indices = [];
        foreach (var piece in pieces)
        {
            Triangulate(piece, positions.Count, indices);
            foreach (var vertex in piece.Grid)
            {
                positions.Add(vertex.Position);
                normals.Add(vertex.Normal);
                uvs.Add(vertex.UV);
                var light = Color.Lerp(Color.White, DeepShade, shadeAt?.Invoke(vertex.Position) ?? 0);
                colors.Add((piece.Finish.Color * light) with { A = piece.Finish.Shine });
            }
        }

        var mesh = new Mesh();
        mesh.Vertices.Set(positions);
        mesh.Normals.Set(normals);
        mesh.UVs.Set(uvs);
        mesh.Colors.Set(colors);
        mesh.SubMesh(0).Set(indices);
        return mesh;
    }

    static void Triangulate(Piece piece, int first, List<int> indices)
    {
        for (int here = piece.Columns; here < piece.Grid.Length; here++)
        {
            if (here % piece.Columns == 0) continue;

            int below = here - piece.Columns;
            AddTriangle(below - 1, here - 1, here);
            AddTriangle(below - 1, here, below);
        }

        // Where a row closes to a point, half of each quad has no area.
        void AddTriangle(int a, int b, int c)
        {
            var (p, q, r) = (piece.Grid[a].Position, piece.Grid[b].Position, piece.Grid[c].Position);
            if (p != q && q != r && r != p) indices.AddRange(first + a, first + b, first + c);
        }
    }

    /// <summary>Adds a skin of rings, which run round the y axis and follow each other upwards.</summary>
    void AddSkin(int columns, int rows, Finish finish, Func<int, int, (Vector3 Position, Vector3 Normal)> surface)
    {
        // No two boards are cut from the same spot of the tree.
        var grainOrigin = new Vector2(pieces.Count * 1.7f, pieces.Count * 3.1f);
        var grid = new Vertex[columns * rows];
        for (int i = 0; i < grid.Length; i++)
        {
            var (position, normal) = surface(i % columns, i / columns);
            var grain = finish.HasGrain ? grainOrigin + new Vector2(position.X + position.Z, position.Y) : default;
            grid[i] = Placed(position, normal, grain);
        }
        pieces.Add(new(grid, columns, finish));
    }

    Vertex Placed(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var along = Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized * Probe;
        var across = Vector3.Cross(normal, along);
        var placed = place(position);
        var area = Vector3.Cross(place(position + along) - placed, place(position + across) - placed);
        return new(placed, (area / (Probe * Probe)).Normalized, uv);
    }

    readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 UV);

    sealed record Piece(Vertex[] Grid, int Columns, Finish Finish);
}
