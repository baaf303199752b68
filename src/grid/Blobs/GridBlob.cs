namespace Kestrune.Common;

/// <summary>A stamp that raises the units of a <see cref="GridMap"/>. A change shows with the map's next stamping pass.</summary>
public class GridBlob : LoadableComponent
{
    /// <summary>Set by the map that lists the blob.</summary>
    public GridMap? Map;

    public GridBlobShape? Shape;

    /// <summary>x and y: the footprint, as shares of the map; z: the scale of the height.</summary>
    public Vector3 ShapeSize = Vector3.One;

    /// <summary>Added to every stamped height before it is remapped.</summary>
    public float ShapeOffsetZ;

    /// <summary>x and y: the column and row divided by the map's numbers of them. The z is not read.</summary>
    public Vector3 Pos;

    /// <summary>When 0 or more, a unit that the blob lifts keeps up to this height for good.</summary>
    public float StoreZMin = -1;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        Shape.IfAlive()?.LoadAllComponents();
    }
}
