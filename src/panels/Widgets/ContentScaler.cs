namespace Kestrune.UI;

/// <summary>Scales its own rectangle evenly, by as much as makes a design size fit into it or cover it.</summary>
public class ContentScaler : Component
{
    public enum ScaleModes { None, FitInDesign, EnvelopeDesign }

    public ScaleModes ScaleMode;

    /// <summary>In canvas units; both sides must be positive.</summary>
    public Vector2 DesignSize = Vector2.One;

    public void RefreshContentScaling()
    {
        var ratios = Object.UiRect.Area.Size / DesignSize;
        float scale = ScaleMode switch
        {
            ScaleModes.FitInDesign => MathF.Min(ratios.X, ratios.Y),
            ScaleModes.EnvelopeDesign => MathF.Max(ratios.X, ratios.Y),
            _ => 1,
        };
        Transform.LocalScale = new(scale, scale, 1);
    }

    protected override void OnEnabled()
    {
        Object.UiRect.Resized += RefreshContentScaling;
        RefreshContentScaling();
    }

    protected override void OnDisabled() => Object.UiRect.Resized -= RefreshContentScaling;
}
