namespace Kestrune.Services;

/// <summary>Marks where the social network's SDK would be started. This build has none, so its callbacks do nothing.</summary>
public class FacebookManager : Component
{
    public void OnInitIsComplete() { }

    public void OnGameIsHidingOrShowing(bool isGameShown) { }
}
