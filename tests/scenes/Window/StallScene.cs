namespace Kestrune.Scenes;

/// <summary>Stores a preference, shows a few frames, and then holds up the main thread for good.</summary>
public sealed class StallScene : TestScene
{
    public const string StoredKey = "Stored";
    const int FramesBeforeTheStall = 10;

    public override Int2 Size => new(360, 640);

    protected override void Build()
    {
        Stage.FlatCamera();
        new SceneObject("Staller").Add<Staller>();
    }

    sealed class Staller : Component
    {
        protected override void OnFrame()
        {
            if (World.Time.Frame == 1) World.Preferences.SetInt(StoredKey, 1);
            if (World.Time.Frame < FramesBeforeTheStall) return;

            Console.WriteLine("stalled");
            Thread.Sleep(Timeout.Infinite);
        }
    }
}
