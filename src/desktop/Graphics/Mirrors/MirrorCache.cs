namespace Kestrune.Desktop;

/// <summary>
/// The GPU's copies of one kind of asset. It keeps no asset alive, because callers drop them without saying so.
/// </summary>
sealed class MirrorCache<TAsset, TMirror>(Func<TAsset, TMirror> create) : IDisposable
    where TAsset : Asset
    where TMirror : IDisposable
{
    readonly Dictionary<int, (WeakReference<TAsset> Asset, TMirror Mirror)> entries = [];

    public int Count => entries.Count;

    public IEnumerable<TMirror> Mirrors => entries.Values.Select(entry => entry.Mirror);

    public TMirror Of(TAsset asset)
    {
        if (!entries.TryGetValue(asset.Id, out var entry)) entries[asset.Id] = entry = (new(asset), create(asset));
        return entry.Mirror;
    }

    /// <summary>Frees the copies of assets that were destroyed or collected.</summary>
    public void Sweep()
    {
        foreach (var (id, entry) in entries)
        {
            if (entry.Asset.TryGetTarget(out var asset) && asset.IsAlive()) continue;
            entry.Mirror.Dispose();
            entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) entry.Mirror.Dispose();
        entries.Clear();
    }
}
