using System.Diagnostics;
using System.Text;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Varnicle;

/// <summary>
/// The SVG library, told to resolve nothing outside the text that it is given: no file, no address, no script. The rules that
/// a picture is held to already refuse such references; this keeps whatever they might miss inside the picture too.
/// </summary>
static class IsolatedSvg
{
    static readonly SvgParameters Parameters = new(null, null, null, new SvgDocumentLoadOptions
    {
        ProcessingMode = SvgProcessingMode.SecureStatic,
        ExternalResources = SvgExternalResourcePolicy.Disabled,
    });

    static IsolatedSvg()
    {
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
        SvgDocument.ResolveExternalXmlEntites = ExternalType.None;

        // The library traces every attribute that it cannot read, and the default listener hands that to the system's log.
        foreach (var listener in Trace.Listeners.OfType<DefaultTraceListener>().ToList()) Trace.Listeners.Remove(listener);
    }

    /// <summary>The library's drawing commands for the text, and the picture made of them. The caller disposes of it.</summary>
    /// <exception cref="Exception">Whatever the library's parser ran into: it has no exception of its own.</exception>
    public static SKSvg Read(string text)
    {
        var svg = new SKSvg();
        try
        {
            svg.Settings.EnableJavaScript = false;
            svg.Settings.EnableBrokenImagePlaceholders = false;
            using var stream = new MemoryStream(Encoding.UTF8.GetBytes(text));
            svg.Load(stream, Parameters);
            return svg;
        }
        catch
        {
            svg.Dispose();
            throw;
        }
    }
}
