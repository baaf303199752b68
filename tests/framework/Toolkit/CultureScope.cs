using System.Globalization;

namespace Kestrune.Framework.Tests;

/// <summary>Runs a test as on a device set to another language.</summary>
public abstract class CultureScope : IDisposable
{
    /// <summary>Writes decimals with a comma and thousands with a point.</summary>
    public const string German = "de-DE";

    /// <summary>Has a dotted and a dotless i, each with a capital of its own.</summary>
    public const string Turkish = "tr-TR";

    readonly CultureInfo before = CultureInfo.CurrentCulture;

    protected CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        CultureInfo.CurrentCulture = before;
    }
}
