namespace Kestrune.Framework.Tests;

/// <summary>The base of tests that run in a world of their own.</summary>
public abstract class WorldTests : IDisposable
{
    protected TestWorld Test { get; } = new();

    protected World World => Test.World;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Test.Dispose();
    }

    /// <summary>The lines that the action writes to the log.</summary>
    protected string[] LinesOf(Action action)
    {
        int before = Test.LogEntries.Count;
        action();
        return [.. Test.LogLines.Skip(before)];
    }

    /// <summary>A UI image over the left half of the screen.</summary>
    protected static SceneObject CoverLeftHalfWithUi()
    {
        var canvas = new SceneObject("Canvas", transform: new UiRect()).Add<Canvas>();
        var rect = new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new(0.5f, 1), Size = Vector2.Zero };
        return new SceneObject("Cover", canvas.Transform, rect).Add<UiImage>().Object;
    }
}
