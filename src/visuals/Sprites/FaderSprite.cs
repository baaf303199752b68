namespace Kestrune.Visuals;

/// <summary>A sprite that fades its local transparency in or out over set times, and deactivates its object once out.</summary>
public class FaderSprite : AnySprite
{
    /// <summary>Marks that no frame has ended since the fade was last changed.</summary>
    public const float FadeValueUpdated_Invalid = -100;

    /// <summary>In seconds. A stall slows a fade down instead of skipping it.</summary>
    const float LongestStep = 0.1f;

    /// <summary>Seconds for a whole fade; with 0 or less it jumps.</summary>
    public float FadeInTime = 1, FadeOutTime = 1;

    /// <summary>Whether the sprite starts out faded in.</summary>
    public bool IsFadeInDefault;

    bool mIsFadeIn;
    float mFadeValue = -1;
    float mFadeValueUpdated = FadeValueUpdated_Invalid;

    /// <summary>The direction. Turning it activates the object, so that a faded-out sprite starts moving again.</summary>
    public bool IsFadeIn
    {
        get => mIsFadeIn;
        set
        {
            if (value == mIsFadeIn) return;

            mIsFadeIn = value;
            mFadeValueUpdated = FadeValueUpdated_Invalid;
            Object.IsActive = true;
        }
    }

    public bool IsFadeOut
    {
        get => !IsFadeIn;
        set => IsFadeIn = !value;
    }

    /// <summary>A frame has ended with the sprite fully in. Setting it jumps.</summary>
    public bool IsFadedIn
    {
        get => mFadeValueUpdated >= 1;
        set => SetFadeNow(value);
    }

    /// <summary>A frame has ended with the sprite fully out. Setting it jumps.</summary>
    public bool IsFadedOut
    {
        get => mFadeValueUpdated is <= 0 and not FadeValueUpdated_Invalid;
        set => SetFadeNow(!value);
    }

    /// <summary>Despite its name, true once the fade has arrived.</summary>
    public bool IsFading => mIsFadeIn ? IsFadedIn : IsFadedOut;

    float Target => mIsFadeIn ? 1 : 0;

    public void SetFadeNow(bool isFadeIn)
    {
        RestAt(isFadeIn);
        LocalTransparency = mFadeValue;
    }

    protected override void OnComponentIsAwaking()
    {
        base.OnComponentIsAwaking();
        RestAt(IsFadeInDefault);
    }

    protected override void OnFrame()
    {
        float duration = mIsFadeIn ? FadeInTime : FadeOutTime;
        float step = duration > 0 ? MathF.Min(World.Time.Delta, LongestStep) / duration : 1;
        mFadeValue = Maths.Clamp01(mIsFadeIn ? mFadeValue + step : mFadeValue - step);
        LocalTransparency = mFadeValue;
    }

    protected override void OnLateFrame()
    {
        mFadeValueUpdated = mFadeValue;
        if (mFadeValue == 0 && IsFadeOut) Object.IsActive = false;
    }

    void RestAt(bool isFadeIn)
    {
        Object.IsActive = true;
        mIsFadeIn = isFadeIn;
        mFadeValue = Target;
        mFadeValueUpdated = FadeValueUpdated_Invalid;
    }
}
