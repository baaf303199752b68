namespace Kestrune.Varnicle;

/// <summary>What a set of levels shares: templates, paints, texts and prices.</summary>
public class DabroSet : LoadableComponent
{
    /// <summary>The camera's place while a level is being built.</summary>
    public Transform? DefaultCameraT;

    public LayerMask BaseMask, DabroMask, ControlMask;

    /// <summary>The length of the control ray.</summary>
    public float ControlMaxRadius = 100;

    /// <summary>The control's view point while nothing drives it.</summary>
    public Vector2 ControlNoTouchViewPos;

    public string TutorialText_BeginNextButton = "";
    public bool TutorialText_BeginNextButton_IsDone;
    public float TutorialTime_BeginNextButton = 1.5f;

    public string TutorialText_ChooseIcingBag = "";
    public bool TutorialText_ChooseIcingBag_IsDone;
    public float TutorialTime_ChooseIcingBag = 3;
    public float TutorialNextTime_ChooseIcingBag = 10;

    public string TutorialText_PaintControl = "";
    public bool TutorialText_PaintControl_IsDone;
    public float TutorialTime_PaintControl = 3;
    public float TutorialNextTime_PaintControl = 10;

    public string TutorialText_ChooseCarvingPlace = "";
    public bool TutorialText_ChooseCarvingPlace_IsDone;
    public float TutorialTime_ChooseCarvingPlace = 3;
    public float TutorialNextTime_ChooseCarvingPlace = 10;
    public float TutorialSwitchTime_ChooseCarvingPlace = 3;
    public float TutorialSwitchTimer_ChooseCarvingPlace;

    public DabroTable? DefaultTable;
    public DabroMixing? DefaultMixingSource;
    public DabroPaint? DabroPaintSource;
    public DabroControl? DabroControlSource;

    /// <summary>Copied and coloured for each paint that has no material of its own.</summary>
    public Material? DabroDefaultMaterial;

    public DabroMaterial[] DabroMaterials = [];

    /// <summary>A factor on how large every dab is drawn. The scoop does not see it.</summary>
    public float DabroPlaceScale = 1;

    public DabroBoard? DefaultBoardSource;
    public string[] DefaultBoardBeginTexts = [];
    public string[] DefaultBoardLayerReadyTexts = [];
    public string[] DefaultBoardLayerReadyNotPerfect = [];
    public string[] DefaultBoardFinishedTexts = [];
    public string[] DefaultBoardNotPerfectFinishedTexts = [];
    public DabroBrush? DefaultBrushSource;

    /// <summary>The price of the worst picture and of a flawless one are drawn from these.</summary>
    public Vector2 PriceLowRange, PriceHighRange;

    /// <summary>Indexed by the number of layers, so the first entry is for a picture with none.</summary>
    public float[] PriceLayersMultiplicators = [];

    /// <summary>Shown while the control dab is within <see cref="HintTextForMoveDistance"/> of where it was spawned.</summary>
    public string? HintTextForMove;

    public float HintTextForMoveDistance = 1;

    /// <summary>Shown while the mix is black and a clear dab could wash it out.</summary>
    public string? HintTextForBlackAndClear;

    public string? HintTextForLastBlack;

    protected override void OnComponentIsLoaded()
    {
        base.OnComponentIsLoaded();
        TutorialText_BeginNextButton_IsDone = false;
        TutorialText_ChooseIcingBag_IsDone = false;
        TutorialText_PaintControl_IsDone = false;
        TutorialText_ChooseCarvingPlace_IsDone = false;
    }
}
