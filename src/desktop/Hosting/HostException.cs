namespace Kestrune.Desktop;

/// <summary>The machine lacks something that the program cannot run without. The message is one plain sentence.</summary>
public sealed class HostException(string message) : Exception(message);
