namespace Kestrune.Visuals;

// In render-texture mode the camera draws off screen, and a second camera shows a quad that carries the picture.
public partial class OrthoCamera
{
    /// <summary>Asks for the mode, which also needs the texture, the second camera and the quad.</summary>
    public bool IsRenderTextureOn;

    public Camera? RenderTextureCamera;
    public Renderer? RenderTextureRenderer;

    /// <summary>Where the second camera is put in the world.</summary>
    public Vector3 RenderTextureRendererPos;

    /// <summary>The quad's extent in x and y; z is its distance beyond the second camera's near plane.</summary>
    public Vector3 RenderTextureRendererSize;

    public RenderTexture? RenderTexture;

    bool mIsRenderTexture;
    Vector2 mRenderTextureSize;
    float mRenderTextureAspectRatio = 1;

    public bool IsRenderTexture => mIsRenderTexture;

    public override Vector3 TouchToWorldPoint(Vector2 touchPos)
    {
        if (!mIsRenderTexture) return base.TouchToWorldPoint(touchPos);

        var viewport = RequiredCamera.Viewport;
        var pixels = new Rect(viewport.Min * mRenderTextureSize, viewport.Size * mRenderTextureSize);
        return RequiredCamera.ScreenToWorld((pixels.Min + touchPos * pixels.Height).WithZ(0));
    }

    /// <summary>Starts the mode, or draws straight to the screen and destroys the second camera and the quad.</summary>
    public void LoadRenderTexture()
    {
        mIsRenderTexture = false;
        if (!World.IsPlaying) return;

        if (IsRenderTextureOn && RenderTexture.IsAlive() && RenderTextureCamera.IsAlive() && RenderTextureRenderer.IsAlive())
        {
            StartRenderTexture(RenderTexture, RenderTextureCamera, RenderTextureRenderer);
            return;
        }

        RequiredCamera.Target = null;
        RenderTextureCamera = Toolkit.Destroy(RenderTextureCamera);
        RenderTextureRenderer = Toolkit.Destroy(RenderTextureRenderer);
    }

    public void SetViewHeightByRenderTexture()
    {
        if (!mIsRenderTexture || RenderTextureCamera is not { } viewer) return;

        float aspect = AspectRatio, textureAspect = mRenderTextureAspectRatio;
        bool isNarrower = aspect < textureAspect;
        float usedWidth = isNarrower ? aspect / textureAspect : textureAspect / aspect;

        RequiredCamera.OrthographicSize = isNarrower ? VisibleHeight / 2 : VisibleHeight * aspect / (2 * textureAspect);
        RequiredCamera.Viewport = new((1 - usedWidth) / 2, 0, usedWidth, 1);
        viewer.OrthographicSize = RenderTextureRendererSize.Y / (isNarrower ? 2 : 2 * aspect);
    }

    void StartRenderTexture(RenderTexture texture, Camera viewer, Renderer quad)
    {
        viewer.Object.IsActive = true;
        quad.Object.IsActive = true;
        RequiredCamera.Target = texture;
        mRenderTextureSize = texture.Size;
        float aspect = mRenderTextureAspectRatio = (float)texture.Width / texture.Height;

        viewer.Transform.Position = RenderTextureRendererPos;
        quad.Transform.Position = viewer.Transform.Position + new Vector3(0, 0, viewer.Near + RenderTextureRendererSize.Z);
        quad.Transform.LocalScale = aspect < 1 ? new(1 / aspect, 1, 1) : new(1, 1 / aspect, 1 / aspect);
        if (aspect < 1) RenderTextureRendererSize.X /= aspect;
        else RenderTextureRendererSize.Y /= aspect;
        mIsRenderTexture = true;
    }
}
