namespace Kestrune.Benchmarks;

/// <summary>A change to a store that is empty or nearly as full as its file may be: its cost should not depend on that.</summary>
public class PreferenceBenchmarks
{
    readonly string[] names = ["Ann", "Zoë"];
    PreferenceStore store = null!;
    int changes;

    [Params(0, 8_500)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Fill()
    {
        store = new();
        for (int i = 0; i < Entries; i++) store.SetString($"entry {i:D5}", new string('x', 100));
    }

    [Benchmark]
    public void SetText() => store.SetString("-LastUser", names[changes++ & 1]);

    [Benchmark]
    public void SetFloat() => store.SetFloat("-$Default$MusicVolume", (changes++ & 1) * 0.5f);
}
