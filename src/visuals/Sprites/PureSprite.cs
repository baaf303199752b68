namespace Kestrune.Visuals;

/// <summary>The plain sprite.</summary>
public class PureSprite : AnySprite;
