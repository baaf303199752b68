using Kestrune.Common;
using Kestrune.Services;
using Kestrune.Visuals;

namespace Kestrune.Testing;

public partial class TestWorld
{
    /// <summary>
    /// A loaded main camera at z = -10 with its hub, and loaded globals. Call <see cref="AddGlobals"/> first for globals with
    /// other settings.
    /// </summary>
    public PureCamera AddMainCamera(Action<PureCamera>? configure = null) => AddMainCamera<PureCamera>(configure);

    /// <param name="configure">Sets up the hub, and through it the camera, before either is created.</param>
    public THub AddMainCamera<THub>(Action<THub>? configure = null) where THub : PureCamera, new()
    {
        var owner = new SceneObject("Main Camera") { Tag = Camera.MainTag, IsActive = false };
        owner.Transform.LocalPosition = new(0, 0, -10);
        owner.Add<Camera>();
        var hub = owner.Add<THub>();
        configure?.Invoke(hub);
        owner.IsActive = true;

        if (World.Scenes.FindTagged(Globals.Tag) is null) AddGlobals();
        Globals.Required.LoadMainCamera<THub>();
        return hub;
    }

    /// <summary>
    /// The tagged globals object with settings for every platform. It loads on first use, or with the next frame.
    /// </summary>
    public GameGlobals AddGlobals(Action<GameGlobals>? configure = null)
    {
        var globals = NewGlobals();
        configure?.Invoke(globals);
        return globals;
    }

    /// <summary>The same for a scene that is built without a test world.</summary>
    public static GameGlobals NewGlobals()
    {
        var owner = new SceneObject("Globals") { Tag = Globals.Tag };
        foreach (var platform in Enum.GetValues<Globals.Platforms>().Except([Globals.Platforms.NotSelected]))
        {
            new SceneObject(platform.ToString(), owner.Transform).Add(new PlatformGlobals { Platform = platform });
        }

        return owner.Add(new GameGlobals { EventSystem = owner.World.EventSystem });
    }

    /// <summary>Puts back what the framework keeps in static fields, so that no test sees the one before it.</summary>
    static void ResetFramework()
    {
        Globals.ForgetSingleton();
        Globals.RandomSeedOffsetByDeviceID = 0;
        GameConsole.xConsole = true;
        Toolkit.xLogCreationsAndDestroys = false;
        TextureXPOTPixels.ForgetCurrent();
        SafeArea.ForgetListeners();
        RuvoRecorder.Clear();
        RuvoAdverts.IsInterstitialAvailable = RuvoAdverts.IsRewardedVideoAvailable = false;
    }
}
