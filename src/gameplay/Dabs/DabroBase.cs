namespace Kestrune.Varnicle;

/// <summary>A dab of paint on the table. The level drives its states.</summary>
public class DabroBase : LoadableComponent
{
    public enum Types { None, Paint, Control }

    public enum Actions
    {
        None,
        Loading,
        Loaded,
        PaintStay,
        PaintScooping,
        PaintFinished,
        ControlBegin,
        Control,
        SuckingBegin,
        Sucking,
        SuckingDone,
        Removing,
    }

    [RunTime] public Actions Action;

    /// <summary>Seconds in the current state.</summary>
    [RunTime] public float ActionTimer;

    /// <summary>The local x and z under the table's dab container.</summary>
    [RunTime] public Vector2 PosOnTable;

    /// <summary>Where the dab was spawned.</summary>
    [RunTime] public Vector2 Pos0OnTable;

    [RunTime] public float Volume;
    [RunTime] public float Scale;

    /// <summary>The scale at which the dab was spawned.</summary>
    [RunTime] public float Scale0;

    /// <summary>A passing factor on the scale, which relaxes to 1.</summary>
    [RunTime] public float ScalePop;

    /// <summary>What <see cref="ScalePop"/> jumps to when a dab is absorbed.</summary>
    public float ScalePopMixing = 1.2f;

    /// <summary>How fast the pop relaxes, per second.</summary>
    public float ScalePopWeaken = 0.9f;

    /// <summary>At scale 1.</summary>
    public float Radius = 1;

    public Material? DefaultMaterial;
    [RunTime] public DabroMaterial? Material;
    [RunTime] public Material? CurrentMaterial;

    /// <summary>The logical colour.</summary>
    [RunTime] public Color CurrentColour;

    [RunTime] public Color CurrentColourInMaterial;
    public MeshRenderer? Renderer;
    public Visuals.ElasticMesh? ElasticMesh;

    public Types Type => this switch
    {
        DabroPaint => Types.Paint,
        DabroControl => Types.Control,
        _ => Types.None,
    };

    public float CurrentRadius => Radius * Scale;
}
