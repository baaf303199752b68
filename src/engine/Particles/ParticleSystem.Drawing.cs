/*
 * Turns the living particles into one mesh of camera-facing quads, with vertices already in world
 * space. CollectDrawCalls lays the quads out again only when the number of particles has changed,
 * but places and colours them anew on each call. The mesh is shared, so it holds the view of the
 * last camera that collected.
 */
namespace Kestrune.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>The brightness of a tumbling particle that is seen edge-on; the flicker is what makes it read as paper.</summary>
    const float EdgeOnShade = 0.7f;

    const int Corners = QuadWriter.VerticesPerQuad;

    readonly Mesh mesh = new() { Name = "Particles" };

    public override Bounds LocalBounds => WorldBounds.Transformed(Transform.WorldToLocal);

    public override Bounds WorldBounds
    {
        get
        {
            if (count == 0) return new(Transform.Position, Vector3.Zero);

            Vector3 min = particles[0].Position, max = min;
            foreach (ref readonly var particle in Particles)
            {
                // Half of height plus width is no less than half the diagonal, so the box holds
                // the quad at any turn: Size 2 and Aspect 1 reach 2, against 1.41.
                float span = particle.Size * (1 + Aspect) + particle.Velocity.Length() * Stretch;
                var reach = new Vector3(span * SizeOverLife.Evaluate(particle.LifeRatio) / 2);
                min = Vector3.MinNative(min, particle.Position - reach);
                max = Vector3.MaxNative(max, particle.Position + reach);
            }
            return Bounds.FromCorners(min, max);
        }
    }

    public override void CollectDrawCalls(Camera camera, List<DrawCall> calls)
    {
        if (count == 0 || !Material.IsAlive()) return;

        if (mesh.UVs.Count != count * Corners) LayOutQuads();
        PlaceQuads(camera.Transform.Right, camera.Transform.Up);
        calls.Add(new(mesh, Material, Matrix4x4.Identity) { Overrides = GetPropertyBlock() });
    }

    void LayOutQuads()
    {
        var quads = new QuadWriter(mesh, count);
        for (int i = 0; i < count; i++) quads.Add(default, Rect.Unit);
    }

    void PlaceQuads(Vector3 viewRight, Vector3 viewUp)
    {
        var vertices = mesh.Vertices.Rewrite(count * Corners);
        var colors = mesh.Colors.Rewrite(vertices.Length);
        int next = 0;
        foreach (ref readonly var particle in Particles)
        {
            float facing = MathF.Cos(particle.Flip * Maths.DegreesToRadians);
            float growth = SizeOverLife.Evaluate(particle.LifeRatio);
            var streak = Stretch * new Vector2(Vector3.Dot(particle.Velocity, viewRight), Vector3.Dot(particle.Velocity, viewUp));
            // With no motion across the view there is no streak to follow, so the particle's own
            // angle decides.
            var top = streak.Normalized == default ? TopAt(particle.Angle) : streak.Normalized;
            // Past a quarter flip, facing is negative and turns the picture upside down. Size 2 at
            // a Flip of 60 stands 1 high.
            var up = (viewRight * top.X + viewUp * top.Y) * ((particle.Size * facing + streak.Length()) * growth);
            var right = (viewRight * top.Y - viewUp * top.X) * (particle.Size * Aspect * growth);

            colors.Slice(next, Corners).Fill(ColorOf(particle, facing));
            // All quads share the first one's UVs, which become offsets of -0.5 to 0.5 about the
            // centre.
            foreach (var uv in mesh.UVs.Items[..Corners])
                vertices[next++] = particle.Position + right * (uv.X - 0.5f) + up * (uv.Y - 0.5f);
        }
    }

    static Vector2 TopAt(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegreesToRadians);
        // Counterclockwise: 0 gives (0, 1), 90 gives (-1, 0).
        return new(-sin, cos);
    }

    Color ColorOf(in Particle particle, float facing)
    {
        // Both sides shade alike: a facing of 0.5 or -0.5 gives 0.85.
        float shade = float.Lerp(EdgeOnShade, 1, MathF.Abs(facing));
        return particle.Color * new Color(shade, shade, shade, Maths.Clamp01(AlphaOverLife.Evaluate(particle.LifeRatio)));
    }
}
