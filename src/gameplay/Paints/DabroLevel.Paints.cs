using System.Globalization;

namespace Kestrune.Varnicle;

// The paints that a level's dabs and layers can name.
public partial class DabroLevel
{
    /// <summary>The paints whose material this level made, and takes back when it is removed.</summary>
    readonly List<DabroMaterial> paintsWithLentMaterial = [];

    /// <summary>Every paint of the set, in its order.</summary>
    public List<DabroMaterial> Materials { get; private set; } = [];

    /// <summary>By pure name; the later of two paints with one name wins.</summary>
    public Dictionary<string, DabroMaterial> MaterialsByName { get; private set; } = [];

    public List<DabroMaterial> MixingMaterials { get; private set; } = [];

    /// <summary>The name in lower case, without the number in brackets that tells copies apart: "Red (2)" is "red".</summary>
    public static string GetPureName(string? name) => (name ?? "").Split('(')[0].Trim().ToLowerInvariant();

    void LoadPaints()
    {
        (MaterialsByName, Materials, MixingMaterials) = ([], [], []);
        foreach (var paint in Set.DabroMaterials)
        {
            string number = (Materials.Count + 1).ToString(CultureInfo.InvariantCulture);
            paint.Name = GetPureName(string.IsNullOrEmpty(paint.Name) ? number : paint.Name);
            if (!paint.Material.IsAlive()) LendDefaultMaterial(paint);
            if (paint.Material.IsAlive()) paint.MaterialParams = DabroMaterialParameters.Of(paint.Material, paint.Colour);
            if (paint.IsMixing) MixingMaterials.Add(paint);

            MaterialsByName[paint.Name] = paint;
            Materials.Add(paint);
        }
    }

    void LendDefaultMaterial(DabroMaterial paint)
    {
        if (!Set.DabroDefaultMaterial.IsAlive()) return;

        paint.Material = Set.DabroDefaultMaterial.Copy();
        paint.Material.Color = paint.Colour;
        paintsWithLentMaterial.Add(paint);
    }

    void ReleaseLentMaterials()
    {
        foreach (var paint in paintsWithLentMaterial) paint.Material = Toolkit.DestroyObject(paint.Material);
        paintsWithLentMaterial.Clear();
    }

    DabroMaterial? FindPaint(string? name) => MaterialsByName.GetValueOrDefault(GetPureName(name));
}
