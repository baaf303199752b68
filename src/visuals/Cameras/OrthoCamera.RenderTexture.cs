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

    /// <summary>
    /// The part of the texture that the picture takes, around its middle, in fractions of it. The picture has the design area's
    /// aspect, or the screen's when there are bands at the sides to be drawn too.
    /// </summary>
    Vector2 PictureShare
    {
        get
        {
            float widthRatio = MathF.Max(AspectRatio, TouchXRatio) / mRenderTextureAspectRatio;
            return widthRatio < 1 ? new(widthRatio, 1) : new(1, 1 / widthRatio);
        }
    }

    public override Vector3 TouchToWorldPoint(Vector2 touchPos)
    {
        if (!mIsRenderTexture) return base.TouchToWorldPoint(touchPos);

        // Measured from the middle, because a letterboxed screen shows less than the picture's width.
        var fromMiddle = (touchPos - TouchScreenRect.Center) * PictureShare.Y * mRenderTextureSize.Y;
        return RequiredCamera.ScreenToWorld((mRenderTextureSize / 2 + fromMiddle).WithZ(0));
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

        // The whole height is always drawn; on a screen wider than the texture the second camera leaves out the excess.
        var share = PictureShare;
        RequiredCamera.OrthographicSize = VisibleHeight / share.Y / 2;
        RequiredCamera.Viewport = new((1 - share.X) / 2, 0, share.X, 1);
        viewer.OrthographicSize = RenderTextureRendererSize.Y * share.Y / 2;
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
