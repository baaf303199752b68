/*
 * Builds the templates from which the studio's levels are made: a DabroSet with paints, table,
 * mixing place, board, brush and dabs. BuildSet creates the set first and then hangs one child
 * below it for each part, as the part builders need an owner to attach to. Values are simple on
 * purpose of exact checks: curves are straight or constant, and each list of texts has one entry.
 * The table Paints feeds both the set and ColourOf, so tests compare with the same colours the
 * game mixes.
 */
using Kestrune.Common;
using Kestrune.Visuals;
using static Kestrune.Varnicle.DabroBrush;
using static Kestrune.Varnicle.DabroMaterial;

namespace Kestrune.Varnicle.Tests;

public sealed partial class Studio
{
    /// <summary>
    /// Returns its input between 0 and 1, so results stay proportional.
    /// </summary>
    static readonly Curve Straight = Curve.Linear((0, 0), (1, 1));

    /// <summary>
    /// The order is part of the contract: tests reach the set's paints by index, with red at 1 and
    /// yellow at 3, and of equally near paints the earlier one is chosen.
    /// </summary>
    static readonly (string Name, MixingRYBs RYB, Color Colour)[] Paints =
    [
        ("clear", MixingRYBs.None, Color.White),
        ("red", MixingRYBs.Red, Hue(344)),
        ("orange", MixingRYBs.Orange, Hue(21)),
        ("yellow", MixingRYBs.Yellow, Hue(58)),
        ("green", MixingRYBs.Green, Hue(125)),
        ("blue", MixingRYBs.Blue, Hue(215)),
        ("purple", MixingRYBs.Purple, Hue(280)),
        ("black", MixingRYBs.Black, new(0.1f, 0.1f, 0.1f)),
    ];

    /// <summary>
    /// An unknown or doubled name throws, so a misspelt paint fails the test at once.
    /// </summary>
    public static Color ColourOf(string paint) => Paints.Single(known => known.Name == paint).Colour;

    /// <summary>Gives an object a ball of jelly that settles within a second or two.</summary>
    public static ElasticMesh AddJelly(SceneObject owner, int segments = 6) => owner.Add(new ElasticMesh
    {
        Renderer = owner.Add(new MeshRenderer { Mesh = Shapes.Sphere(0.5f, segments) }),
        Force = 300,
        Damping = 0.85f,
        ForceByDistance = Curve.Linear((0, 0), (0.5f, 0.6f), (1, 1)),
        ForceByHeight = Curve.Linear((0, 1), (1, 0.6f)),
        DampingByHeight = Curve.Linear((0, 0.9f), (1, 1)),
        HeightOffset = 0.5f,
        IsRecalculatingNormals = true,
    });

    /// <summary>
    /// Turns degrees into the 0 to 1 hue that HSBColor takes; 215 becomes about 0.597. The paints
    /// thus differ in hue alone, apart from clear and black.
    /// </summary>
    static Color Hue(float degrees) => new HSBColor(degrees / 360, 0.8f, 0.9f).ToColor();

    static DabroSet BuildSet(Transform sources)
    {
        var set = Child("Set", sources).Add(new DabroSet
        {
            DabroDefaultMaterial = new(Shader.Lit),
            DefaultBoardLayerReadyTexts = ["Good layer"],
            DefaultBoardLayerReadyNotPerfect = ["Odd layer"],
            DefaultBoardFinishedTexts = ["Good picture"],
            DefaultBoardNotPerfectFinishedTexts = ["Odd picture"],
            PriceLowRange = new(10),
            PriceHighRange = new(110),
        });
        // New DabroMaterial objects are made for each set, so a test can rename or change its
        // paints without touching the static table.
        set.DabroMaterials =
            [.. Paints.Select(p => new DabroMaterial { Name = p.Name, MixingRYB = p.RYB, Colour = p.Colour, IsMixing = true })];
        set.DefaultTable = BuildTable(Child("Table", set));
        // The set is passed along because the camera places become its children, not those of the
        // mixing object.
        set.DefaultMixingSource = BuildMixing(Child("Mixing", set), set);
        set.DefaultBoardSource = BuildBoard(Child("Board", set));
        set.DefaultBrushSource = BuildBrush(Child("Brush", set));
        set.DabroPaintSource = BuildDab(Child("Paint", set), new DabroPaint());
        set.DabroControlSource = BuildDab(Child("Control", set), new DabroControl
        {
            MoveSpeedMax = 4,
            MoveSpeedByMixingMove = Straight,
            MoveSnapStep = Vector2.Zero,
            MixingDistanceRange = new(0.1f, 0.6f),
            MixingScoopSpeedCurveByDistanceRatio = Curve.Constant(1),
            ScalePopMixing = 1.1f,
        });
        return set;
    }

