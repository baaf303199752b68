namespace Kestrune.Visuals;

/// <summary>A component that gives its object's sprite a texture of which only the bottom left holds the picture.</summary>
public interface IUsefulTextureSize
{
    /// <summary>In texels; null while the component shows no texture.</summary>
    Int2? UsefulSize { get; }
}
