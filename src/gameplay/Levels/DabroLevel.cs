namespace Kestrune.Varnicle;

/// <summary>
/// A level's definition and, between <see cref="LoadIt"/> and <see cref="RemoveIt"/>, the running level. A subclass can
/// override those two to make its templates when they are needed and to drop them afterwards.
/// </summary>
public partial class DabroLevel : LoadableComponent
{
    /// <summary>Without a set the level is not built, and counts as finished.</summary>
    public DabroSet Set = null!;

    /// <summary>Left unset, each template is the set's default.</summary>
    public DabroTable? TableSource;

    public DabroMixing? MixingSource;

    /// <summary>The dab places of the layers that have none of their own; left unset, those below the level itself.</summary>
    public Transform? PlacesT;

    /// <summary>Known from <see cref="LoadIt"/> on.</summary>
    public DabroGame Game { get; private set; } = null!;

    public DabroTable? Table { get; private set; }

    public DabroMixing? Mixing { get => field.IfAlive(); private set; }

    /// <summary>Builds the level under the game's items root.</summary>
    public virtual void LoadIt(DabroGame? game)
    {
        if (!game.IsAlive() || !Set.IsAlive()) return;

        Game = game;
        Set.LoadAllComponents();
        LoadTable();
        LoadCamera();
        LoadControl();
        LoadMixing();
        LoadDabros();
        LoadBoard();
        LoadBrush();
    }

    /// <summary>The table is left to the game, which empties the items root afterwards.</summary>
    public virtual void RemoveIt()
    {
        DeleteBoard();
        DeleteBrush();
        RemoveDabros();
        DeleteMixing();
        DeleteCamera();
        ReleaseLentMaterials();
    }

    public void ProcessIt(float time)
    {
        ProcessCamera(time);
        ProcessControl(time);
        ProcessMixing(time);
        ProcessDabros(time);
        ProcessBoard(time);
        ProcessBrush(time);
    }

    public void LateProcessIt(float time) { }

    /// <summary>Whether every part made elsewhere is there, so that <see cref="LoadIt"/> has none to wait for.</summary>
    public bool IsReadyToLoad() =>
        Array.TrueForAll(Object.GetAllInTree<ILevelPrerequisite>(includeInactive: true), part => part.IsReady);

    public void LoadMixing()
    {
        if (CloneIntoItems(MixingSource.IfAlive() ?? Set.DefaultMixingSource) is not { } mixing) return;

        Mixing = mixing;
        (mixing.Action, mixing.ActionTimer, mixing.Score, mixing.ScoreReport) = (DabroMixing.Actions.None, 0, 0, 0);
        mixing.Hide();
    }

    public void DeleteMixing() => Mixing = Toolkit.Destroy(Mixing);

    void LoadTable()
    {
        var template = TableSource.IfAlive() ?? Set.DefaultTable;
        template.ShowAndLoad();
        Table = Toolkit.InstantiateAndLoad(template, Game.ItemsT, isKeepingWorldPos: true);
        template.Hide();
    }

    /// <summary>A loaded clone with the template's local pose; null without a template. The template is left hidden.</summary>
    T? CloneIntoItems<T>(T? template) where T : LoadableComponent
    {
        template.Show();
        var clone = Toolkit.InstantiateAndLoad(template, Game.ItemsT);
        template.Hide();
        return clone;
    }

    /// <summary>How much of a duration this time is, 0..1. A duration of zero is over at once.</summary>
    static float ShareOf(float duration, float time) => duration > 0 ? Maths.Clamp01(time / duration) : 1;
}
