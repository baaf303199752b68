namespace Kestrune.Games.Common;

/// <summary>A page with a machine of actions, which time advances only while the page is Active.</summary>
public abstract class ActionPage<TActions> : PagePanel where TActions : struct, Enum
{
    readonly ActionMachine<TActions> machine;

    protected ActionPage() => machine = new(HandleAction);

    public TActions Action
    {
        get => machine.Action;
        protected set => machine.Action = value;
    }

    /// <summary>Seconds spent in the current action.</summary>
    protected float actionTimer
    {
        get => machine.Timer;
        set => machine.Timer = value;
    }

    /// <summary>The action that begins as soon as the page starts loading; by default none.</summary>
    protected virtual TActions ActionOnLoading => default;

    protected static GameUserPrefs Prefs => GameGlobals.Required.LastUserPrefs;

    /// <summary>One pass of the current action.</summary>
    protected abstract void HandleAction(bool isFirst, float time);

    /// <summary>Puts the machine to rest, each time the page starts loading.</summary>
    protected virtual void LoadAction() => machine.Reset();

    protected void ProcessAction(float time) => ProcessAction(Action, time);

    protected void ProcessAction(TActions newAction, float time) => machine.Process(newAction, time);

    protected override void ProcessLoadingStatus(bool isFirst, float time)
    {
        if (isFirst)
        {
            LoadAction();
            ProcessAction(ActionOnLoading, 0);
        }
        base.ProcessLoadingStatus(isFirst, time);
    }

    protected override void ProcessActiveStatus(bool isFirst, float time)
    {
        ProcessAction(time);
        base.ProcessActiveStatus(isFirst, time);
    }
}
