namespace Kestrune.Engine;

/// <summary>How much work the renderer puts into a frame.</summary>
/// <param name="Samples">Samples for each pixel; 1 switches multisampling off.</param>
/// <param name="ShadowMapSize">Texels along a side; 0 switches shadows off.</param>
public sealed record QualityLevel(string Name, int Samples, int ShadowMapSize);

/// <summary>The quality levels on offer, and the one in use.</summary>
public sealed class QualitySettings
{
    public IReadOnlyList<QualityLevel> Levels { get; set; } = [new("Low", 1, 1024), new("Medium", 2, 1024), new("High", 4, 2048)];

    public int LevelIndex { get; set; } = 2;

    public QualityLevel Current => Levels[Maths.Clamp(LevelIndex, 0, Levels.Count - 1)];
}
