namespace Kestrune.Games.Common;

/// <summary>What the loading page shows, which is all template and animator.</summary>
public class LoadingLayer : LayerPanel;
