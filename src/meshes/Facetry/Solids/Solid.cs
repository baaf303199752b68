namespace Facetry;

/// <summary>A triangle mesh in double precision: what goes into and comes out of every boolean operation.</summary>
/// <remarks>The colour, normal and uvm arrays run parallel to the vertices, but may be shorter.</remarks>
public partial class Solid : Shape3D
{
    int[] indices = [];
    Point3d[] vertices = [];
    Color3f[] colors = [];
    Vector3d[] normals = [];
    Point3d[] uvms = [];

    public Solid() { }

    public Solid(Point3d[] vertices, int[] indices, Color3f[] colors, Vector3d[] normals, Point3d[] uvms) =>
        setData(vertices, indices, colors, normals, uvms);

    /// <summary>An empty solid: coordinate files are not read.</summary>
    public Solid(FileInfo solidFile, Color3f color) => loadCoordinateFile(solidFile, color);

    internal Solid(List<Vertex> corners, List<int> triangles)
    {
        indices = [.. triangles];
        vertices = [.. corners.Select(corner => corner.getPosition())];
        colors = [.. corners.Select(corner => corner.getColor())];
        normals = [.. corners.Select(corner => corner.getNormal())];
        uvms = [.. corners.Select(corner => corner.getUVM())];
    }

    public bool isEmpty() => indices.Length == 0;

    public int[] getIndices() => [.. indices];

    /// <summary>A new array of the solid's own points: changing one changes the solid. So with the other attributes.</summary>
    public Point3d[] getVertices() => [.. vertices];

    public Color3f[] getColors() => [.. colors];

    public Vector3d[] getNormals() => [.. normals];

    public Point3d[] getUVMs() => [.. uvms];

    /// <summary>Stores a copy of every element.</summary>
    public void setData(Point3d[] vertices, int[] indices, Color3f[] colors, Vector3d[] normals, Point3d[] uvms)
    {
        this.vertices = Array.ConvertAll(vertices, vertex => vertex.Clone());
        this.colors = Array.ConvertAll(colors, color => color.Clone());
        this.normals = Array.ConvertAll(normals, normal => normal.Clone());
        this.uvms = Array.ConvertAll(uvms, uvm => uvm.Clone());
        this.indices = [.. indices];
    }

    /// <summary>Gives every vertex the same colour, normal and uvm.</summary>
    public void setData(Point3d[] vertices, int[] indices, Color3f color, Vector3d normal, Point3d uvm)
    {
        setData(vertices, indices, Repeated(color), Repeated(normal), Repeated(uvm));

        T[] Repeated<T>(T value)
        {
            var array = new T[vertices.Length];
            Helper.fill(array, value);
            return array;
        }
    }

    public void setInitialFeatures() => setData([], [], [], [], []);

    public void loadCoordinateFile(FileInfo solidFile, Color3f color) { }

    public void defineGeometry() { }
}
