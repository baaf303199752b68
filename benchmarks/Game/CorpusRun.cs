using System.Diagnostics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Every picture of a folder written elsewhere, read as the game reads a level's picture, priced, and drawn at a level's size
/// with the price left out, so that the price can be set against what the drawing really takes. Prints a line for each.
/// </summary>
public static class CorpusRun
{
    const int Side = PictureBuilder.DefaultSize;

    /// <summary>Tab-separated: the file, then either the rules' refusal or the times in milliseconds and the price.</summary>
    public static void Run(string folder, int part = 0, int parts = 1)
    {
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        // The library's first use is slow: it is not what the first picture costs.
        using (IsolatedSvg.Read("""<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"><rect width="1" height="1"/></svg>""")) { }
        Console.WriteLine("file\tread ms\tinterpret ms\tprice ms\tdraw ms\tprice\trefusal");
        for (int index = part; index < files.Count; index += parts) Console.WriteLine(Line(folder, files[index]));
    }

    static string Line(string folder, string path)
    {
        string name = Path.GetRelativePath(folder, path);
        var clock = Stopwatch.StartNew();
        XElement written;
        try
        {
            var root = PictureText.Parse(path, ContentFolder.ReadText(path));
            written = PictureNames.Written(root, PictureRules.Check(path, root)).Root;
        }
        catch (ContentException refused)
        {
            return $"{name}\t\t\t\t\t\t{Fault(refused, path)}";
        }
        catch (Exception trouble)
        {
            return $"{name}\t\t\t\t\t\tthrew {trouble.GetType().Name}";
        }
        double read = clock.Elapsed.TotalMilliseconds;

        clock.Restart();
        SKSvg svg;
        try
        {
            svg = IsolatedSvg.Read(written.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception trouble)
        {
            return $"{name}\t\t\t\t\t\tthe library threw {trouble.GetType().Name}";
        }
        using var _ = svg;
        double interpret = clock.Elapsed.TotalMilliseconds;
        if (svg is not { Picture.CullRect: { Width: > 0, Height: > 0 }, Model: not null })
            return $"{name}\t{read:F1}\t{interpret:F1}\t\t\t\thas no size";

        var frame = svg.Picture!.CullRect;
        var toPixels = SKMatrix.CreateScale(Side / frame.Width, -Side / frame.Height).PostConcat(SKMatrix.CreateTranslation(0, Side));
        var canvas = new Int2(Side, Side);
        clock.Restart();
        double price;
        try
        {
            price = PictureWork.Of(svg.Model!, toPixels, canvas) / PictureWork.Budget(canvas);
        }
        catch (Exception trouble)
        {
            return $"{name}\t{read:F1}\t{interpret:F1}\t\t\t\tthe price threw {trouble.GetType().Name}";
        }
        double pricing = clock.Elapsed.TotalMilliseconds;

        // As the game draws it.
        double drawing = StrokeRun.DrawingTime(svg.Picture, toPixels) * 1000;
        return FormattableString.Invariant($"{name}\t{read:F1}\t{interpret:F1}\t{pricing:F1}\t{drawing:F1}\t{price:F4}\t");
    }

    /// <summary>What follows the file's name in the sentence.</summary>
    static string Fault(ContentException refused, string path) =>
        refused.Message.StartsWith(path, StringComparison.Ordinal) ? refused.Message[(path.Length + 1)..] : refused.Message;
}
