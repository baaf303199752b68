namespace Kestrune.Visuals;

/// <summary>Hands out audio sources that were cloned at load, taking turns among its sources.</summary>
public class AudioPool : LoadableComponent
{
    public AudioSource? SourceAx;
    public AudioSource[] MoreSourceAxs = [];

    /// <summary>The entries asked for. The load step raises it to the next whole cycle over the sources.</summary>
    public int Number;

    readonly List<AudioSource> freeAxs = [], usedAxs = [], reusingAxs = [];
    readonly PoolEntries<AudioSource> entries;

    /// <summary>The first cycle is the sources themselves.</summary>
    AudioSource[] allAxs = [];

    int sourceNumber;

    public AudioPool() =>
        entries = new(this, freeAxs, usedAxs, reusingAxs, "There is no free audio:", "This audio is not allocated here!");

    /// <summary>Null when none is free. The entry is the caller's until it is given back with <see cref="DeleteAx"/>.</summary>
    public AudioSource? NewAx(Transform? parentT) => entries.HandOut(parentT);

    /// <summary>Gives an entry back; it becomes free once it is silent.</summary>
    public void DeleteAx(AudioSource? ax, bool isStopping, bool isKeepingInParentTillPlaying)
    {
        if (!ax.IsAlive()) return;

        entries.TakeBack(ax, isKeepingInParentTillPlaying);
        if (isStopping) ax.Stop();
    }

    /// <summary>Plays one entry once, if one is free.</summary>
    public void PlayAx(Transform? parentT)
    {
        var ax = NewAx(parentT);
        ax?.Play();
        DeleteAx(ax, isStopping: false, isKeepingInParentTillPlaying: false);
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        AudioSource[] sources = SourceAx.IsAlive() ? [SourceAx, .. MoreSourceAxs] : MoreSourceAxs;
        sourceNumber = sources.Length;
        if (sourceNumber == 0) return;

        Number = sourceNumber * (Number / sourceNumber + 1);
        allAxs = new AudioSource[Number];
        for (int slot = 0; slot < Number; slot++)
        {
            allAxs[slot] = slot < sourceNumber ? sources[slot] : Toolkit.Instantiate(sources[slot % sourceNumber]);
            entries.Add(allAxs[slot]);
        }
    }

    protected override void OnFrame() => entries.FreeFinished(static ax => ax.IsPlaying, PutToRest);

    protected override void OnComponentIsDestroying()
    {
        entries.ForgetFreeAndUsed();
        for (int slot = allAxs.Length - 1; slot >= sourceNumber; slot--) Toolkit.Destroy(allAxs[slot]);
        allAxs = [];
        base.OnComponentIsDestroying();
    }

    static void PutToRest(AudioSource ax)
    {
        ax.Stop();
        ax.Object.IsActive = false;
    }
}
