namespace Kestrune.Visuals;

// The setters do nothing unless the game plays.
public partial class OrthoCamera
{
    Vector2 mViewCenter;
    float mViewHeight = 1;
    float mViewAngle;
    float mViewScaleToScreen = 1;

    float mViewWidth => AspectRatio * mViewHeight;

    /// <summary>The design area and whatever the letterbox adds above and below it, in world units.</summary>
    float VisibleHeight => mViewScaleToScreen * mViewHeight;

    public Vector2 GetViewPosition() => mViewCenter;

    public void SetViewPosition(Vector2 viewPos)
    {
        if (!World.IsPlaying) return;

        mViewCenter = viewPos;
        Transform.Position = viewPos.WithZ(Transform.Position.Z);
        RefitBands();
    }

    /// <summary>The height of the design area, in world units.</summary>
    public float GetViewHeight() => mViewHeight;

    public void SetViewHeight(float viewHeight)
    {
        if (!World.IsPlaying) return;

        // A zoom leaves the transform alone, so the hub would not notice it, and no fitter or zoom layer would follow.
        if (viewHeight != mViewHeight) CameraUpdateIndex++;
        mViewHeight = viewHeight;
        ApplyViewHeight();
        RefitBands();
    }

    public void SetViewScaleToScreen(float viewScaleToScreen)
    {
        if (!World.IsPlaying) return;

        mViewScaleToScreen = viewScaleToScreen;
        ApplyViewHeight();
    }

    /// <summary>In degrees about the view axis.</summary>
    public float GetViewAngle() => mViewAngle;

    public void SetViewAngle(float viewAngle)
    {
        if (!World.IsPlaying) return;

        mViewAngle = viewAngle;
        Transform.LocalRotation = GetViewRotation();
        RefitBands();
    }

    public Quaternion GetViewRotation() => Quaternion.Euler(0, 0, mViewAngle);

    public Quaternion GetViewInverseRotation() => Quaternion.Euler(0, 0, -mViewAngle);

    public void SetViewTo(Rect viewRect) => SetViewTo(viewRect.Center, viewRect.Height);

    public void SetViewTo(Vector2 center, float height)
    {
        SetViewPosition(center);
        SetViewHeight(height);
    }

    public float GetViewWidth() => mViewWidth;

    public float GetViewWidth(float viewHeight) => AspectRatio * viewHeight;

    public Rect GetViewRect(Vector2 viewPos, float viewHeight)
    {
        var size = new Vector2(GetViewWidth(viewHeight), viewHeight);
        return new(viewPos - size / 2, size);
    }

    /// <summary>The design area, which the screen shows whole, around the view's centre in the world.</summary>
    public Rect GetViewRectOfFullScreen() => GetViewRect(mViewCenter, mViewHeight);

    void ApplyViewHeight()
    {
        if (mIsRenderTexture) SetViewHeightByRenderTexture();
        else Camera?.OrthographicSize = VisibleHeight / 2;
    }
}
