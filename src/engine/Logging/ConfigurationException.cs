namespace Kestrune.Engine;

/// <summary>
/// A scene, a template or a setting is not as the code needs it. The message is one plain sentence, and one line whatever it
/// quotes: a name may come from a folder that anyone wrote.
/// </summary>
public class ConfigurationException(string message, Exception? cause = null)
    : Exception(OutsideText.AsLine(message), cause);
