namespace Kestrune.Engine;

/// <summary>
/// A component that reworks the picture of the camera on its object. Several run in the order of the components.
/// </summary>
public interface IImageEffect
{
    /// <summary>
    /// Fills the destination from the source. Both have the size of the camera's viewport and are only on loan.
    /// </summary>
    void ApplyEffect(RenderTexture source, RenderTexture destination);
}
