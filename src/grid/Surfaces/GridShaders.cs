namespace Kestrune.Common;

/// <summary>The shaders for grid materials. Each cuts away, in world space, the side that its planes' normals point to.</summary>
public static class GridShaders
{
    public const string NormalMapName = "_BumpMap";

    /// <summary>For a painter's surface: lit, normal-mapped and alpha-blended.</summary>
    public static Shader Surface { get; } = new("Grid/Surface");

    /// <summary>The surface with a second plane, for a painter's two wipe meshes.</summary>
    public static Shader Wipe { get; } = new("Grid/Wipe");

    /// <summary>For a painter's outline overlay: unlit and alpha-blended.</summary>
    public static Shader Outline { get; } = new("Grid/Outline");

    /// <summary>For maps and holes: lit, opaque and two-sided.</summary>
    public static Shader Map { get; } = new("Grid/Map");

    public static void SetLimit(Material material, Vector3 point, Vector3 normal)
    {
        material.Properties.Set("_LimitPoint", new Vector4(point, 0));
        material.Properties.Set("_LimitNormal", new Vector4(normal, 0));
    }

    public static void SetLimit2(Material material, Vector3 point, Vector3 normal)
    {
        material.Properties.Set("_Limit2Point", new Vector4(point, 0));
        material.Properties.Set("_Limit2Normal", new Vector4(normal, 0));
    }
}
