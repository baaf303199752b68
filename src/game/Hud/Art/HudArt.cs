namespace Varnicle;

/// <summary>
/// The drawings of <c>content/hud</c> as sprites, made for the window's own pixels and made again when the window has been
/// resized. It outlives scenes, so that what was drawn behind the splash is ready for the game.
/// </summary>
public sealed class HudArt : Component
{
    /// <summary>Texels for each pixel. A little more than one stays crisp between pixels and while a button swells.</summary>
    const float Oversampling = 1.5f;

    /// <summary>
    /// Seconds for which the window must keep its size: dragging its edge should not redraw everything each frame.
    /// </summary>
    const float ResizePause = 0.25f;

    readonly Dictionary<(string Name, float Zoom), ArtPiece> pieces = [];
    float drawnDensity, latestDensity, steadyTime;

    /// <summary>Texels for each canvas unit; none in a world that nobody sees.</summary>
    float WantedDensity
    {
        get
        {
            var ratios = World.Display.Size / Layout.ReferenceSize;
            return World.IsDrawn ? MathF.Min(ratios.X, ratios.Y) * Oversampling : 0;
        }
    }

    public static HudArt FindOrCreate()
    {
        foreach (var kept in World.Current.Running<HudArt>()) return kept;

        var art = new SceneObject("HUD art").Add<HudArt>();
        art.Object.TryKeepAcrossScenes();
        art.drawnDensity = art.WantedDensity;
        return art;
    }

    public static Drawing Load(string name) => Drawing.Load(ContentFolder.PathOf($"hud/{name}.svg"));

    /// <summary>A new image of the drawing, a canvas unit for each of its own. It does not take the pointer.</summary>
    /// <param name="name">That of the file, and of the new object.</param>
    public UiImage Place(string name, Transform parent, Vector2 position = default, float zoom = 1)
    {
        var piece = PieceOf(name, zoom);
        var image = parent.AddRect(name, position, piece.Size).Object.Add(new UiImage { IsRaycastTarget = false });
        piece.ShowOn(image);
        return image;
    }

    /// <summary>Draws everything on another thread, ahead of its use.</summary>
    public void DrawAhead()
    {
        if (drawnDensity <= 0) return;

        var files = Directory.GetFiles(ContentFolder.PathOf("hud"), "*.svg");
        var waiting = Array.ConvertAll(files, file => PieceOf(Path.GetFileNameWithoutExtension(file), zoom: 1));
        Task.Run(() => Array.ForEach(waiting, piece => piece.Prepare()));
    }

    protected override void OnLateFrame()
    {
        float wanted = WantedDensity;
        steadyTime = wanted == latestDensity ? steadyTime + World.Time.RealDelta : 0;
        latestDensity = wanted;
        if (wanted <= 0 || wanted == drawnDensity || steadyTime < ResizePause) return;

        drawnDensity = wanted;
        foreach (var piece in pieces.Values) piece.Redraw(wanted);
    }

    ArtPiece PieceOf(string name, float zoom) =>
        pieces.TryGetValue((name, zoom), out var known) ? known : pieces[(name, zoom)] = new(Load(name), zoom, drawnDensity);
}
