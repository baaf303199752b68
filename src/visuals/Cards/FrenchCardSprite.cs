namespace Kestrune.Visuals;

/// <summary>
/// One playing card, made and laid out by its <see cref="FrenchCardSource"/>. Its own object stays put; its parts are moved.
/// </summary>
public class FrenchCardSprite : AnySprite
{
    /// <summary>The axis of the flip: about X the card's height is scaled, about Y its width.</summary>
    public enum RotationDirections { X, Y }

    public FrenchCardSource? Source;
    public List<RichTextSprite> Letters = [];
    public List<AnySprite> SignSprites = [];

    /// <summary>The ace's big sign, or the picture of a jack, queen or king.</summary>
    public AnySprite? AdditionalSignSprite;

    public AnySprite? BackSprite, BaseSprite, BaseShadowSprite;
    public RotationDirections RotationDirection;

    /// <summary>In degrees; at 180 the card lies face down.</summary>
    public float RotationAngle;

    /// <summary>A z below 0 is raised towards the camera.</summary>
    public Vector3 Position;

    /// <summary>The two sides.</summary>
    public AnySprite? ForwardContainer, BackwardContainer;

    bool mIsMotioning;
    Vector3 motionPosStart, motionPosTarget, motionOffsetMiddle;
    float motionAngleStart, motionAngleTarget, motionSpeed, motionRatio;

    public bool IsMotioning() => mIsMotioning;

    public void LoadMotions() => mIsMotioning = false;

    /// <param name="time">In seconds. At 0 or less the card is held at its start pose.</param>
    /// <param name="timeOffset">Seconds to wait at the start pose.</param>
    /// <param name="offsetMiddle">How far the arc bulges, half way.</param>
    public void StartMotion(
        float time, float timeOffset, Vector3 posStart, Vector3 posTarget, Vector3 offsetMiddle,
        float angleStart, float angleTarget)
    {
        mIsMotioning = true;
        (motionSpeed, motionRatio) = time > 0 ? (1 / time, -timeOffset / time) : (0, 0);
        (motionPosStart, motionPosTarget, motionOffsetMiddle) = (posStart, posTarget, offsetMiddle);
        (motionAngleStart, motionAngleTarget) = (angleStart, angleTarget);
    }

    /// <summary>For the card's owner to call once in every frame.</summary>
    public void UpdateMotion()
    {
        if (!mIsMotioning) return;

        motionRatio = MathF.Min(motionRatio + motionSpeed * World.Time.Delta, 1);
        RefreshMotion();
    }

    public void RefreshMotion()
    {
        if (!mIsMotioning) return;

        float eased = Toolkit.GetSmoothRatio(motionRatio), arc = Toolkit.GetHalfLoopRatio(motionRatio);
        Position = Toolkit.Lerp(motionPosStart, motionPosTarget, eased) + motionOffsetMiddle * arc;
        RotationAngle = Maths.Lerp(motionAngleStart, motionAngleTarget, eased);
        Source.IfAlive()?.RefreshCard(this);
        if (motionRatio >= 1) mIsMotioning = false;
    }

    protected override void OnComponentIsLoading()
    {
        base.OnComponentIsLoading();
        LoadMotions();
    }
}
