namespace Kestrune.Engine;

/// <summary>A scene, a template or a setting is not as the code needs it. The message is one plain sentence.</summary>
public class ConfigurationException(string message, Exception? cause = null) : Exception(message, cause);
