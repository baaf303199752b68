namespace Kestrune.Engine;

/// <summary>Fades, unblocks or disables its object and everything below it.</summary>
public sealed class UiGroup : Component
{
    /// <summary>0..1. A group faded to nothing still takes the pointer unless it stops blocking.</summary>
    public float Alpha = 1;

    public bool BlocksRaycasts = true;
    public bool IsInteractable = true;

    internal static bool AllowsInteraction(Transform? node) =>
        node is null
        || (node.Object.Get<UiGroup>() is not { IsRunning: true, IsInteractable: false } && AllowsInteraction(node.Parent));
}
