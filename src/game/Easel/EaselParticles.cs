namespace Varnicle;

/// <summary>Builds the paint that flies off the brush, and the confetti for a perfect picture.</summary>
static class EaselParticles
{
    static readonly Color[] ConfettiColors =
        Array.ConvertAll([0xFF4F6B, 0xFF9A3C, 0xFFD83D, 0x52CF6B, 0x3F9BFF, 0xB06BF2, 0xFF9CC8], rgb => Color.Hex(rgb));

    /// <summary>The level moves it, colours it and emits a droplet in every frame in which the brush is on paint.</summary>
    public static ParticleSystem BuildDroplets(Transform easel) => new SceneObject("Droplets", easel).Add(new ParticleSystem
    {
        Material = new(new("Varnicle/Droplet")),
        SortingOrder = EaselOrder.Particles,
        EmissionRate = 0,
        Direction = new(0, 0.35f, -1),
        ConeAngle = 70,
        Speed = new(3, 7.5f),
        Gravity = new(0, -13, -2),
        Lifetime = new(0.3f, 0.65f),
        Size = new(0.08f, 0.24f),
        Stretch = 0.018f,
        SizeOverLife = Curve.Eased((0, 0.5f), (0.15f, 1), (0.65f, 0.9f), (1, 0)),
    });

    /// <summary>A cannon at each end of the ledge, and a shower from above that follows them.</summary>
    public static ParticleSystem BuildConfetti(Transform easel)
    {
        var paper = new Material(Shader.Sprite) { MainTexture = StudioArt.Load("confetti").ToTexture(32, 32) };
        var origin = new Vector3(0, 7.5f, -2);

        var shower = AddConfetti("Confetti", easel, origin, paper);
        shower.EmitterSize = new(10, 1, 1);
        shower.EmissionRate = 45;
        shower.Duration = 1.2f;

        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            var cannon = AddConfetti("Cannon", shower.Transform, new Vector3(side * 4.2f, -3.6f, -1.5f) - origin, paper);
            cannon.Direction = new(-side * 0.42f, 1, -0.12f);
            cannon.Speed = new(8, 27);
            cannon.Bursts = [new(45), new(20, Time: 0.12f)];
        }

        shower.Object.IsActive = false;
        return shower;
    }

    static ParticleSystem AddConfetti(string name, Transform parent, Vector3 position, Material paper)
    {
        var confetti = new SceneObject(name, parent).Add(new ParticleSystem
        {
            Material = paper,
            SortingOrder = EaselOrder.Particles,
            IsLooping = false,
            EmissionRate = 0,
            Palette = ConfettiColors,
            ConeAngle = 22,
            Gravity = new(0, -9, -1.6f),
            Drag = 2.4f,
            Lifetime = new(2.2f, 3.4f),
            Size = new(0.2f, 0.32f),
            Aspect = 0.62f,
            Spin = new(-260, 260),
            Tumble = new(240, 620),
            SizeOverLife = Curve.Linear((0, 0), (0.03f, 1), (0.85f, 1), (1, 0)),
        });
        confetti.Transform.LocalPosition = position;
        return confetti;
    }
}
