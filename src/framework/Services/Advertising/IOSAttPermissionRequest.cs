namespace Kestrune.Services;

/// <summary>
/// Marks where an iPhone build would ask for permission to track. This build tracks nobody, so it asks nothing.
/// </summary>
public class IOSAttPermissionRequest : Component;
