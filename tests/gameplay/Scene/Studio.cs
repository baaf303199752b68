using Kestrune.Common;
using Kestrune.Services;

namespace Kestrune.Varnicle.Tests;

/// <summary>A layer of a test level. Its dabs lie in a row to the right of the control dab, two units apart.</summary>
public sealed record LayerPlan(string Target, params string[] Dabs);

/// <summary>
/// A small but whole game scene. It loads at its first step, so a test can change its settings before that.
/// </summary>
public sealed partial class Studio : TestWorld
{
    readonly LayerPlan[][] plans;

    /// <summary>A game of one level.</summary>
    public Studio(params LayerPlan[] layers) : this([layers]) { }

    public Studio(LayerPlan[][] levels)
    {
        plans = levels;
        Build();
    }

    public static LayerPlan OneRed => new("red", "red");

    public DabroGame Game { get; private set; } = null!;

    public DabroSet Set { get; private set; } = null!;

    public DabroLevel Level => Game.Level!;

    public DabroMixing Mixing => Level.Mixing!;

    public DabroControl Control => Level.GetControlDabro()!;

    /// <summary>The first layer of the first level, as it is defined.</summary>
    public DabroBoardLayers_Layer FirstLayerSource => Game.Levels[0].BoardLayersSource!.Layers[0];

    public bool IsMixing => Game.Action == DabroGame.Actions.Game
        && Mixing.Action is DabroMixing.Actions.MixingWaiting or DabroMixing.Actions.MixingMoving;

    public static Studio OfLevels(int count) => new([.. Enumerable.Repeat<LayerPlan[]>([OneRed], count)]);

    /// <summary>Throws the scene away and builds it anew. Only what was stored is left.</summary>
    public void Restart()
    {
        Toolkit.Destroy(Game);
        Step();
        Build();
    }

    public Studio StepToMixing()
    {
        StepUntil("the player may mix", () => IsMixing);
        Step();
        return this;
    }

    public void StepTo(DabroMixing.Actions action) =>
        StepUntil($"the sequence is in {action}", () => Mixing.Action == action, 1200);

    public void StepTo(DabroGame.Actions action) => StepUntil($"the flow is in {action}", () => Game.Action == action);

    public void StepSeconds(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Tilts the device to the right until the condition holds, and levels it again.</summary>
    public void RollUntil(string what, Func<bool> condition)
    {
        Input.Acceleration = Vector3.UnitX;
        StepUntil(what, condition);
        Input.Acceleration = default;
    }

    public void Absorb(int count) => RollUntil($"{count} dabs are absorbed", () => Control.MixingDabrosVolume >= count);

    /// <summary>Collects every dab of the layer, and watches it being painted.</summary>
    public void PaintLayer()
    {
        StepToMixing();
        RollUntil("the table is bare", () => !IsMixing);
        StepTo(DabroMixing.Actions.BoardPaintingReady);
    }

    /// <summary>Plays a level of one layer, until the table of the next one is laid.</summary>
    public void PlayLevel()
    {
        PaintLayer();
        Click(Game.PanelMessageNextButton!);
        StepTo(DabroGame.Actions.CompleteBegin);
        StepToMixing();
    }

    static SceneObject Child(string name, Component parent) => new(name, parent.Transform);

    void Build()
    {
        Game = new SceneObject("Game").Add(new DabroGame { xReplayStepsALevel = false });
        Game.Service = Child("Service", Game).Add<SDKService>();
        Game.ItemsT = Child("Items", Game).Transform;
        Game.Camera = Child("Camera", Child("Holder", Game).Transform).Add<Camera>();
        Game.SourcesObject = Child("Sources", Game);
        Game.SourcesObject.IsActive = false;

        Set = BuildSet(Game.SourcesObject.Transform);
        Game.Levels = [.. plans.Select(BuildLevel)];
        BuildHud();
    }

    DabroLevel BuildLevel(LayerPlan[] layers)
    {
        var level = Child("Level", Game.SourcesObject!.Transform).Add(new DabroLevel { Set = Set });
        var picture = level.BoardLayersSource = Child("Picture", level).Add<DabroBoardLayers>();
        picture.Layers = [.. layers.Select(plan => new DabroBoardLayers_Layer
        {
            MixedColourName = plan.Target,
            Empty = Child("Sketch", picture).Add<SpriteRenderer>(),
            Ready = Child("Paint", picture).Add(new SpriteRenderer { Sprite = Square(ColourOf(plan.Target)) }),
            PlacesT = BuildPlaces(plan, level),
        })];
        return level;
    }

    static Transform BuildPlaces(LayerPlan plan, DabroLevel level)
    {
        var places = Child("Places", level).Transform;
        Child("Clear", places).Add(new DabroPlace { Type = DabroBase.Types.Control });
        foreach (var (index, paint) in plan.Dabs.Index())
        {
            var place = Child($"{paint} ({index})", places).Add(new DabroPlace { Type = DabroBase.Types.Paint });
            place.Transform.LocalPosition = new(2 + 2 * index, 0, 0);
        }
        return places;
    }

    /// <summary>200 texels a side, of which the bottom left quarter is painted.</summary>
    static Sprite Square(Color colour)
    {
        var texture = new Texture2D(200, 200);
        texture.SetPixels(new(0, 0, 100, 100), [.. Enumerable.Repeat((Color32)colour, 100 * 100)]);
        return new(texture);
    }
}
