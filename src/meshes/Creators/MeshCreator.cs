using Kestrune.Common;
using Kestrune.Visuals;

namespace Kestrune.Meshes;

/// <summary>Builds a mesh as it loads: a two-sided ribbon rolled into a spiral, or the area of its 2D collider.</summary>
public partial class MeshCreator : LoadableComponent
{
    public enum Types { None, Collider2DMesh, SpiralRoll }

    public enum MapTypes { None, MainTex, LineRanges }

    /// <summary>Pixels along each side of the texture that holds the two faces' colours.</summary>
    const int ColourTextureSide = 32;

    /// <summary>The number in the next spiral mesh's name.</summary>
    public static int MeshUniqueNameCounter = 1;

    public Types Type;

    /// <summary>X and Y scale the spiral; Z is the width of the strip.</summary>
    public Vector3 Size = Vector3.One;

    /// <summary>With <see cref="MapTypes.LineRanges"/> the strip is as wide as the opaque part of each row of the map.</summary>
    public MapTypes MapType;

    public AnySprite? MapSprite;

    /// <summary>The pixels of the map that are used; all of them when it has no area.</summary>
    public Rect MapPixelRect;

    /// <summary>Where the texture lies in a unit frame. What lies outside the frame is cropped.</summary>
    public Rect MapRelativeRect;

    public bool IsMapXYSwitched;

    public bool IsMapXMirrored;

    public bool IsMapYMirrored;

    /// <summary>Whether rows beyond the map are empty rather than repeating it.</summary>
    public bool IsMapClamped;

    /// <summary>A copy of it shows a <see cref="MapTypes.MainTex"/> map, unless there is a <see cref="Material"/>.</summary>
    public Material? MapMaterial;

    /// <summary>Found or made by the first build.</summary>
    public MeshRenderer? Mesh;

    /// <summary>It is coloured in place, so everything that shares it shows the last build's colours.</summary>
    public Material? Material;

    /// <summary>X and width run across the strip; Y and height along it, for each unit of length.</summary>
    public Rect MaterialUVRect;

    /// <summary>One for the whole mesh, or the inner face's and the outer face's.</summary>
    public Color[] Colours = [];

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 MeshRotation;

    public Vector3 MeshScale = Vector3.One;

    public bool MeshIsAutoNormals = true;

    public Int2 Resolution = new(1, 1);

    /// <summary>Degrees that a step must turn to get a ring of vertices.</summary>
    public float AngleTreshold = 5;

    /// <summary>A step also gets a ring when the cosine of its turn is more than this below 1.</summary>
    public float NormalTreshold = 0.2f;

    /// <summary>The longest arc of one step.</summary>
    public float StepTreshold = 0.2f;

    /// <summary>The radius at the start, and its growth in one full turn.</summary>
    public Vector2 SpiralRadiusBaseAndStep = Vector2.One;

    public float SpiralLength = 1;

    /// <summary>Degrees, unless the arc would be too long.</summary>
    public float SpiralAngleStep = 5;

    /// <summary>Along Z, for each unit of length.</summary>
    public float SpiralSideShiftByLength;

    /// <param name="isReloading">Reads the map again.</param>
    public void CreateMesh(bool isReloading)
    {
        LoadMap(isReloading);
        Mesh = Collider2DToMesh.RendererOf(Object, Mesh);
        ApplyMaterial(Mesh);
        if (MaterialUVRect == default) MaterialUVRect = Rect.Unit;

        var rotation = MeshRotation;
        switch (Type)
        {
            case Types.SpiralRoll:
                Mesh.Mesh = CreateSpiral(out var finalAngle);
                rotation.Z -= finalAngle;
                break;
            case Types.Collider2DMesh:
                if (Collider2DToMesh.MeshOfCollider(Object) is not { } area) return;

                Mesh.Mesh = area;
                break;
        }

        Mesh.Transform.LocalEulerAngles = rotation;
        Mesh.Transform.LocalScale = MeshScale;
    }

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        CreateMesh(false);
    }

    void ApplyMaterial(MeshRenderer renderer)
    {
        if (!Material.IsAlive())
        {
            if (MapType == MapTypes.MainTex && IsMapLoaded && mapMaterial.IsAlive()) renderer.Material = mapMaterial;
            return;
        }

        if (Colours is [var only]) Material.Color = only;
        if (Colours is [var inner, var outer, ..]) (Material.Color, Material.MainTexture) = (Color.White, Halves(inner, outer));

        renderer.Material = Material;
    }

    static Texture2D Halves(Color left, Color right)
    {
        var texture = TextureX.CreateTexture2D(ColourTextureSide, ColourTextureSide, hasAlpha: true);
        texture.SetPixels(PixelBlock.Of(texture.Size, (x, _) => (Color32)(x < ColourTextureSide / 2 ? left : right)).Pixels);
        texture.Apply();
        return texture;
    }
}
