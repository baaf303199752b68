using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Common;

public partial class GridMap
{
    /// <summary>The container when unset. It is there for the owner: the map finds its blobs under the container.</summary>
    public Transform? BlobsT;

    /// <summary>In the order in which they are stamped.</summary>
    readonly List<GridBlob> blobs = [];

    /// <summary>The next stamping pass runs even if it is not forced.</summary>
    public bool BlobsAreDirty { get; private set; }

    public bool AreBlobsAlive() => blobs.Count > 0;

    public void SetBlobsAreDirty() => BlobsAreDirty = true;

    /// <summary>Lists the blob, even if it is listed already.</summary>
    public void AddBlob(GridBlob? b)
    {
        if (!b.IsAlive()) return;

        blobs.Add(b);
        b.Map = this;
        SetBlobsAreDirty();
    }

    /// <summary>Clones a blob under the container and lists the clone.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public GridBlob? CreateBlob(GridBlob? source)
    {
        var blob = Toolkit.InstantiateAndLoad(source, Container);
        AddBlob(blob);
        return blob;
    }

    /// <summary>Only takes the blob off the list: while it stays under the container, a reload lists it again.</summary>
    public void RemoveBlob(GridBlob? b)
    {
        if (b is null) return;

        blobs.Remove(b);
        SetBlobsAreDirty();
    }

    /// <summary>Moves the blob's stamp to the place on the map that lies under its object.</summary>
    public void PlaceBlobOnMap(GridBlob? blob)
    {
        if (!blob.IsAlive()) return;

        blob.Pos = GetNearestBlobPos(blob.Transform.Position, isRounded: false).WithZ(0);
        SetBlobsAreDirty();
    }

    /// <summary>Takes every height back to 0, and stamps the blobs under the container on that.</summary>
    public void ClearMap()
    {
        if (units is null) return;

        foreach (var unit in distinctUnits) unit.UnitZBase = unit.UnitZ = 0;
        ReloadBlobs();
    }

    void LoadBlobs() => DeleteBlobs();

    void DeleteBlobs() => blobs.Clear();

    void ReloadBlobs()
    {
        BlobsAreDirty = false;
        DeleteBlobs();
        foreach (var blob in LoadChildren<GridBlob>(Container.Object)) AddBlob(blob);
        UpdateMapByBlobs(isForced: true);
    }

    bool CheckBlobsAreDirty()
    {
        bool wereDirty = BlobsAreDirty;
        BlobsAreDirty = false;
        return wereDirty;
    }
}
