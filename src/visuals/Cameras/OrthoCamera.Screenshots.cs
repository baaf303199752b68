namespace Kestrune.Visuals;

public partial class OrthoCamera
{
    /// <summary>Saves this frame as a PNG file. The scene is put back as it was within the next two frames.</summary>
    /// <param name="exclusiveObject">Shown alone. Without one nothing is hidden and the view stays where it is.</param>
    /// <param name="isFittingAllExclusiveSprites">Frames that object's sprites in place of the given rectangle.</param>
    /// <param name="superSize">Above 1, the whole screen is captured at this multiple of its resolution.</param>
    /// <param name="viewRect">In view coordinates; an empty one keeps the view.</param>
    public void MakeScreenshot(
        string? filePath, bool isRenderingOnAllCameras = false, SceneObject? exclusiveObject = null,
        bool isFittingAllExclusiveSprites = false, int superSize = 1, Rect viewRect = default)
    {
        if (string.IsNullOrEmpty(filePath)) return;

        StartRoutine(MakeScreenshotAsynch(
            filePath, isRenderingOnAllCameras, exclusiveObject, isFittingAllExclusiveSprites, superSize, viewRect));
    }

    /// <summary>The routine of <see cref="MakeScreenshot"/>, not yet started.</summary>
    public IEnumerable<Wait> MakeScreenshotAsynch(
        string filePath, bool isRenderingOnAllCameras, SceneObject? exclusiveObject, bool isFittingAllExclusiveSprites,
        int superSize, Rect viewRect)
    {
        bool wasNoControl = xNoControl;
        xNoControl = true;
        Rect? lastViewRect = null;
        Isolation? isolation = null;
        if (exclusiveObject.IsAlive())
        {
            if (isFittingAllExclusiveSprites) viewRect = ViewRectOfSprites(exclusiveObject) ?? viewRect;
            lastViewRect = FrameForScreenshot(viewRect, filePath);
            isolation = new(exclusiveObject, Object);
        }
        yield return Wait.EndOfFrame;

        SaveScreenshot(filePath, isRenderingOnAllCameras, superSize);
        yield return Wait.NextFrame;
        if (superSize <= 1) yield return Wait.NextFrame;

        isolation?.End();
        if (lastViewRect is { Width: > 0, Height: > 0 } last) SetViewTo(last);
        xNoControl = wasNoControl;
    }

    /// <summary>Null when the sprites cover no area.</summary>
    Rect? ViewRectOfSprites(SceneObject root)
    {
        var worldToView = Transform.WorldToLocal;
        Bounds? all = null;
        foreach (var sprite in root.GetAllInTree<AnySprite>(includeInactive: true))
        {
            if (sprite.Renderer?.WorldBounds.Transformed(worldToView) is { } own) all = all?.Including(own) ?? own;
        }
        return all is { Size: { X: > 0, Y: > 0 } } bounds ? new(bounds.Min.XY, bounds.Size.XY) : null;
    }

    /// <summary>Returns the view to come back to, or null when the rectangle is empty and the view stays.</summary>
    Rect? FrameForScreenshot(Rect viewRect, string filePath)
    {
        if (viewRect is not { Width: > 0, Height: > 0, Center: var center }) return null;

        var lastViewRect = GetViewRectOfFullScreen();
        SetViewTo(ViewToWorldPoint(center).XY, viewRect.Height);
        Log.Info(FormattableString.Invariant(
            $"Screen shot:{center.X},{center.Y} - {viewRect.Width},{viewRect.Height} : {filePath}"));
        return lastViewRect;
    }

    void SaveScreenshot(string filePath, bool isRenderingOnAllCameras, int superSize)
    {
        try
        {
            if (superSize > 1) World.CaptureScreen(filePath, superSize);
            else World.CaptureCameras(filePath, isRenderingOnAllCameras ? CamerasInDrawingOrder() : [RequiredCamera]);
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the routine must live on to put the scene back.
            Log.Error($"OrthoCamera: The screen shot could not be saved as {filePath}.", exception);
        }
    }

    IEnumerable<Camera> CamerasInDrawingOrder()
    {
        List<Camera> cameras = [.. World.Running<Camera>()];
        return cameras.OrderBy(camera => camera.Order).ThenBy(camera => camera.Id);
    }
}
