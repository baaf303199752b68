/*
 * Turns a window's input into lines of text, so that a test in another process can follow it.
 * Build prepares the marker disc and the beep and hands them to Echo, which looks at the input
 * once a frame.
 */
namespace Kestrune.Scenes;

/// <summary>
/// Prints each click, key and change of size, and marks a click with a disc and a beep. Escape stores the number of clicks and
/// exits with it.
/// </summary>
public sealed class InputEchoScene : TestScene
{
    public const string ClicksKey = "Clicks";
    const float BeepLevel = 0.25f;

    public static readonly Color Marker = Color.Hex(0xFFC53D);

    public override Int2 Size => new(540, 960);

    protected override void Build()
    {
        World.Current.Quality.LevelIndex = 2;
        Stage.FlatCamera();
        var marker = Stage.Show(Stage.Disc(Color.White), Marker).Object;
        // A tenth of a second of a sine wave at a quarter of full level.
        float[] beep = [.. Enumerable.Range(0, AudioMixer.SampleRate / 10).Select(i => BeepLevel * MathF.Sin(i * 0.06f))];
        marker.Add(new Echo { Beep = marker.Add(new AudioSource { Clip = new(beep) }) });
    }

    sealed class Echo : Component
    {
        static readonly Key[] Keys = Enum.GetValues<Key>();

        public AudioSource Beep = null!;

        Int2 size;
        int clicks;

        protected override void OnFrame()
        {
            var input = World.Input;
            // The stored size starts at zero, so the first frame prints a line too.
            if (size != World.Display.Size) Console.WriteLine($"size {size = World.Display.Size}");
            if (input.WentDown(MouseButton.Left)) OnClick(input.PointerPosition);

            foreach (var key in Keys)
            {
                if (input.WentDown(key)) Console.WriteLine($"down {key}");
                if (input.WentUp(key)) Console.WriteLine($"up {key}");
            }

            // Comes last, so a click and keys of the same frame are still counted and printed.
            if (!input.WentDown(Key.Escape)) return;
            World.Preferences.SetInt(ClicksKey, clicks);
            World.RequestExit(clicks);
        }

        void OnClick(Vector2 position)
        {
            clicks++;
            Console.WriteLine($"click {new Int2((int)position.X, (int)position.Y)}");
            // The flat camera stands at z = -10, so a depth of 10 lands on the plane z = 0.
            Transform.Position = Camera.Main!.ScreenToWorld(position.WithZ(10));
            Beep.Play();
        }
    }
}