    /// <summary>
    /// The area is 24 units square around the centre. The X range runs from 10 down to -10, so its
    /// tilt goes against the control's move, while the Y range runs upwards.
    /// </summary>
    static DabroTable BuildTable(SceneObject owner) => owner.Add(new DabroTable
    {
        DabroT = Child("Dabs", owner.Transform).Transform,
        DabroYBottomOffset = 0.25f,
        DabroArea = Rect.FromEdges(-12, -12, 12, 12),
        AngleXRangeByControlMove = new(10, -10),
        AngleYRangeByControlMove = new(-5, 5),
    });

    static DabroMixing BuildMixing(SceneObject owner, DabroSet set) => owner.Add(new DabroMixing
    {
        CameraPlaceToBoard = BuildCameraPlace(set, new(0, 0, 20), fieldOfView: 40),
        CameraPlaceToMixing = BuildCameraPlace(set, new(0, 10, 0), fieldOfView: 70),
        MixingSounds = [AddSound(owner)],
    });

    /// <summary>
    /// A place is a holder with a child under the name the level knows for its camera. The child's
    /// x scale carries the field of view, and its offset of -5 puts the board view at z 20 − 5 =
    /// 15.
    /// </summary>
    static Transform BuildCameraPlace(DabroSet set, Vector3 position, float fieldOfView)
    {
        var place = Child("Camera place", set).Transform;
        place.LocalPosition = position;
        var camera = Child(DabroLevel.MainCameraName, place).Transform;
        (camera.LocalPosition, camera.LocalScale) = (new(0, 0, -5), new(fieldOfView, 1, 1));
        return place;
    }

    static T BuildDab<T>(SceneObject owner, T dab) where T : DabroBase
    {
        // The radius matches the sphere of 0.5 that AddJelly makes, so the dab's reckoned size and
        // its visible one agree.
        dab.Radius = 0.5f;
        dab.ElasticMesh = AddJelly(owner);
        dab.Renderer = dab.ElasticMesh.Renderer;
        // The dab is attached last, when its mesh and renderer are already set.
        return owner.Add(dab);
    }

    static DabroBoard BuildBoard(SceneObject owner)
    {
        owner.Transform.LocalPosition = new(0, 0, 20);
        var priceTag = Child("Price", owner.Transform);
        return owner.Add(new DabroBoard
        {
            LayersContainerT = Child("Canvas", owner.Transform).Transform,
            LayerBasicMaterial = new(Shader.Sprite),
            LayerPaintingMaterial = new(Shader.Sprite),
            BrushPlace = Child("Brush place", owner.Transform).Transform,
            PaintPx = Child("Droplets", owner.Transform).Add<ParticleSystem>(),
            CompletePx = Child("Confetti", owner.Transform).Add<ParticleSystem>(),
            PaintSound = AddSound(owner),
            PaintSoundVolume = Straight,
            PriceTagT = priceTag.Transform,
            PriceText = priceTag.Add<WorldLabel>(),
        });
    }

    static DabroBrush BuildBrush(SceneObject owner)
    {
        // The animation drives the brush through this channel, which writes the phase numbers to
        // AnimatorPhase.
        var phase = Channel.Discrete<DabroBrush, int>(static (brush, value) => brush.AnimatorPhase = value);
        var brush = owner.Add(new DabroBrush { Mesh = owner.Add(new MeshRenderer { Material = new(Shader.Lit) }) });
        // The cycle is Idle, Sucking, Painting and back. Sucking starts with the open phase and
        // changes to the sucking phase at 0.4. Painting lasts as long as its flag is set, and
        // clearing that flag leads back to Idle.
        owner.Add<Animator>().Controller = new(
            new("Idle", new(phase.Hold(AnimatorPhase_Off)), Transition.To("Sucking").When(Animator_IsSucking)),
            new(
                "Sucking",
                new(phase.Steps((0, AnimatorPhase_SuckingOpen), (0.4f, AnimatorPhase_Sucking))),
                Transition.To("Painting").When(Animator_IsPainting)),
            new("Painting", new(phase.Hold(AnimatorPhase_Painting)), Transition.To("Idle").Unless(Animator_IsPainting)));
        return brush;
    }

    /// <summary>
    /// The clip is silent: 4,000 zero samples at 8,000 a second last half a second, long enough for
    /// a test to see it playing after a click.
    /// </summary>
    static AudioSource AddSound(SceneObject owner) => owner.Add(new AudioSource { Clip = new(new float[4_000], 8_000) });
}
