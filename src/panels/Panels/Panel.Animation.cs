using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Panel;

// A panel's animator has the booleans "IsInactive", "IsOpening", "IsActive" and "IsClosing", and a state for each. The inactive
// and active states should loop, and the other two be one second long: see Toolkit.IsAnimatorPlaying.
public partial class Panel
{
    public string? AnimStateOfInactive = "Inactive";
    public string? AnimStateOfOpening = "Opening";
    public string? AnimStateOfActive = "Active";
    public string? AnimStateOfClosing = "Closing";

    /// <summary>The animator of the panel's own object. Without a running one the panel opens and closes at once.</summary>
    public Animator? Animator { get; private set; }

    public virtual bool IsInactiveForAnimation => Status is < Statuses.Opening or > Statuses.Closing;

    public virtual bool IsOpeningForAnimation => Status is Statuses.Opening;

    public virtual bool IsActiveForAnimation => Status is > Statuses.Opening and < Statuses.Closing;

    public virtual bool IsClosingForAnimation => Status is Statuses.Closing;

    [MemberNotNullWhen(true, nameof(Animator))]
    bool HasRunningAnimator => Animator is { IsRunning: true };

    protected void LoadAnimation() => Animator = Object.Get<Animator>();

    protected virtual void RefreshVisuals()
    {
        if (Animator.IsAlive()) RefreshAnimator();
    }

    protected virtual void RefreshAnimator() => RefreshDefaultAnimator();

    protected void RefreshDefaultAnimator()
    {
        if (!HasRunningAnimator) return;

        Animator.SetBool("IsInactive", IsInactiveForAnimation);
        Animator.SetBool("IsOpening", IsOpeningForAnimation);
        Animator.SetBool("IsClosing", IsClosingForAnimation);
        Animator.SetBool("IsActive", IsActiveForAnimation);
    }

    protected bool CheckIfAnimating(string? stateName) =>
        HasRunningAnimator && !string.IsNullOrEmpty(stateName) && Toolkit.IsAnimatorPlaying(Animator, stateName);
}
