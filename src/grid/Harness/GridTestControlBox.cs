namespace Kestrune.Common;

/// <summary>A handle for one blob, which takes its x and its height from the box, the height through two ranges.</summary>
public class GridTestControlBox : LoadableComponent
{
    public GridBlob? Blob;

    /// <summary>World heights. A drag may take the box beyond its range, but never the blob.</summary>
    public Vector2 MoveYRange, BlobYRange;

    bool isLoaded;

    public GridMap? Map => Blob.IfAlive()?.Map.IfAlive();

    /// <summary>World x and y. A y that is written is clamped into <see cref="MoveYRange"/>.</summary>
    public Vector2 Pos
    {
        get => Transform.Position.XY;
        set => Transform.Position = new(value.X, Maths.Clamp(value.Y, MoveYRange.X, MoveYRange.Y), Transform.Position.Z);
    }

    /// <summary>Moves the box to its blob, once.</summary>
    public void LoadBlob()
    {
        if (isLoaded || !Blob.IsAlive()) return;

        isLoaded = true;
        Pos = Carried(Blob.Transform.Position.XY, from: BlobYRange, to: MoveYRange);
        RefreshBlob();
    }

    /// <summary>Moves the blob to the box, and its stamp to the blob.</summary>
    public void RefreshBlob()
    {
        if (!isLoaded || !Blob.IsAlive() || Map is not { } map) return;

        Blob.Transform.Position = Carried(Pos, from: MoveYRange, to: BlobYRange).WithZ(Blob.Transform.Position.Z);
        map.PlaceBlobOnMap(Blob);
        map.SetBlobsAreDirty();
    }

    protected override void OnFrame() => ProcessBlob(World.Time.Delta);

    void ProcessBlob(float time) { }

    static Vector2 Carried(Vector2 pos, Vector2 from, Vector2 to) =>
        pos with { Y = Toolkit.Lerp(to, Maths.InverseLerp(from.X, from.Y, pos.Y)) };
}
