namespace Kestrune.Services;

/// <summary>Hears what the social service has done.</summary>
public interface FBListener
{
    void OnFBEvent(FBManager.Results result, string? friendId);
}
