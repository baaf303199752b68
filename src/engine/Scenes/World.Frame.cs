/*
 * Runs the world one frame at a time and keeps the rosters of running components that the frame
 * walks. Step fixes the order: clock, audio and input, then events, starts, physics, frame
 * callbacks, routines, animation, late callbacks and drawing, with destruction and scene loading
 * after that. OnRunningChanged passes a component's change to every roster, so those handed out by
 * Running stay current. Destruction asked for mid-frame waits in a queue until DestroyDoomed
 * empties it.
 */
using Callback = Kestrune.Engine.Component.Callback;

namespace Kestrune.Engine;

public sealed partial class World
{
    readonly Roster<Component> everyRunning = new();
    readonly List<IRoster> rosters;
    readonly Queue<EngineObject> doomed = [];

    /// <summary>Runs one frame that lasted <paramref name="elapsed"/> seconds.</summary>
    public void Step(float elapsed)
    {
        Time.BeginFrame(elapsed);
        Audio.Advance(Time.RealDelta);
        Input.BeginFrame(Time.RealDelta);
        EventSystem.Step();
        StartComponents();
        StepPhysics();
        InvokeOnStarted(Callback.Frame);
        Routines.StepDue(isEndOfFrame: false);
        StepAnimatorsAndParticles();
        InvokeOnStarted(Callback.LateFrame);
        Graphics.DrawFrame(this);
        Routines.StepDue(isEndOfFrame: true);
        DestroyDoomed();

        // Not guarded: a scene that cannot be built leaves nothing to run, so its fault is the host's to report.
        Scenes.LoadPending();
        foreach (var roster in rosters) roster.CloseGaps();
        if (Preferences.HasUnsavedChanges) Preferences.Save();
    }

    /// <summary>The running components that are a <typeparamref name="T"/>, kept up to date from now on.</summary>
    public Roster<T> Running<T>() where T : class
    {
        foreach (var known in rosters)
        {
            // The first request for a T builds its roster and later ones share it; for Component
            // it is everyRunning, which the constructor puts in the list.
            if (known is Roster<T> match) return match;
        }

        var roster = new Roster<T>();
        foreach (var component in everyRunning) ((IRoster)roster).OnRunningChanged(component);
        rosters.Add(roster);
        return roster;
    }

    internal void OnRunningChanged(Component component)
    {
        foreach (var roster in rosters) roster.OnRunningChanged(component);
    }

    internal void DestroyAtFrameEnd(EngineObject target) => doomed.Enqueue(target);

    void StartComponents()
    {
        foreach (var component in everyRunning)
        {
            // A component with FrameAdded 7 is passed over while Time.Frame is 7, and starts in a
            // later frame if still running.
            if (component.IsStarted || component.FrameAdded == Time.Frame) continue;
            // Set before the call, so that a failing callback is not run again next frame.
            component.IsStarted = true;
            component.Invoke(Callback.Started);
        }
    }

    void StepPhysics()
    {
        Time.IsInPhysicsStep = true;
        // One frame may take several physics steps or none, and callbacks come before the
        // simulation in each.
        while (Time.TakePhysicsStep())
        {
            InvokeOnStarted(Callback.PhysicsStep);
            if (Simulation is not null) Guard(Simulation, this, static world => world.Simulation!.Step(world));
        }
        Time.IsInPhysicsStep = false;
    }

    void StepAnimatorsAndParticles()
    {
        foreach (var animator in Running<Animator>()) Guard(animator, animator, static animator => animator.Step());
        foreach (var system in Running<ParticleSystem>()) Guard(system, system, static system => system.Step());
    }

    void InvokeOnStarted(Callback callback)
    {
        foreach (var component in everyRunning)
        {
            if (component.IsStarted) component.Invoke(callback);
        }
    }

    /// <summary>
    /// The queue is tested again after each removal, so whatever a destruction dooms in turn goes
    /// in the same pass.
    /// </summary>
    void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var target)) target.DestroyNow();
    }
}
