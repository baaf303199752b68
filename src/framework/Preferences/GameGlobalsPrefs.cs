namespace Kestrune.Common;

/// <summary>The place for a game's own application-wide preferences.</summary>
public class GameGlobalsPrefs : GlobalsPrefs;
