namespace Varnicle;

/// <summary>The room's meshes, pictures and baked light. They are made once, on other threads, while the splash shows.</summary>
sealed class StudioArt
{
    static readonly Lazy<Task<StudioArt>> Work = new(() => Task.Run(Make));

    /// <summary>Waits for the work, if it is not done.</summary>
    public static StudioArt Ready => Work.Value.GetAwaiter().GetResult();

    public required Mesh[] Meshes;
    public required Raster Wallpaper, Panelling, Floorboards, Rug, Worktop, Garden;
    public required Raster WallLight, FloorLight, WorktopLight;

    /// <summary>Starts the work, and does not wait for it.</summary>
    public static void Prepare() => _ = Work.Value;

    /// <summary>One of the drawings in content/studio.</summary>
    public static Drawing Load(string name) => Drawing.Load(ContentFolder.PathOf($"studio/{name}.svg"));

    static async Task<StudioArt> Make()
    {
        var worktop = Draw("worktop", 1740, 1500);
        var (wallpaper, panelling, garden) = (Draw("wallpaper", 192, 192), Draw("panelling", 96, 288), Draw("garden", 500, 620));
        var (floorboards, rug) = (Draw("floorboards", 768, 768), Draw("rug", 1024, 512));

        var models = Room.Furnish();
        Vector3[][] solids = [.. models.Append(EaselModel.InTheRoom()).SelectMany(model => model.Solids)];
        var wallLight = Bake(Backdrop.Wall, solids);
        var floorLight = Bake(Backdrop.Floor, solids.Append(Room.WorktopCorners));
        var worktopLight = Bake(Backdrop.Worktop, solids.Concat(Room.BoardStandIn().Solids));

        return new()
        {
            Meshes = Array.ConvertAll(models, model => model.ToMesh()),
            Wallpaper = await wallpaper,
            Panelling = await panelling,
            Floorboards = await floorboards,
            Rug = await rug,
            Worktop = await worktop,
            Garden = await garden,
            WallLight = await wallLight,
            FloorLight = await floorLight,
            WorktopLight = await worktopLight,
        };
    }

    static Task<Raster> Draw(string name, int width, int height) => Task.Run(() => Raster.Of(Load(name), width, height));

    static Task<Raster> Bake(Backdrop backdrop, IEnumerable<Vector3[]> solids) =>
        Task.Run(() => LightBaker.Bake(backdrop, solids));
}
