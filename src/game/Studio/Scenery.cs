namespace Varnicle;

/// <summary>
/// The room's meshes, pictures and baked light. They are made once, on other threads, while the splash is showing.
/// </summary>
public static class Scenery
{
    static readonly Shader BackdropShader = new("Varnicle/Backdrop");

    static readonly Backdrop Wall = new(
        new(0, Room.FloorY, Room.WallZ), Vector3.UnitY, new(-24, 0, 48, 18), new(0.3f, -0.3f), new(5.2f, -1.5f, 0, 4.6f, 0.4f, 8.8f));

    static readonly Backdrop Floor = new(
        new(0, Room.FloorY, 0), Vector3.UnitZ, new(-26, -16, 52, 52), new(0.5f, 0.36f), new(4.2f, 0, 3.4f, 4.4f, -2.6f, 27.5f));

    static readonly Backdrop Worktop = new(
        new(0, Room.WorktopY, 0), Vector3.UnitZ, Room.Worktop, new(0.45f, -0.3f), new(6, 2.4f, -5.5f, 10.5f, -1.5f, 2));

    static readonly Lazy<Task<Art>> Work = new(() => Task.Run(MakeArt));

    /// <summary>Starts the work, and does not wait for it.</summary>
    public static void Prepare() => _ = Work.Value;

    public static void Build(Transform parent)
    {
        const float Reach = Room.Reach, Dado = Room.PanellingHeight;

        var art = Work.Value.GetAwaiter().GetResult();
        foreach (var mesh in art.Meshes) Model.Show("Furnishings", parent, mesh);

        var wallLight = art.WallLight.ToTexture(hasMipMaps: false);
        Lay("Wallpaper", Wall, new(-Reach, Dado, 2 * Reach, Reach), Tiling(art.Wallpaper), new(-1, 0, 2, 2), wallLight);
        Lay("Panelling", Wall, new(-Reach, 0, 2 * Reach, Dado), Tiling(art.Panelling), new(0, 0, 1, Dado), wallLight);
        Lay("Floor", Floor, Rect.FromEdges(-Reach, -Reach, Reach, Room.WallZ), Tiling(art.Floorboards), new(0.8f, 0, 9.6f, 19.2f),
            art.FloorLight.ToTexture(hasMipMaps: false));

        // It fills the mixing view at about its own size, where mip maps would only double a software renderer's work.
        Lay("Worktop", Worktop, Room.Worktop, art.Worktop.ToTexture(hasMipMaps: false), Room.Worktop,
            art.WorktopLight.ToTexture(hasMipMaps: false));

        var pane = new Rect(Room.WindowCentre - WallFittings.WindowSize / 2, WallFittings.WindowSize);
        var outdoors = new Material(Shader.Unlit) { MainTexture = art.Garden.ToTexture() };
        AddQuad("Garden", parent, Wall, pane, Rect.Unit, outdoors).LocalPosition += Wall.Normal * 0.05f;

        void Lay(string name, Backdrop backdrop, Rect area, Texture2D picture, Rect tile, Texture2D light)
        {
            var material = new Material(BackdropShader) { MainTexture = picture };
            material.Properties.Set("_LightMap", light);
            Map(material, Material.MainTextureName, tile);
            Map(material, "_LightMap", backdrop.LitArea);
            AddQuad(name, parent, backdrop, area, area, material);
        }
    }

    static Art MakeArt()
    {
        var pictures = (
            Wallpaper: Draw("wallpaper", 192, 192),
            Panelling: Draw("panelling", 96, 288),
            Floorboards: Draw("floorboards", 768, 768),
            Worktop: Draw("worktop", 1740, 1500),
            Garden: Draw("garden", 500, 620));

        var models = Room.Furnish();
        Vector3[][] solids = [.. models.Append(EaselModel.InTheRoom()).SelectMany(model => model.Solids)];
        var lights = (
            Wall: Task.Run(() => LightBaker.Bake(Wall, solids)),
            Floor: Task.Run(() => LightBaker.Bake(Floor, solids.Append(Room.WorktopCorners))),
            Worktop: Task.Run(() => LightBaker.Bake(Worktop, solids.Concat(Room.BoardStandIn().Solids))));

        return new(
            Array.ConvertAll(models, model => model.ToMesh()),
            Await(pictures.Wallpaper), Await(pictures.Panelling), Await(pictures.Floorboards), Await(pictures.Worktop),
            Await(pictures.Garden), Await(lights.Wall), Await(lights.Floor), Await(lights.Worktop));

        static Task<Raster> Draw(string name, int width, int height) => Task.Run(() => Raster.Of(Load(name), width, height));

        static Raster Await(Task<Raster> task) => task.GetAwaiter().GetResult();
    }

    /// <summary>One of the drawings in content/studio.</summary>
    public static Drawing Load(string name) => Drawing.Load(ContentFolder.PathOf($"studio/{name}.svg"));

    static Texture2D Tiling(Raster raster) => raster.ToTexture(wrap: TextureWrap.Repeat);

    /// <summary>Lays the texture over this part of a backdrop, whose texture coordinates are its own units.</summary>
    static void Map(Material material, string texture, Rect area)
    {
        material.Properties.SetTextureScale(texture, Vector2.One / area.Size);
        material.Properties.SetTextureOffset(texture, -area.Min / area.Size);
    }

    static Transform AddQuad(string name, Transform parent, Backdrop backdrop, Rect area, Rect uvs, Material material)
    {
        var quad = new SceneObject(name, parent)
            .Add(new MeshRenderer { Mesh = Shapes.Quad(area, uvs), Material = material, CastsShadows = false }).Transform;
        quad.SetLocalPose(backdrop.Origin, Quaternion.Facing(-backdrop.Normal, backdrop.Up), Vector3.One);
        return quad;
    }

    sealed record Art(
        Mesh[] Meshes, Raster Wallpaper, Raster Panelling, Raster Floorboards, Raster Worktop, Raster Garden,
        Raster WallLight, Raster FloorLight, Raster WorktopLight);
}
