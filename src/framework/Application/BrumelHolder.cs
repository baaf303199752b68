namespace Kestrune.Common;

/// <summary>Keeps its object, which must be a root, when other scenes load.</summary>
public class BrumelHolder : Component
{
    protected override void OnStarted()
    {
        if (!Object.TryKeepAcrossScenes()) Log.Warning($"BrumelHolder: Only a root object can survive scene loads:{Name}");
    }
}
