namespace Kestrune.Common;

/// <summary>Watches the part of the screen that no notch or system bar covers, and announces its changes.</summary>
public class SafeArea : Component
{
    public delegate void safeAreaChange(Rect safeArea);

    Rect lastSafeArea;

    public static event safeAreaChange? OnSafeAreaChange;

    internal static void ForgetListeners() => OnSafeAreaChange = null;

    protected override void OnCreated() => lastSafeArea = World.Display.SafeArea;

    protected override void OnFrame()
    {
        if (World.Display.SafeArea == lastSafeArea) return;

        lastSafeArea = World.Display.SafeArea;
        OnSafeAreaChange?.Invoke(lastSafeArea);
    }
}
