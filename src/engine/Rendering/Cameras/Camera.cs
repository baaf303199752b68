namespace Kestrune.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode { Color, Depth, Nothing }

/// <summary>A view of the world along its transform's +z. The transform's scale plays no part.</summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    public bool IsOrthographic;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize = 5;

    public float Near = 0.3f, Far = 1000;

    /// <summary>The part of the target that is drawn to, 0..1 from its bottom left.</summary>
    public Rect Viewport = Rect.Unit;

    public ClearMode ClearMode;
    public Color Background = Color.Black;
    public LayerMask CullingMask = LayerMask.Everything;

    /// <summary>Cameras draw in rising order.</summary>
    public float Order;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target;

    /// <summary>Takes the place of the projection that the settings give.</summary>
    [RunTime] public Matrix4x4? CustomProjection;

    /// <summary>The first enabled camera on an active object with the main tag.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in World.Current.Running<Camera>())
            {
                if (camera.Object.Tag == MainTag) return camera;
            }

            // While a scene comes up, the main camera may be asked for before its own turn to be created.
            return World.Current.Scenes.FindTagged(MainTag)?.Get<Camera>() is { IsEnabled: true } waiting ? waiting : null;
        }
    }

    /// <summary>The viewport in the target's pixels. It is never empty, so that a window of no size divides by nothing.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 size = Target.IfAlive()?.Size ?? World.Display.Size;
            return new(Viewport.Min * size, Vector2.Max(Viewport.Size * size, Vector2.One));
        }
    }

    public int PixelWidth => Maths.RoundToInt(PixelRect.Width);

    public int PixelHeight => Maths.RoundToInt(PixelRect.Height);

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted);

    /// <summary>Left-handed, with depth from 0 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection => CustomProjection ?? (IsOrthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            Maths.Clamp(FieldOfView, 0.01f, 179) * Maths.DegreesToRadians, Aspect, Near, Far));

    /// <summary>Draws the camera now, in addition to its turn in the frame.</summary>
    public void Draw() => World.Graphics.DrawCamera(this);
}
