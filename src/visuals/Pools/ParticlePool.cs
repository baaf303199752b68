namespace Kestrune.Visuals;

/// <summary>Hands out particle systems that were cloned from one source at load.</summary>
public class ParticlePool : LoadableComponent
{
    /// <summary>Where free entries wait, in the world.</summary>
    static readonly Vector3 notUsedPosition = new(-1000, -1000, 1000);

    /// <summary>It is an entry itself, and the first to be handed out.</summary>
    public ParticleSystem? SourcePx;

    public int Number;

    /// <summary>Added to every placement.</summary>
    public Vector3 Offset;

    readonly List<ParticleSystem> freePxs = [], usedPxs = [], reusingPxs = [];
    readonly PoolEntries<ParticleSystem> entries;
    ParticleSystem[] allPxs = [];

    public ParticlePool() =>
        entries = new(this, freePxs, usedPxs, reusingPxs, "There is no free particle:", "This particle is not allocated here!");

    /// <summary>An entry placed under a parent, or null when none is free.</summary>
    public ParticleSystem? NewPx(Transform? parentT, Vector3 offset, float zoom, Quaternion rotation)
    {
        var px = entries.HandOut(parentT);
        px?.Transform.SetLocalPose(offset + Offset, rotation, new(zoom));
        return px;
    }

    /// <summary>An entry placed in the world, or null when none is free. A scale of zero stands for the unit scale.</summary>
    public ParticleSystem? NewPx(Vector3 position, Vector3 scale, Quaternion rotation)
    {
        if (entries.HandOut(parentT: null) is not { } px) return null;

        px.Transform.Position = position + Offset;
        px.Transform.Rotation = rotation;
        px.Transform.LocalScale = scale.IsNear(Vector3.Zero) ? Vector3.One : scale;
        return px;
    }

    /// <summary>Gives an entry back; it becomes free once its last particle has gone.</summary>
    public void DeletePx(ParticleSystem? px, bool isStopping, bool isKeepingInParentTillActive)
    {
        if (!px.IsAlive()) return;

        entries.TakeBack(px, isKeepingInParentTillActive);
        if (isStopping) px.Stop();
    }

    /// <summary>Plays one entry once, if one is free.</summary>
    public void FlashPx(Transform? parentT, Vector3 offset, float zoom, Quaternion rotation) =>
        Flash(NewPx(parentT, offset, zoom, rotation));

    public void FlashPx(Vector3 position, Vector3 scale, Quaternion rotation) => Flash(NewPx(position, scale, rotation));

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        if (!SourcePx.IsAlive()) return;

        allPxs = new ParticleSystem[Number];
        for (int slot = Number - 1; slot >= 0; slot--)
        {
            allPxs[slot] = slot == 0 ? SourcePx : SourcePx.Object.Clone().Get<ParticleSystem>()!;
            Park(allPxs[slot]);
            entries.Add(allPxs[slot]);
        }
    }

    protected override void OnFrame() => entries.FreeFinished(static px => px.IsInProgress, Park);

    protected override void OnComponentIsDestroying()
    {
        entries.ForgetFreeAndUsed();
        for (int slot = allPxs.Length - 1; slot >= 0; slot--)
        {
            if (!allPxs[slot].IsAlive()) continue;

            Park(allPxs[slot]);
            if (slot > 0) Toolkit.Destroy(allPxs[slot]);
        }
        allPxs = [];
        base.OnComponentIsDestroying();
    }

    static void Park(ParticleSystem px)
    {
        px.Stop();
        px.Clear();
        px.Transform.Position = notUsedPosition;
    }

    void Flash(ParticleSystem? px)
    {
        px?.Play();
        DeletePx(px, isStopping: false, isKeepingInParentTillActive: false);
    }
}
