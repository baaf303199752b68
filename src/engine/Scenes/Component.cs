namespace Kestrune.Engine;

/// <summary>A piece of a scene object's behaviour or data. The engine drives it through the <c>On…</c> callbacks.</summary>
public abstract class Component : EngineObject
{
    bool isInCreation;

    /// <summary>The object that carries this component; set when the component is added to it.</summary>
    public SceneObject Object { get; private set; } = null!;

    public Transform Transform => Object.Transform;

    /// <summary>The name of the component's object.</summary>
    public sealed override string Name
    {
        get => Object.Name;
        set => Object.Name = value;
    }

    /// <summary>The component's own switch. A component that is switched off is still created and destroyed.</summary>
    [field: Setting]
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Created, enabled and on an object that is active in its hierarchy.</summary>
    public bool IsRunning { get; private set; }

    protected World World => Object?.World ?? World.Current;

    internal bool IsCreated { get; private set; }

    internal bool IsStarted { get; set; }

    internal long FrameAdded { get; private set; }

    /// <summary>Once, when the object is first active in its hierarchy.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected virtual void OnStarted() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After every component's frame, the routines, the animators and the particles.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only for a component that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Runs the steps up to their first wait at once. The routine ends with its object's activity.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => World.Routines.Start(this, steps);

    internal enum Callback { Created, Enabled, Started, PhysicsStep, Frame, LateFrame, Disabled, Destroyed }

    /// <summary>An exception abandons this one callback and nothing else.</summary>
    internal void Invoke(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Created: OnCreated(); break;
                case Callback.Enabled: OnEnabled(); break;
                case Callback.Started: OnStarted(); break;
                case Callback.PhysicsStep: OnPhysicsStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disabled: OnDisabled(); break;
                case Callback.Destroyed: OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            World.ReportFault(this, exception);
        }
    }

    internal void AttachTo(SceneObject owner)
    {
        if (Object is not null) throw new InvalidOperationException($"{this} is already on an object.");
        Object = owner;
        FrameAdded = owner.World.Time.Frame;
    }

    /// <summary>Brings the component in line with its object's activity, creating it first if this is its first time.</summary>
    internal void RefreshActivity()
    {
        if (!IsCreated && !IsDoomed && Object.IsActiveInHierarchy && !Object.IsBeingDestroyed)
        {
            IsCreated = isInCreation = true;
            Invoke(Callback.Created);
            isInCreation = false;
        }
        RefreshRunning();
        if (IsCreated && !Object.IsActiveInHierarchy) World.Routines.StopAllOf(this);
    }

    void RefreshRunning()
    {
        bool shouldRun = IsCreated && !isInCreation && IsEnabled && !IsDoomed && Object.IsActiveInHierarchy;
        if (shouldRun == IsRunning) return;

        IsRunning = shouldRun;
        World.OnRunningChanged(this);
        Invoke(shouldRun ? Callback.Enabled : Callback.Disabled);
    }

    private protected override void OnDoomed()
    {
        Object.Remove(this);
        RefreshRunning();
    }

    /// <summary>The first half of destruction: the callback, while everything around is still alive.</summary>
    internal void AnnounceDestruction()
    {
        IsDoomed = true;
        RefreshRunning();
        if (!IsCreated) return;

        IsCreated = false;
        World.Routines.StopAllOf(this);
        Invoke(Callback.Destroyed);
    }

    internal override void DestroyNow()
    {
        AnnounceDestruction();
        base.DestroyNow();
    }
}
