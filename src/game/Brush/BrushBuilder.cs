namespace Varnicle;

/// <summary>Builds the template of the brush. Its origin is its tip, and its clips tell the level which phase it is in.</summary>
public static class BrushBuilder
{
    const float Length = 3;
    const float PhaseTime = 0.3f;

    static readonly Channel<int> Phase = Channel.Discrete<DabroBrush, int>(static (brush, phase) => brush.AnimatorPhase = phase);

    public static DabroBrush Build(Transform sources)
    {
        var brush = new SceneObject("Brush", sources).Add<DabroBrush>();
        brush.Mesh = new SceneObject("Body", brush.Transform)
            .Add(new MeshRenderer { Mesh = Shapes.Cylinder(0.15f, Length), Material = new(Shader.Lit) });
        brush.Mesh.Transform.LocalPosition = new(0, Length / 2, 0);
        brush.MoveToBoardTime = 0.8f;
        brush.Object.Add(new Animator { Controller = BuildController() });
        return brush;
    }

    static AnimatorController BuildController() => new(
        new("Off",
            new(Phase.Hold(DabroBrush.AnimatorPhase_Off)),
            Transition.To("Sucking").When(DabroBrush.Animator_IsSucking),
            Transition.To("Painting").When(DabroBrush.Animator_IsPainting)),
        new("Sucking",
            new(Phase.Steps((0, DabroBrush.AnimatorPhase_SuckingOpen), (PhaseTime, DabroBrush.AnimatorPhase_Sucking))),
            Transition.To("Painting").When(DabroBrush.Animator_IsPainting)),
        new("Painting",
            new(Phase.Steps((0, DabroBrush.AnimatorPhase_PaintingBegin), (PhaseTime, DabroBrush.AnimatorPhase_Painting))),
            Transition.To("Off").Unless(DabroBrush.Animator_IsPainting)));
}
