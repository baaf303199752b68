namespace Kestrune.UI;

/// <summary>A widget that drives its object's animator by one request at a time.</summary>
/// <typeparam name="TParams">The requests, named as the animator's parameters are. Its zero stands for none.</typeparam>
public abstract class Meter<TParams> : LoadableComponent where TParams : struct, Enum
{
    /// <summary>Known from the first set-up on.</summary>
    public Animator? Animator { get; private set; }

    public TParams AnimationParam
    {
        get;
        set
        {
            if (IsRequested(value)) return;
            field = value;
            RefreshAnimator();
        }
    }

    public abstract void RefreshAnimator();

    /// <summary>Finds the animator on first use, and drops any request that was made before.</summary>
    protected void SettleAnimator()
    {
        if (Animator.IsAlive()) return;

        Animator = Object.Get<Animator>();
        AnimationParam = default;
        RefreshAnimator();
    }

    /// <summary>Sets the animator's boolean of this name to whether it is the request.</summary>
    protected void RefreshBool(TParams parameter) =>
        Animator.IfAlive()?.SetBool(Enum.GetName(parameter)!, IsRequested(parameter));

    bool IsRequested(TParams parameter) => EqualityComparer<TParams>.Default.Equals(AnimationParam, parameter);
}
