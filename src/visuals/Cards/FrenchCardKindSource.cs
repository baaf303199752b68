namespace Kestrune.Visuals;

/// <summary>The templates of one suit.</summary>
public class FrenchCardKindSource
{
    /// <summary>Each rich-text sprite in it becomes a rank label.</summary>
    public SceneObject? Letters;

    public AnySprite? AceSign;

    /// <summary>The pip.</summary>
    public AnySprite? Sign;

    public AnySprite? JackPicture, QueenPicture, KingPicture;
}
