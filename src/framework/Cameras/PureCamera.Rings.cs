namespace Kestrune.Common;

public partial class PureCamera
{
    /// <summary>The head of the late ring: the components that are queued for one late callback.</summary>
    [RunTime] public PureCameraComponent? FirstToLateUpdate;

    /// <summary>The head of the camera ring: the components that are called back after every camera move.</summary>
    [RunTime] public PureCameraComponent? FirstToCameraLateUpdate;

    readonly List<PureCameraComponent> components = [];

    /// <summary>The <see cref="CameraUpdateIndex"/> that the last late step handled.</summary>
    public int LatestCameraUpdateIndex { get; private set; } = -1;

    public void AddComponentToLateUpdate(PureCameraComponent? component) =>
        ComponentRing.Late.Add(ref FirstToLateUpdate, component);

    public void RemoveComponentFromLateUpdate(PureCameraComponent? component) =>
        ComponentRing.Late.Remove(ref FirstToLateUpdate, component);

    public void AddComponentToCameraLateUpdate(PureCameraComponent? component) =>
        ComponentRing.Camera.Add(ref FirstToCameraLateUpdate, component);

    public void RemoveComponentFromCameraLateUpdate(PureCameraComponent? component) =>
        ComponentRing.Camera.Remove(ref FirstToCameraLateUpdate, component);

    void QueueCameraRingAfterMove()
    {
        if (LatestCameraUpdateIndex == CameraUpdateIndex) return;

        LatestCameraUpdateIndex = CameraUpdateIndex;
        if (FirstToCameraLateUpdate is not { } member) return;

        do
        {
            AddComponentToLateUpdate(member);
            member = member.NextToCameraLateUpdate;
        }
        while (member != FirstToCameraLateUpdate);
    }

    // The ring is emptied before the first callback, so whatever a callback queues waits for the next late step.
    void DrainLateRing()
    {
        components.Clear();
        while (FirstToLateUpdate is { } head)
        {
            RemoveComponentFromLateUpdate(head);
            components.Add(head);
        }

        foreach (var component in components) component.RunLateUpdate();
        components.Clear();
    }
}
