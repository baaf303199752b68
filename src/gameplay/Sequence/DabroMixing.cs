namespace Kestrune.Varnicle;

/// <summary>The settings and the state of a level's mixing sequence, which the level drives.</summary>
public class DabroMixing : LoadableComponent
{
    public enum Actions
    {
        None,
        Start,
        CheckBegin,
        BoardBegin,
        Board,
        BoardReady,
        BoardPaintingPrepare,
        BoardPaintingBegin,
        BoardPainting,
        BoardPaintingReady,
        MixingBegin,
        MixingPrepareTarget,
        MixingWaiting,
        MixingMoving,
        MixingReplay,
        MixingReady,
        SuckingBegin,
        SuckingLoop,
        SuckingReady,
        Ready,
    }

    /// <summary>The stick points anywhere, or along one axis at a time.</summary>
    public enum Controls { R360, Sides }

    public enum Move360SideDirs { Undefined, Horizontal, Vertical }

    internal const float DefaultTint = 0.1f, DefaultBlackTint = 0.05f;

    public Transform? CameraPlaceToBoard, CameraPlaceToMixing;

    /// <summary>In seconds.</summary>
    public float CameraTurnTime = 0.45f;

    [RunTime] public Actions Action;

    /// <summary>Seconds in the current state.</summary>
    [RunTime] public float ActionTimer;

    public Controls Control;

    /// <summary>The stick, -1..1 on each axis.</summary>
    [RunTime] public Vector2 Move;

    /// <summary>Stick travel for each view unit that the control is away from its zero point.</summary>
    public Vector2 MoveChangeByViewRatio = Vector2.One;

    /// <summary>The pace, in seconds, at which the stick returns to rest. The brush waits this long before it sucks.</summary>
    public float MoveZeroingTime = 0.25f;

    /// <summary>The pace, in seconds, at which the stick follows the control.</summary>
    public float MoveSmoothTime = 0.25f;

    [RunTime] public float MoveTimer;
    [RunTime] public Move360SideDirs Move360SideDir;

    /// <summary>The dead zone of <see cref="Controls.Sides"/>, in view units.</summary>
    public float Move360SideLimit = 0.05f;

    public int MixingVolumeMax = 5;

    /// <summary>How strongly surplus paint tints a mix.</summary>
    public float MixingOffsetRatioForValidRYB = DefaultTint;

    /// <summary>How strongly surplus paint tints black.</summary>
    public float MixingOffsetRatioForBlackRYB = DefaultBlackTint;

    /// <summary>One of these plays when a dab is caught.</summary>
    public AudioSource[] MixingSounds = [];

    public float SuckingVolumeTime = 1;
    public Vector3 SuckingOffset;

    /// <summary>The layer's hint has not been shown yet.</summary>
    [RunTime] public bool HintIsFirst;

    [RunTime] public string? HintText;
    [RunTime] public Transform? HintTutorialT;
    [RunTime] public bool HintIsShowing;

    /// <summary>Seconds for which the hint's animation stays paused, because the player has just acted.</summary>
    [RunTime] public float HintHidingTutorialTimer;

    [RunTime] public DabroBoardLayers_Layer.HintClosings HintClosing;
    [RunTime] public bool IsHintTextForBlackAndClear, IsHintTextForMove;

    /// <summary>One of the set's texts, shown in place of the layer's hint.</summary>
    [RunTime] public string? HintTextMore;

    /// <summary>The price of the finished picture; 0 until then.</summary>
    [RunTime] public int Score;

    /// <summary>See <see cref="Appraisal.Report"/>.</summary>
    [RunTime] public int ScoreReport;
}
