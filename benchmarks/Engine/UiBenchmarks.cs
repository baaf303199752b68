/*
 * Times a canvas in two states: SteadyFrame steps the world and collects the draw calls with no
 * text changed, while ChangeAutoSizedText changes one label and rebuilds it without a step. Both
 * work on the canvas that Build makes.
 */
namespace Kestrune.Benchmarks;

/// <summary>A canvas of fifty labelled buttons under the pointer.</summary>
public class UiBenchmarks
{
    const int Buttons = 50;
    const string Hint = "Roll onto the <b>red</b> and the <color=#fc0>yellow</color> paint, and leave the blue alone.";

    readonly List<DrawCall> calls = [];
    World world = null!;
    Canvas canvas = null!;
    UiLabel label = null!;

    [GlobalSetup]
    public void Build()
    {
        world = new();
        canvas = new SceneObject(transform: new UiRect()).Add<Canvas>();
        for (int i = 0; i < Buttons; i++)
        {
            var button = new SceneObject(parent: canvas.Transform, transform: new UiRect { Size = new(400, 100) }).Add<Button>();
            button.Object.Add<UiImage>();
            // The field is overwritten on each turn, so it ends up holding the last button's
            // label.
            label = new SceneObject(parent: button.Transform, transform: UiRect.Stretched())
                .Add(new UiLabel { Text = Hint, IsAutoSized = true });
        }
        world.Input.MovePointer(canvas.UiRect.WorldRect.Center);
    }

    [GlobalCleanup]
    public void TearDown() => world.Dispose();

    [Benchmark]
    public void SteadyFrame()
    {
        world.Step(1 / 60f);
        calls.Clear();
        canvas.CollectDrawCalls(calls);
    }

    [Benchmark]
    public void ChangeAutoSizedText()
    {
        // Swaps between two texts, so that each call assigns one that differs from the text now
        // shown.
        label.Text = label.Text == Hint ? $"{Hint}!" : Hint;
        label.Rebuild();
    }
}
