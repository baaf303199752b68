namespace Kestrune.Engine;

/// <summary>Which way up the device is held; the landscape ones are named for the side its top is turned to.</summary>
public enum ScreenOrientation { Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight }

/// <summary>The surface that the world is shown on. The host keeps the facts up to date and carries out the wishes.</summary>
public sealed class Display
{
    public const int NeverSleep = -1;
    public const int SystemSleep = -2;

    /// <summary>In pixels. A minimised window may report zero.</summary>
    public Int2 Size { get; set; } = new(540, 960);

    public int Width => Size.X;

    public int Height => Size.Y;

    public float Dpi { get; set; } = 96;

    /// <summary>The part, in pixels, that no notch or system bar covers; null for all of it.</summary>
    public Rect? ReportedSafeArea { get; set; }

    public Rect SafeArea => ReportedSafeArea ?? new(0, 0, Width, Height);

    /// <summary>Null on a display that cannot tell, such as a window: its shape then decides.</summary>
    public ScreenOrientation? ReportedOrientation { get; set; }

    public ScreenOrientation Orientation =>
        ReportedOrientation ?? (Width > Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    public bool IsFullScreen { get; set; }

    /// <summary>Frames per second; 0 or less leaves the rate to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Refreshes of the display for each frame; 0 switches vertical sync off.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>When the display may dim: <see cref="NeverSleep"/> or <see cref="SystemSleep"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSleep;
}
