namespace Kestrune.Visuals;

public partial class OrthoCamera
{
    int mScreenWidth = -1, mScreenHeight = -1;
    float mAspectRatio = 1;

    /// <summary>Of the design area: the screen's aspect, or the core's while letterboxed.</summary>
    public float AspectRatio
    {
        get
        {
            UpdateScreen(false);
            return mAspectRatio;
        }
    }

    /// <summary>Fits the view to the screen if its size has changed, and says whether it did.</summary>
    public bool UpdateScreen(bool isForced)
    {
        if (!World.IsPlaying) return false;

        // A camera claims one pixel even in a minimised window, which is no shape to fit the view to.
        var (width, height) = World.Display.Size is { X: > 0, Y: > 0 } ? (PixelWidth, PixelHeight) : (0, 0);
        if (width == mScreenWidth && height == mScreenHeight && !isForced) return false;

        (mScreenWidth, mScreenHeight) = (width, height);
        if (width <= 0 || height <= 0) return false;

        float screenAspect = (float)width / height;
        float coreAspect = ViewCoreSize.Y > 0 ? ViewCoreSize.X / ViewCoreSize.Y : screenAspect;
        var letterbox = Letterbox.Fit(screenAspect, coreAspect, ViewScale);

        mAspectRatio = letterbox.Aspect;
        SetViewScaleToScreen(letterbox.Scale);
        PlaceBand(ViewBlackoutBorderN, letterbox.HasBands, letterbox.NegativeBand);
        PlaceBand(ViewBlackoutBorderP, letterbox.HasBands, letterbox.PositiveBand);
        CameraUpdateIndex++;
        return true;
    }

    void LoadProjecting()
    {
        if (ViewDesignSize.X <= 0) throw new ConfigurationException("Wrong parameter:ViewDesignSize.x");
        if (ViewDesignSize.Y <= 0) throw new ConfigurationException("Wrong parameter:ViewDesignSize.y");

        LoadBand(ViewBlackoutBorderN);
        LoadBand(ViewBlackoutBorderP);
        SetViewTo(Transform.Position.XY, ViewDesignSize.Y);
        SetViewAngle(0);
        SetViewScaleToScreen(1);
        UpdateScreen(true);
    }

    // Left to their own turn, the bands could lag a frame behind the view and show what they are there to hide.
    void RefitBands()
    {
        ViewBlackoutBorderN.IfAlive()?.RefreshFitting();
        ViewBlackoutBorderP.IfAlive()?.RefreshFitting();
    }

    static void LoadBand(AutoScreenFitter? band)
    {
        if (!band.IsAlive()) return;

        band.LoadAllComponents();
        band.Object.IsActive = false;
    }

    static void PlaceBand(AutoScreenFitter? band, bool isShown, Rect area)
    {
        if (!band.IsAlive()) return;

        band.Object.IsActive = isShown;
        if (!isShown) return;

        band.ScreenArea = area;
        band.RefreshFitting();
    }
}
