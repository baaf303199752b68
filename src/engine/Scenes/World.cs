namespace Kestrune.Engine;

/// <summary>
/// Everything that runs: scenes, time, input and the services around them. It needs no window; a host feeds it events and
/// steps it. One world is current at a time, and making a new one makes it so.
/// </summary>
public sealed partial class World : IDisposable
{
    static World? current;

    // Boxed, so that a request from another thread sets the code and its presence in one write.
    object? exitCode;

    public World(int seed = 0)
    {
        Random = new(seed);
        ParticleRandom = new(~seed);
        Scenes = new(this);
        Routines = new(this);
        EventSystem = new(this);
        rosters = [everyRunning];
        current = this;
    }

    public static World Current => current ?? throw new InvalidOperationException("There is no world yet.");

    public SceneLoader Scenes { get; }

    public TemplateRegistry Templates { get; } = new();

    public Clock Time { get; } = new();

    public InputState Input { get; } = new();

    public EventSystem EventSystem { get; }

    public RandomSource Random { get; }

    public Display Display { get; } = new();

    public Device Device { get; } = new();

    public QualitySettings Quality { get; } = new();

    public AudioMixer Audio { get; } = new();

    /// <summary>In memory only, until a host puts a stored one here.</summary>
    public PreferenceStore Preferences { get; set; } = new();

    public IGraphics Graphics { get; set; } = new NoGraphics();

    /// <summary>What moves the rigid bodies; without one they stay where they are. It is disposed with the world.</summary>
    public ISimulation? Simulation { get; set; }

    public LayerNames Layers { get; } = new();

    /// <summary>False without a renderer, where making pictures is wasted work.</summary>
    public bool IsDrawn => Graphics is not NoGraphics;

    /// <summary>False while objects are only being looked at, as in a preview, and must not load themselves.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Set once the program should end; the host stops stepping and returns it.</summary>
    public int? ExitCode => (int?)Volatile.Read(ref exitCode);

    /// <summary>Particles draw their own numbers, so that an effect never changes what happens in the game.</summary>
    internal RandomSource ParticleRandom { get; }

    internal RoutineRunner Routines { get; }

    internal List<SceneObject> ActivityStack { get; } = [];

    /// <summary>The first request wins. Safe from any thread: the host reads the code between frames.</summary>
    public void RequestExit(int exitCode = 0) => Interlocked.CompareExchange(ref this.exitCode, (object)exitCode, null);

    /// <summary>Destroys every object, with the usual callbacks, and saves the preferences.</summary>
    public void Dispose()
    {
        Scenes.Active.DestroyObjects();
        Scenes.Kept.DestroyObjects();
        Scenes.Templates.DestroyObjects();
        DestroyDoomed();
        Simulation?.Dispose();
        Simulation = null;
        Preferences.Save();
        if (current == this) current = null;
    }
}
