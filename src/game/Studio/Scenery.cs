namespace Varnicle;

/// <summary>Puts the room in the scene: its furnishings, and the flat backdrops that carry its baked light.</summary>
static class Scenery
{
    const string LightMap = "_LightMap";

    /// <summary>Keeps what lies on a backdrop out of that backdrop's own depth.</summary>
    const float Lift = 0.04f;

    static readonly Shader BackdropShader = new("Varnicle/Backdrop"), RugShader = new("Varnicle/Rug");

    public static void Build(Transform parent)
    {
        var art = StudioArt.Ready;
        foreach (var mesh in art.Meshes) Model.Show("Furnishings", parent, mesh);
        BuildWall(parent, art);
        BuildFloor(parent, art);

        // It fills the mixing view at about its own size, where mip maps would only double a software renderer's work.
        var picture = art.Worktop.ToTexture(hasMipMaps: false);
        var worktop = Lit(Backdrop.Worktop, art.WorktopLight.ToTexture(hasMipMaps: false));
        Lay("Worktop", parent, Backdrop.Worktop, Room.Worktop, Showing(worktop, picture, Room.Worktop));
    }

    static void BuildWall(Transform parent, StudioArt art)
    {
        const float Reach = Room.Reach, Dado = Room.PanellingHeight;

        var wall = Lit(Backdrop.Wall, art.WallLight.ToTexture(hasMipMaps: false));
        var paper = Showing(wall, Tiling(art.Wallpaper), new(-1, 0, 2, 2));
        var panels = Showing(wall, Tiling(art.Panelling), new(0, 0, 1, Dado));
        Lay("Wallpaper", parent, Backdrop.Wall, new(-Reach, Dado, 2 * Reach, Reach), paper);
        Lay("Panelling", parent, Backdrop.Wall, new(-Reach, 0, 2 * Reach, Dado), panels);

        var pane = new Rect(Room.WindowCentre - WallFittings.WindowSize / 2, WallFittings.WindowSize);
        Lay("Garden", parent, Backdrop.Wall, pane, Showing(new(Shader.Unlit), art.Garden.ToTexture(), pane), Lift);
    }

    static void BuildFloor(Transform parent, StudioArt art)
    {
        var floor = Lit(Backdrop.Floor, art.FloorLight.ToTexture(hasMipMaps: false));
        var boards = Showing(floor, Tiling(art.Floorboards), new(0.8f, 0, 9.6f, 19.2f));
        Lay("Floor", parent, Backdrop.Floor, Rect.FromEdges(-Room.Reach, -Room.Reach, Room.Reach, Room.WallZ), boards);

        var rug = Showing(floor, art.Rug.ToTexture(), Room.Rug);
        rug.Shader = RugShader;
        Lay("Rug", parent, Backdrop.Floor, Room.Rug, rug, Lift).SortingOrder = int.MinValue;
    }

    static Texture2D Tiling(Raster raster) => raster.ToTexture(wrap: TextureWrap.Repeat);

    static Material Lit(Backdrop backdrop, Texture2D light) => Showing(new(BackdropShader), light, backdrop.LitArea, LightMap);

    /// <summary>A copy of the material, with the texture laid over this part of a backdrop.</summary>
    static Material Showing(Material original, Texture2D texture, Rect area, string slot = Material.MainTextureName)
    {
        var material = original.Copy();
        material.Properties.Set(slot, texture);
        material.Properties.SetTextureScale(slot, Vector2.One / area.Size);
        material.Properties.SetTextureOffset(slot, -area.Min / area.Size);
        return material;
    }

    /// <summary>Covers a part of a backdrop with a quad whose texture coordinates are the backdrop's own units.</summary>
    static MeshRenderer Lay(string name, Transform parent, Backdrop backdrop, Rect area, Material material, float lift = 0)
    {
        var quad = new SceneObject(name, parent)
            .Add(new MeshRenderer { Mesh = Shapes.Quad(area, area), Material = material, CastsShadows = false });
        var facing = Quaternion.Facing(-backdrop.Normal, backdrop.Up);
        quad.Transform.SetLocalPose(backdrop.Origin + backdrop.Normal * lift, facing, Vector3.One);
        return quad;
    }
}
