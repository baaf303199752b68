namespace Kestrune.Common;

/// <summary>Makes its object start hidden, and stay hidden when its lifecycle components are loaded.</summary>
public class InactivateOnReset : Component
{
    protected override void OnCreated()
    {
        Object.IsActive = false;
        foreach (var component in Object.GetAll<LoadableComponent>()) component.IsActiveByStart = false;
    }
}
