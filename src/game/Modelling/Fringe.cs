namespace Varnicle;

/// <summary>
/// Smooths a model's outline where the quality level has no multisampling. A software renderer pays for multisampling in every
/// pixel of the screen, but for a fringe only along the outline.
/// </summary>
static class Fringe
{
    static readonly Shader FringeShader = new("Varnicle/Fringe");

    /// <summary>Reach is in pixels. One over the other, they step the cover down by thirds.</summary>
    static readonly (float Reach, float Cover)[] Shells = [(0.36f, 1 / 2f), (0.72f, 1 / 3f)];

    public static void AddTo(MeshRenderer model)
    {
        if (World.Current.Quality.Current.Samples > 1) return;

        foreach (var (reach, cover) in Shells)
        {
            var material = new Material(FringeShader);
            material.Properties.Set("_Reach", reach);
            material.Properties.Set("_Cover", cover);
            new SceneObject("Fringe", model.Transform)
                .Add(new MeshRenderer { Mesh = model.Mesh, Material = material, SortingOrder = EaselOrder.Outlines });
        }
    }
}
