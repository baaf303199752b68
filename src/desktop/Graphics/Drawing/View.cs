using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>
/// What all draw calls of a pass share, laid out as the uniform block of Include/Common.glsl. Its colours are linear.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
struct View
{
    /// <summary>The ambient light of a scene without a light, in which things show their own colours.</summary>
    static readonly Vector4 EvenLight = Vector4.One;

    /// <summary>With the engine's depth range of 0..1.</summary>
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    public Vector3 CameraPosition;
    public float Time;
    public Vector3 CameraForward;
    public float IsOrthographic;
    public Vector3 ToSun;
    public float ShadowStrength;
    public Vector3 SunColor;

    /// <summary>The side of a texel of the shadow map, in world units.</summary>
    public float ShadowTexel;
    public Vector4 SkyColor;
    public Vector4 GroundColor;
    public Vector2 ViewportSize;
    public Vector2 ShadowMapSize;

    public static View Of(Camera camera, DirectionalLight? light)
    {
        var view = Unlit(camera.WorldToView * camera.Projection);
        view.CameraPosition = camera.Transform.Position;
        view.CameraForward = camera.Transform.Forward;
        view.IsOrthographic = camera.IsOrthographic ? 1 : 0;
        if (light is null) return view;

        view.ToSun = -light.Transform.Forward;
        view.ShadowStrength = Maths.Clamp01(light.ShadowStrength);
        view.SunColor = ToLinear(light.Color).AsVector3() * light.Intensity;
        view.SkyColor = ToLinear(light.SkyColor);
        view.GroundColor = ToLinear(light.GroundColor);
        return view;
    }

    /// <summary>Looks straight at the rectangle from the origin to <paramref name="size"/>, and ignores z.</summary>
    public static View Flat(Vector2 size) =>
        Unlit(Matrix4x4.CreateScale(2 / size.X, 2 / size.Y, 0) * Matrix4x4.CreateTranslation(-1, -1, 0.5f));

    static View Unlit(in Matrix4x4 worldToClip) => new()
    {
        WorldToClip = worldToClip,
        Time = (float)World.Current.Time.Now,
        CameraForward = Vector3.UnitZ,
        IsOrthographic = 1,
        ToSun = Vector3.UnitY,
        SkyColor = EvenLight,
        GroundColor = EvenLight,
    };

    // The same curve as toLinear in the shaders.
    static Vector4 ToLinear(Color color) => (Vector4)(color * color);
}
