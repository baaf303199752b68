using System.Reflection;

namespace Kestrune.Engine;

/// <summary>Reads font files out of the font package that the build embeds in the engine.</summary>
static class BundledFonts
{
    static readonly Assembly package = LoadPackage();

    /// <summary>The archive is an index of paths, offsets and sizes, then the files. Offsets count from the first file.</summary>
    public static byte[] Read(string fileName)
    {
        using var archive = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        int indexEnd = sizeof(int) + archive.ReadInt32();
        _ = archive.ReadInt32(); // The format's version.

        for (int left = archive.ReadInt32(); left > 0; left--)
        {
            var (path, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (Path.GetFileName(path) != fileName) continue;

            archive.BaseStream.Position = indexEnd + offset;
            return archive.ReadBytes(size);
        }
        throw new FileNotFoundException($"The font package holds no {fileName}.");
    }

    static Assembly LoadPackage()
    {
        using var reader = new BinaryReader(typeof(BundledFonts).Assembly.GetManifestResourceStream("FontPackage")!);
        return Assembly.Load(reader.ReadBytes((int)reader.BaseStream.Length));
    }
}
