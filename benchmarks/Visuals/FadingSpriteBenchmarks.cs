using Kestrune.Visuals;

namespace Kestrune.Benchmarks;

/// <summary>A headless frame in which every one of a thousand sprites changes its transparency.</summary>
public class FadingSpriteBenchmarks
{
    const int SpriteCount = 1_000;

    TestWorld test = null!;
    FaderSprite[] faders = [];

    /// <summary>One fader above all the sprites, or one above each.</summary>
    [Params(1, SpriteCount)]
    public int Faders { get; set; }

    /// <summary>Mesh renderers take their colour through the property block, and sprite renderers directly.</summary>
    [Params(false, true)]
    public bool OnMeshes { get; set; }

    [GlobalSetup]
    public void Build()
    {
        test = new();
        test.AddMainCamera();
        faders = [.. Enumerable.Range(0, Faders).Select(_ => new SceneObject().Add(new FaderSprite { IsFadeInDefault = true }))];

        var material = new Material(Shader.Sprite);
        for (int i = 0; i < SpriteCount; i++)
        {
            var sprite = new SceneObject(parent: faders[i % Faders].Transform);
            sprite.Add<Renderer>(OnMeshes ? new MeshRenderer() : new SpriteRenderer()).Material = material;
            sprite.Add<PureSprite>();
        }
        test.Step();
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Turned round short of both ends, where a fader would come to rest.
        foreach (var fader in faders)
        {
            if (fader.Transparency is < 0.1f or > 0.9f) fader.IsFadeIn = fader.Transparency < 0.1f;
        }
        test.Step();
    }
}
