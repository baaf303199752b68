namespace Kestrune.Visuals;

/// <summary>
/// Moves a pool's entries between its lists. An entry is free, used (handed out) or reusing (handed back, but perhaps still
/// sounding or emitting).
/// </summary>
sealed class PoolEntries<T>(
    Component pool, List<T> free, List<T> used, List<T> reusing, string noneFreeText, string notHandedOutText)
    where T : Component
{
    /// <summary>Puts a new entry away, inactive under the pool. The last one added is the first handed out.</summary>
    public void Add(T entry)
    {
        free.Add(entry);
        BringHome(entry);
        entry.Object.IsActive = false;
    }

    /// <summary>Activates a free entry and hands it out, or logs that there is none.</summary>
    public T? HandOut(Transform? parentT)
    {
        if (free is not [.., var entry])
        {
            Log.Info(FormattableString.Invariant($"{noneFreeText}{pool}, reused:{reusing.Count}, used:{used.Count}"));
            return null;
        }

        free.RemoveAt(free.Count - 1);
        used.Add(entry);
        entry.Object.IsActive = true;
        if (parentT.IsAlive()) entry.Transform.SetParent(parentT, keepWorldPose: true);
        return entry;
    }

    public void TakeBack(T entry, bool isKeepingInParent)
    {
        if (!used.Remove(entry)) throw new ConfigurationException(notHandedOutText);

        reusing.Add(entry);
        if (!isKeepingInParent) BringHome(entry);
    }

    /// <summary>Frees the entries that were handed back and are no longer busy, and has each put to rest.</summary>
    public void FreeFinished(Func<T, bool> isBusy, Action<T> putToRest)
    {
        for (int i = reusing.Count - 1; i >= 0; i--)
        {
            var entry = reusing[i];
            if (!entry.IsAlive() || isBusy(entry)) continue;

            reusing.RemoveAt(i);
            free.Add(entry);
            BringHome(entry);
            putToRest(entry);
        }
    }

    public void ForgetFreeAndUsed()
    {
        free.Clear();
        used.Clear();
    }

    void BringHome(T entry) => entry.Transform.SetParent(pool.Transform, keepWorldPose: true);
}
