namespace Kestrune.Visuals;

public partial class ObjectMotion
{
    /// <summary>As a sub-motion: the seconds that it waits after its parent has left the start pose.</summary>
    public float StartAtParentTime;

    public bool HasSubMotions;

    readonly List<ObjectMotion> driven = [];
    bool isDriving;

    /// <summary>The motion of each direct child, then the other motions of this object.</summary>
    public ObjectMotion[] SubMotions
    {
        get
        {
            List<ObjectMotion> motions = [];
            if (HasSubMotions) CollectSubMotions(motions);
            return [.. motions];
        }
    }

    /// <summary>Takes the pose that goes with the parent's time. A motion that plays by itself does not follow.</summary>
    public void ParentMotion(ObjectMotion parent)
    {
        // Two motions of one object can be each other's sub-motion; the one that began keeps the lead.
        if (mIsPlaying || isDriving) return;

        CurrentState = parent.CurrentState;
        mStateRatio = RatioWithin(parent);
        SetMotionState();
    }

    /// <summary>Not clamped: below 0 before this motion's part of the parent's way, above 1 after it.</summary>
    float RatioWithin(ObjectMotion parent)
    {
        float parentTime = parent.GeneralMotionTime;
        if (parentTime <= 0) return parent.mStateRatio;

        float delay = CurrentState == CurrentStates.Start
            ? StartAtParentTime
            : parentTime - (StartAtParentTime + GeneralMotionTime);
        float elapsed = parent.mStateRatio * parentTime - delay;
        if (GeneralMotionTime > 0) return elapsed / GeneralMotionTime;
        return elapsed > 0 ? 1 : 0;
    }

    void DriveSubMotions()
    {
        isDriving = true;
        try
        {
            CollectSubMotions(driven);
            foreach (var motion in driven) motion.ParentMotion(this);
        }
        finally
        {
            driven.Clear();
            isDriving = false;
        }
    }

    void CollectSubMotions(List<ObjectMotion> motions)
    {
        foreach (var child in Transform.Children)
        {
            if (child.Object.Get<ObjectMotion>() is { } motion) motions.Add(motion);
        }
        foreach (var component in Object.Components)
        {
            if (component is ObjectMotion motion && motion != this) motions.Add(motion);
        }
    }
}
