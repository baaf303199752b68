using System.Diagnostics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;
using Varnicle;

namespace Kestrune.Benchmarks;

/// <summary>
/// Every picture of a folder written elsewhere, read as the game reads a level's picture and drawn at a level's size as the game
/// draws it, so that what the rules let through can be timed. Prints a line for each.
/// </summary>
public static class CorpusRun
{
    const int Side = PictureBuilder.DefaultSize;

    /// <summary>Tab-separated: the file, then either the rules' refusal or the times in milliseconds.</summary>
    public static void Run(string folder, int part = 0, int parts = 1)
    {
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        // The library's first use is slow: it is not what the first picture costs.
        using (IsolatedSvg.Read("""<svg xmlns="http://www.w3.org/2000/svg" width="1" height="1"><rect width="1" height="1"/></svg>""")) { }
        Console.WriteLine("file\tread ms\tinterpret ms\tdraw ms\trefusal");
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
            return $"{name}\t\t\t\t{Fault(refused, path)}";
        }
        catch (Exception trouble)
        {
            return $"{name}\t\t\t\tthrew {trouble.GetType().Name}";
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
            return $"{name}\t\t\t\tthe library threw {trouble.GetType().Name}";
        }
        using var _ = svg;
        double interpret = clock.Elapsed.TotalMilliseconds;
        if (svg is not { Picture.CullRect: { Width: > 0, Height: > 0 } frame })
            return $"{name}\t{read:F1}\t{interpret:F1}\t\thas no size";

        var toPixels = SKMatrix.CreateScale(Side / frame.Width, -Side / frame.Height).PostConcat(SKMatrix.CreateTranslation(0, Side));
        double drawing = DrawingTime(svg.Picture!, toPixels) * 1000;
        return FormattableString.Invariant($"{name}\t{read:F1}\t{interpret:F1}\t{drawing:F1}\t");
    }

    /// <summary>
    /// In seconds, with the picture's units turned into pixels so, as the game draws it: the best of three, or of one that takes
    /// more than half a second.
    /// </summary>
    static double DrawingTime(SKPicture picture, SKMatrix toPixels)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        double best = double.PositiveInfinity;
        for (int run = 0; run < 3; run++)
        {
            surface.Canvas.Clear();
            var clock = Stopwatch.StartNew();
            surface.Canvas.SetMatrix(toPixels);
            surface.Canvas.DrawPicture(picture);
            surface.Flush();
            best = Math.Min(best, clock.Elapsed.TotalSeconds);
            if (best > 0.5) break;
        }
        return best;
    }

    /// <summary>What follows the file's name in the sentence.</summary>
    static string Fault(ContentException refused, string path) =>
        refused.Message.StartsWith(path, StringComparison.Ordinal) ? refused.Message[(path.Length + 1)..] : refused.Message;
}
