namespace Kestrune.Engine.Tests;

/// <summary>A world with one canvas of 400 × 800 units on a screen of as many pixels.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Test.World.Display.Size = new(400, 800);
        Canvas = NewCanvas();
    }

    protected TestWorld Test { get; } = new();

    protected Canvas Canvas { get; }

    protected EventSystem Events => Test.World.EventSystem;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Test.Dispose();
    }

    protected static Canvas NewCanvas() =>
        new SceneObject("canvas", transform: new UiRect()).Add(new Canvas { ReferenceSize = new(400, 800) });

    /// <summary>An image of 100 × 100 units, in the middle of its parent unless it is moved.</summary>
    protected UiImage NewImage(string name, Component? parent = null, float x = 0) =>
        new SceneObject(name, (parent ?? Canvas).Transform, new UiRect { AnchoredPosition = new(x, 0) }).Add<UiImage>();

    protected List<DrawCall> Draw()
    {
        List<DrawCall> calls = [];
        Canvas.CollectDrawCalls(calls);
        return calls;
    }
}
