/*
 * Spawns the dabs of a layer from its places, keeps them in Dabros and removes them. LoadDabros
 * comes before the spawning, as it replaces the lists. LoadDabrosAtPlace then makes the dabs and
 * sends them to Loading, StartDabros brings them onto the table, and ProcessDabros runs their
 * states. Dabs that enter Removing wait in removingDabros until ProcessDabros has stepped the
 * whole list.
 */
namespace Kestrune.Varnicle;

// The dabs of the layer being mixed: spawning, counting and removal.
public partial class DabroLevel
{
    List<DabroBase> removingDabros = [];

    /// <summary>In the order in which they were spawned.</summary>
    public List<DabroBase> Dabros { get; private set; } = [];

    public Transform DabroContainerT => Table.IfAlive()?.DabroT.IfAlive() ?? Game.ItemsT;

    public Vector3 DabroOffsetToTable => new(0, Table.IfAlive()?.DabroYBottomOffset ?? 0, 0);

    public void LoadDabros()
    {
        LoadPaints();
        (Dabros, removingDabros) = ([], []);
    }

    /// <summary>Spawns a dab for each place on or below the transform. They hide until <see cref="StartDabros"/>.</summary>
    public void LoadDabrosAtPlace(Transform? placesT)
    {
        Set.DabroPaintSource.ShowAndLoad();
        Set.DabroControlSource.ShowAndLoad();
        var places = placesT.IfAlive() ?? PlacesT.IfAlive() ?? Transform;
        places.Show();

        foreach (var place in LoadChildren<DabroPlace>(places.Object) ?? []) SpawnDabro(place);

        Set.DabroPaintSource.Hide();
        Set.DabroControlSource.Hide();
        places.Hide();
        // SpawnDabro leaves the dabs at None, so Loading counts as a change, and entering it hides
        // them.
        SendDabrosTo(DabroBase.Actions.Loading);
    }

    public void StartDabros() => SendDabrosTo(DabroBase.Actions.Loaded);

    /// <summary>
    /// Entering None hides the dabs but keeps them in the list; RemoveDabros is what destroys them.
    /// </summary>
    public void FinishDabros() => SendDabrosTo(DabroBase.Actions.None);

    public void ProcessDabros(float time)
    {
        foreach (var dab in Dabros) ProcessDabro(dab, time);

        // The queue is emptied after the loop above, which would throw if Dabros changed while it
        // ran.
        for (int last = removingDabros.Count - 1; last >= 0; last--)
        {
            var dab = removingDabros[last];
            removingDabros.RemoveAt(last);
            Dabros.Remove(dab);
            Toolkit.Destroy(dab);
        }

        foreach (var paint in Materials) paint.ScrollTextures(time);
    }

    public void RemoveDabros()
    {
        // The list is emptied before the first dab is destroyed, so code that runs during the
        // destruction finds no dying dab in it.
        DabroBase[] dabs = [.. Dabros];
        Dabros.Clear();
        foreach (var dab in dabs) Toolkit.Destroy(dab);
    }

    public void DeleteDabros() => RemoveDabros();

    public DabroControl? GetControlDabro() => (DabroControl?)Dabros.Find(dab => dab is DabroControl);

    /// <summary>
    /// Absorbed dabs in PaintFinished count too, for as long as they are in the list.
    /// </summary>
    public int GetPaintDabrosNumberOnTable() => Dabros.Count(dab => dab is DabroPaint { Action: not DabroBase.Actions.Removing });

    /// <summary>Whether a paint dab lies untouched or, with <paramref name="isScooping"/>, is on its way into the mix.</summary>
    public bool IsActivePaintDabrosOnTable(bool isScooping) =>
        Dabros.Exists(dab => dab is DabroPaint { Action: DabroBase.Actions.PaintStay })
        || (isScooping && Dabros.Exists(dab => dab is DabroPaint { Action: DabroBase.Actions.PaintScooping }));

    public bool IsClearDabroOnBoard() => Dabros.Exists(dab =>
        dab is DabroPaint { Action: DabroBase.Actions.PaintStay, Material.MixingRYB: DabroMaterial.MixingRYBs.None });

    /// <summary>Shows the count on the HUD. On a bare table Next stays asleep, as the sequence goes on by itself.</summary>
    public void RefreshDabrosCounter(float volume)
    {
        int counter = Maths.RoundToInt(volume);
        int need = GetNextBoardLayerToMix()?.DabroCounterMin ?? 0;
        Game.SetDabroCounter(counter, need);
        // Absorb calls this while its dab is still in PaintScooping, so that dab does not keep
        // Next awake. With 3 needed, a count of 3 and one untouched dab enable the button. Without
        // a next layer the need is 0.
        Game.EnableMixingNextButton(IsActivePaintDabrosOnTable(isScooping: false) && counter >= need);
    }

    void SpawnDabro(DabroPlace place)
    {
        DabroBase? template = place.Type switch
        {
            DabroBase.Types.Control => Set.DabroControlSource,
            DabroBase.Types.Paint => Set.DabroPaintSource,
            _ => null,
        };
        // The paint is looked up before the copy is made, so a place whose name has no paint
        // leaves no stray dab behind.
        if (FindPaint(place.Name) is not { } paint) return;
        if (Toolkit.InstantiateAndLoad(template, DabroContainerT) is not { } dab) return;

        Dabros.Add(dab);
        PoseAtPlace(dab, place.Transform);
        FillWithPaint(dab, paint);
        (dab.Action, dab.ActionTimer) = (DabroBase.Actions.None, 0);
        if (dab is DabroControl control) EmptyMix(control);
    }

    void PoseAtPlace(DabroBase dab, Transform place)
    {
        dab.Scale = dab.Scale0 = place.LocalScale.X;
        dab.ScalePop = 1;
        dab.Transform.SetLocalPose(place.LocalPosition, Quaternion.Identity, new(Set.DabroPlaceScale * dab.Scale));
        dab.Pos0OnTable = place.LocalPosition.XZ;
        // With a table this replaces the height set above; without one the place's own local
        // position stays.
        PutOnTable(dab, dab.Pos0OnTable);
    }

    static void FillWithPaint(DabroBase dab, DabroMaterial paint)
    {
        dab.Material = paint;
        // The control dab's look changes as it mixes, so it gets its own copy. The paint dabs
        // share the paint's material.
        dab.CurrentMaterial = dab is DabroControl ? paint.Material?.Copy() : paint.Material;
        dab.Renderer.IfAlive()?.Material = dab.CurrentMaterial;
        dab.CurrentColour = paint.Colour;
        dab.CurrentColourInMaterial = paint.MaterialParams?.ColourInMaterial ?? default;
    }

    void PutOnTable(DabroBase dab, Vector2 position)
    {
        dab.PosOnTable = position;
        // The position's y becomes z: (1, 2) with an offset of 0.3 gives (1, 0.3, 2).
        if (Table.IsAlive()) dab.Transform.LocalPosition = new Vector3(position.X, 0, position.Y) + DabroOffsetToTable;
    }

    void EmptyMix(DabroControl control)
    {
        control.EmptyMix();
        RefreshDabrosCounter(0);
    }

    void SendDabrosTo(DabroBase.Actions action)
    {
        foreach (var dab in Dabros) ProcessDabro(dab, action, 0);
    }
}
