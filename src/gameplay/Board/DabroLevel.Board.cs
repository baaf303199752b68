namespace Kestrune.Varnicle;

// The easel and the layers of its picture.
public partial class DabroLevel
{
    /// <summary>As a layer index, stands for the last layer that is painted or being painted.</summary>
    public const int LastPaintedLayer = -1;

    /// <summary>A layer that matches its target this well counts as perfect.</summary>
    const float PerfectRatio = 0.8f;

    public static readonly DabroBoardLayers_Layer[] EmptyBoardLayers = [];

    public DabroBoard? BoardSource;

    /// <summary>The level's picture. Left unset, the board keeps the one of its template just as it is.</summary>
    public DabroBoardLayers? BoardLayersSource;

    public bool IsBoardFirst;

    public DabroBoard? Board { get => field.IfAlive(); private set; }

    public DabroBoardLayers_Layer[] BoardLayers => Board?.Layers.IfAlive()?.Layers ?? EmptyBoardLayers;

    public void LoadBoard()
    {
        BoardSource = BoardSource.IfAlive() ?? Set.DefaultBoardSource;
        if (CloneIntoItems(BoardSource) is not { } board) return;

        Board = board;
        board.Show();
        board.BrushPlace.Hide();
        if (BoardLayersSource.IsAlive()) LoadPicture(board, BoardLayersSource);

        board.PaintPxIsOn = false;
        board.PaintPx.IfAlive()?.Stop();
        board.PriceTagT.Hide();
        Recolouring.WarmUp();
    }

    public void DeleteBoard() => Board = Toolkit.Destroy(Board);

    public void ProcessBoard(float time) { }

    /// <summary>Null outside the picture's layers.</summary>
    public DabroBoardLayers_Layer? GetLayer(int index) => index >= 0 && index < GetLayerNumber() ? BoardLayers[index] : null;

    public int GetLayerNumber() => BoardLayers.Length;

    /// <summary>-1 once every layer is painted.</summary>
    public int GetNextBoardLayerIndexToMix() => Array.FindIndex(BoardLayers, layer => layer is { IsReady: false });

    public DabroBoardLayers_Layer? GetNextBoardLayerToMix() => GetLayer(GetNextBoardLayerIndexToMix());

    public bool IsBoardLayerToMix() => GetNextBoardLayerIndexToMix() >= 0;

    /// <summary>The last painted layer's index; -1 while there is none.</summary>
    public int GetLastBoardLayerIndex() => Array.FindLastIndex(BoardLayers, layer => layer is { IsReady: true });

    public DabroBoardLayers_Layer? GetLastBoardLayer() => GetLayer(GetLastBoardLayerIndex());

    public static bool IsLayerReadyNotPerfectly(DabroBoardLayers_Layer? layer) => layer is { ReadyRatio: < PerfectRatio };

    public bool IsBoardLastReadyLayerNotPerfectly() => IsLayerReadyNotPerfectly(GetLastBoardLayer());

    /// <summary>A layer being painted shows both of its looks.</summary>
    public void RefreshBoardLayers()
    {
        foreach (var layer in BoardLayers)
        {
            layer?.Empty.Show(layer.IsEmpty);
            layer?.Ready.Show(layer.IsReady);
        }
    }

    DabroBoardLayers_Layer? GetLayerOrLastPainted(int index) => index == LastPaintedLayer ? GetLastBoardLayer() : GetLayer(index);

    void LoadPicture(DabroBoard board, DabroBoardLayers template)
    {
        var parent = board.LayersContainerT.IfAlive() ?? board.Layers.IfAlive()?.Transform.Parent ?? board.Transform;
        template.ShowAndLoad();
        Toolkit.DestroyChildren(parent.Object);
        board.Layers = Toolkit.InstantiateAndLoad(template, parent);
        board.Layers?.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, template.Transform.LocalScale);
        template.Hide();

        for (int index = 0; index < GetLayerNumber(); index++) PrepareLayer(index);
        RefreshBoardLayers();
    }

    void PrepareLayer(int index)
    {
        if (GetLayer(index) is not { } layer) return;

        var paint = string.IsNullOrEmpty(layer.MixedColourName) ? null : FindPaint(layer.MixedColourName);
        layer.MixedColour = paint?.Colour ?? layer.Colour;
        layer.MixedColourOnMenu = paint?.ColourOnMenu ?? layer.Colour;
        (layer.IsEmpty, layer.IsReady) = (true, false);
        SetBoardLayerToBasic(index);
    }
}
