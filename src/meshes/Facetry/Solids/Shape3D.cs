namespace Facetry;

/// <summary>The base of the modeller's shapes.</summary>
public class Shape3D;
