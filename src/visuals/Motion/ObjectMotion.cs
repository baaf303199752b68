namespace Kestrune.Visuals;

/// <summary>Moves an object between a start pose and an end pose along a curve, and can drive other motions on its way.</summary>
public partial class ObjectMotion : Component
{
    /// <summary>Null moves the component's own object.</summary>
    public SceneObject? TargetObject;

    public RunMode _RunMode = RunMode.PerPhysicsStep;

    /// <summary>The pose taken when the component starts.</summary>
    public CurrentStates onStartState;

    /// <summary>Positive leads away from the pose that the motion left, negative back to it.</summary>
    public float GeneralMotionSpeed = 1;

    /// <summary>Seconds for the whole way at speed 1; at 0 the motion is a jump.</summary>
    public float GeneralMotionTime = 1;

    /// <summary>Kept with the settings; nothing reads it.</summary>
    public int GeneralOrderIndex = -1;

    CurrentStates CurrentState;
    float mStateRatio;
    bool mIsPlaying;

    public SceneObject Target => TargetObject.IfAlive() ?? Object;

    /// <summary>
    /// How far the motion is from the pose it left; a rest is always 0. A value between 0 and 1 shows only while playing.
    /// </summary>
    public float StateRatio
    {
        get => mStateRatio;
        set
        {
            if (value == mStateRatio) return;

            if (value is <= 0 or >= 1)
            {
                RestAt(value <= 0 ? CurrentState : OtherState);
                return;
            }

            mStateRatio = value;
            Motion();
        }
    }

    public bool IsMotion => mStateRatio > 0;

    public bool IsPlaying
    {
        get => mIsPlaying;
        set
        {
            if (value == mIsPlaying) return;

            mIsPlaying = value;
            if (value) SetMotionState();
        }
    }

    public bool IsAtStart
    {
        get => CurrentState == CurrentStates.Start && mStateRatio == 0;
        set
        {
            if (value) SetToStart();
        }
    }

    public bool IsAtEnd
    {
        get => CurrentState == CurrentStates.End && mStateRatio == 0;
        set
        {
            if (value) SetToEnd();
        }
    }

    public bool IsGoingToStart
    {
        get => IsGoingTo(CurrentStates.Start);
        set => StartOrStop(value, States.Start);
    }

    public bool IsGoingToEnd
    {
        get => IsGoingTo(CurrentStates.End);
        set => StartOrStop(value, States.End);
    }

    CurrentStates OtherState => CurrentState == CurrentStates.Start ? CurrentStates.End : CurrentStates.Start;

    public void SetToStart() => RestAt(CurrentStates.Start);

    public void SetToEnd() => RestAt(CurrentStates.End);

    public void StartProgress(States toState)
    {
        if (toState != States.None)
        {
            bool isGoingBack = CurrentState == (toState == States.Start ? CurrentStates.Start : CurrentStates.End);
            GeneralMotionSpeed = MathF.CopySign(GeneralMotionSpeed, isGoingBack ? -1 : 1);
        }

        mIsPlaying = true;
        SetMotionState();
    }

    /// <summary>Halts where the motion is; the next start goes on from there.</summary>
    public void StopProgress() => mIsPlaying = false;

    public void UpdateMotion()
    {
        if (!mIsPlaying || GeneralMotionSpeed == 0) return;

        if (GeneralMotionTime > 0) mStateRatio += World.Time.Delta / GeneralMotionTime * GeneralMotionSpeed;
        else mStateRatio = GeneralMotionSpeed > 0 ? 1 : 0;
        Motion();
    }

    /// <summary>Ends the motion if it has reached either pose, and applies the pose.</summary>
    public void Motion()
    {
        if (!mIsPlaying || GeneralMotionSpeed == 0) return;

        if (GeneralMotionSpeed > 0 && mStateRatio >= 1)
        {
            // Turned round with the state, so that the speed still points at the pose that was reached.
            (CurrentState, GeneralMotionSpeed) = (OtherState, -GeneralMotionSpeed);
            (mStateRatio, mIsPlaying) = (0, false);
        }
        else if (GeneralMotionSpeed < 0 && mStateRatio <= 0)
        {
            (mStateRatio, mIsPlaying) = (0, false);
        }
        SetMotionState();
    }

    protected override void OnStarted() => RestAt(onStartState);

    protected override void OnFrame()
    {
        if (_RunMode == RunMode.PerFrame) UpdateMotion();
    }

    protected override void OnPhysicsStep()
    {
        if (_RunMode == RunMode.PerPhysicsStep) UpdateMotion();
    }

    bool IsGoingTo(CurrentStates state) =>
        mIsPlaying && (state == CurrentState ? GeneralMotionSpeed < 0 : GeneralMotionSpeed > 0);

    void StartOrStop(bool isStarting, States toState)
    {
        if (isStarting) StartProgress(toState);
        else StopProgress();
    }

    void RestAt(CurrentStates state)
    {
        (CurrentState, mStateRatio) = (state, 0);
        SetMotionState();
    }
}
