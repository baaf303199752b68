using Kestrune.Common;

namespace Kestrune.Framework.Tests;

/// <summary>A lifecycle component that writes its hooks to the log, as "label hook".</summary>
public class Probe : LoadableComponent
{
    public string Label = "";

    public Action? WhileLoading { get; set; }

    public Action? WhileDestroying { get; set; }

    /// <summary>A probe on a new object of the same name. On an inactive object it is not awake yet.</summary>
    public static Probe On(string name, Component? parent = null, bool isActive = true) =>
        new SceneObject(name, parent?.Transform) { IsActive = isActive }.Add(new Probe { Label = name });

    protected override void OnComponentIsAwaking() => Log.Info($"{Label} awaking");

    protected override void OnComponentIsLoading()
    {
        Log.Info($"{Label} loading");
        WhileLoading?.Invoke();
    }

    protected override void OnComponentIsLoaded() => Log.Info($"{Label} loaded");

    protected override void OnComponentIsDestroying()
    {
        Log.Info($"{Label} destroying");
        WhileDestroying?.Invoke();
    }
}
