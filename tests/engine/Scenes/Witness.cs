namespace Kestrune.Engine.Tests;

/// <summary>Writes each of its callbacks into a shared diary, and can be told to do something in one of them.</summary>
sealed class Witness(string name, List<string> diary) : Component
{
    public (string Callback, Action<Witness> Act)? On { get; init; }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected override void OnPhysicsStep() => Note("physics");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    void Note(string callback)
    {
        diary.Add($"{name} {callback}");
        if (On?.Callback == callback) On.Value.Act(this);
    }
}

public abstract class DiaryTest : IDisposable
{
    protected TestWorld Test { get; } = new();

    protected List<string> Diary { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Test.Dispose();
    }

    /// <summary>Asserts what has been written since the last look.</summary>
    protected void Expect(params string[] entries)
    {
        Assert.Equal(entries, Diary);
        Diary.Clear();
    }
}
