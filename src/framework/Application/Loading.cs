namespace Kestrune.Common;

/// <summary>
/// The boot loader of the first scene: it settles which version is installed, waits, and loads that version's scene.
/// </summary>
public class Loading : Component
{
    public enum Versions { NotDefined, Ferlow, Nubrick, First = Ferlow }

    public const string InstalledVersion_PrefsID = "InstalledVersion";

    public UiLabel? LoadingText;

    /// <summary>When it is defined here, the stored version is neither read nor changed.</summary>
    public Versions InstalledVersion;

    /// <summary>The version that the first run takes.</summary>
    public Versions SuggestedVersion;

    /// <summary>One scene for each version, in the versions' order.</summary>
    public string[] NextScenes = [];

    /// <summary>In seconds. With 0 or less the next scene is never loaded.</summary>
    public float TimeToNextScene = 2.5f;

    float timerToNextScene;

    protected override void OnStarted()
    {
        SettleVersion(World.Preferences);
        timerToNextScene = TimeToNextScene;
    }

    protected override void OnFrame()
    {
        if (timerToNextScene <= 0) return;

        timerToNextScene -= World.Time.Delta;
        if (timerToNextScene <= 0) LoadNextScene();
    }

    void SettleVersion(PreferenceStore store)
    {
        if (InstalledVersion != Versions.NotDefined)
        {
            Log.Info($"Defined version:{NameOf(InstalledVersion)}");
            return;
        }

        InstalledVersion = (Versions)store.GetInt(InstalledVersion_PrefsID);
        if (InstalledVersion != Versions.NotDefined)
        {
            Log.Info($"It was installed, use that version:{NameOf(InstalledVersion)}");
            return;
        }

        InstalledVersion = SuggestedVersion;
        Log.Info($"First time loaded, the version:{NameOf(InstalledVersion)}");
        store.SetInt(InstalledVersion_PrefsID, (int)InstalledVersion);
        store.Save();
    }

    void LoadNextScene()
    {
        if (NextScenes is not [var firstScene, ..])
        {
            Log.Error($"Loading: There is no next scene to load, {nameof(NextScenes)} is empty!");
            return;
        }

        string scene = SceneOf(InstalledVersion) ?? SceneOf(SuggestedVersion) ?? firstScene;
        Log.Info($"Loading scene:{scene}");
        World.Scenes.Load(scene);
    }

    string? SceneOf(Versions version) => NextScenes.ElementAtOrDefault(version - Versions.First);

    // The runtime may pick either name of a value that has two.
    static string NameOf(Versions version) => version == Versions.Ferlow ? nameof(Versions.Ferlow) : version.ToString();
}
