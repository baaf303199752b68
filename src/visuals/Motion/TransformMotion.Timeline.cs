namespace Kestrune.Visuals;

// The position on the timeline counts phases: 1.5 is half way from phase 1 to phase 2. Below 0 it is the seconds left to wait.
public partial class TransformMotion
{
    float mMotionPos;
    float mTimeOffset;

    /// <summary>Reads 0 during the wait.</summary>
    public float MotionPos
    {
        get => MathF.Max(mMotionPos, 0);
        set => SetMotionPos(value);
    }

    public int MotionIndex
    {
        get => (int)MotionPos;
        set => SetMotionPos(value);
    }

    /// <summary>The wait before the first phase, in seconds.</summary>
    public float TimeOffset
    {
        get => mTimeOffset;
        set => SetTimeOffset(value);
    }

    /// <summary>Before the second phase. Clearing it goes to the last phase.</summary>
    public bool IsBegin
    {
        get => mMotionPos < 1;
        set => SetMotionPos(value ? 0 : Math.Max(LastIndex, 0));
    }

    /// <summary>At the last phase. Clearing it goes to the very beginning.</summary>
    public bool IsEnd
    {
        get => MotionIndex >= LastIndex;
        set => IsBegin = !value;
    }

    int LastIndex => Phases.Length - 1;

    /// <summary>0 is the very beginning, before the wait.</summary>
    public void SetMotionPos(float pos)
    {
        if (pos == 0) GoTo(-mTimeOffset);
        else if (pos >= Phases.Length) SetMotionPos(Phases.Length);
        else GoTo(pos);
    }

    /// <summary>The first phase is the very beginning, before the wait.</summary>
    public void SetMotionPos(int index)
    {
        if (Phases.Length == 0) GoTo(Math.Min(index, 0));
        else GoTo(Math.Min(index, LastIndex) is > 0 and var phase ? phase : -mTimeOffset);
    }

    /// <summary>Ignored while playing past the wait.</summary>
    public void SetTimeOffset(float offset)
    {
        offset = MathF.Max(offset, 0);
        if ((mIsMotion && mMotionPos > 0) || offset == mTimeOffset) return;

        mTimeOffset = offset;
        if (mMotionPos <= 0) mMotionPos = -offset;
    }

    /// <summary>In seconds, the wait included.</summary>
    public float GetFullTime() => TimeOfPhase(LastIndex);

    /// <summary>Seconds from the very beginning.</summary>
    public float GetMotionTime()
    {
        if (mMotionPos <= 0) return mMotionPos + mTimeOffset;
        if (Phases.Length == 0) return 0;

        int index = MotionIndex;
        return index >= LastIndex ? GetFullTime() : TimeOfPhase(index) + (mMotionPos - index) * Phases[index + 1].Time;
    }

    public void SetMotionTime(float time) => GoTo(Phases.Length == 0 ? 0 : PosAt(MathF.Max(IsLooping ? Looped(time) : time, 0)));

    float Looped(float time)
    {
        float fullTime = GetFullTime();
        if (fullTime > 0 && time >= fullTime) return time % fullTime;
        return time < 0 ? fullTime + time : time;
    }

    float PosAt(float time)
    {
        if (time < mTimeOffset) return time - mTimeOffset;

        float start = mTimeOffset;
        for (int index = 0; index < LastIndex; index++)
        {
            float length = Phases[index + 1].Time;
            if (time < start + length) return index + (time - start) / length;
            start += length;
        }
        return LastIndex;
    }

    /// <summary>The time at which a phase's pose is reached.</summary>
    float TimeOfPhase(int index)
    {
        float time = mTimeOffset;
        for (int i = 1; i <= index; i++) time += Phases[i].Time;
        return time;
    }

    void GoTo(float pos)
    {
        mMotionPos = pos;
        ApplyPose();
    }
}
