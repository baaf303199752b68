using System.Globalization;

namespace Kestrune.Visuals;

/// <summary>One command that an artist wrote into a layer's name.</summary>
public class ImportedCommand
{
    public string Type = "";

    /// <summary>Null when the command has none.</summary>
    public string? Data;

    /// <summary>0 unless the data is a number.</summary>
    public float FloatData =>
        float.TryParse(Data, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : 0;

    /// <summary>0 unless the data is a whole number.</summary>
    public float IntData => int.TryParse(Data, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
