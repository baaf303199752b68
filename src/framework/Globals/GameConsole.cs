namespace Kestrune.Common;

/// <summary>The game shell's log switch. It is kept down here because the analytics wrapper obeys it too.</summary>
public static class GameConsole
{
    public static bool xConsole = true;
}
