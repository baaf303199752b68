namespace Kestrune.Grid.Tests;

/// <summary>A world with the main camera that sprites need.</summary>
public abstract class GridFixture : IDisposable
{
    protected static readonly Color32 Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    protected GridFixture() => Test.AddMainCamera();

    protected TestWorld Test { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Test.Dispose();
    }

    protected static T Loaded<T>(T component, string name) where T : LoadableComponent =>
        new SceneObject(name).Add(component).LoadIt<T>();

    /// <summary>The garbage of a second run, once the first has grown every buffer.</summary>
    protected static long GarbageOf(Action work)
    {
        work();
        return Garbage.MadeBy(work);
    }
}
