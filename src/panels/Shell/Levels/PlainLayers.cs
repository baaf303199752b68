namespace Kestrune.Games.Common;

/// <summary>A layer for any purpose, which is all template and animator.</summary>
public class CommonLayer : LayerPanel;

/// <summary>A fader for page templates.</summary>
public class FaderLayer : LayerPanel;

/// <summary>The fader that covers a level while it is loaded again.</summary>
public class InterFaderLayer : LayerPanel;
