/*
 * Keeps a paint's look apart from its material, so that mixes can be worked out on plain numbers.
 * Of reads a record from a material, CopyTo and FadeTo change records in place, and SetMaterial
 * writes one out. The level's mixing starts from a copy of the clear paint's record and fades
 * that, which leaves the paints' own records untouched.
 */
namespace Kestrune.Varnicle;

/// <summary>The look of a paint as plain values, which can be blended and written back to a material.</summary>
public class DabroMaterialParameters
{
    /// <summary>
    /// Of reads by these names and SetMaterial writes by them, so each must match a property of the
    /// shader.
    /// </summary>
    const string BrightnessName = "_Brightness";
    const string MetallicName = "_Metallic";
    const string GlossinessName = "_Glossiness";
    const string ReflectionName = "_ReflectionIntensity";
    const string OpacityName = "_Opacity";

    /// <summary>The logical colour; no shader sees it.</summary>
    public Color Colour;

    public Color ColourInMaterial;
    public float Brightness, Metallic, Glossiness, Reflection, Opacity;

    /// <summary>
    /// Copies value by value, because sharing the record would let a later fade change the paint it
    /// came from. A new value has to be added here and in FadeTo, SetMaterial and Of.
    /// </summary>
    public void CopyTo(DabroMaterialParameters copy)
    {
        copy.Colour = Colour;
        copy.ColourInMaterial = ColourInMaterial;
        copy.Brightness = Brightness;
        copy.Metallic = Metallic;
        copy.Glossiness = Glossiness;
        copy.Reflection = Reflection;
        copy.Opacity = Opacity;
    }

    /// <summary>Moves every value by the share <paramref name="r"/> of its way to the target's.</summary>
    public void FadeTo(DabroMaterialParameters target, float r)
    {
        // Shares outside 0..1 are cut off: zero or less changes nothing, one or more becomes an
        // exact copy. In between, a Metallic of 0.2 fading to 0.6 by 0.25 becomes 0.3.
        if (r <= 0) return;
        if (r >= 1)
        {
            target.CopyTo(this);
            return;
        }

        Colour = Color.Lerp(Colour, target.Colour, r);
        ColourInMaterial = Color.Lerp(ColourInMaterial, target.ColourInMaterial, r);
        Brightness = Maths.Lerp(Brightness, target.Brightness, r);
        Metallic = Maths.Lerp(Metallic, target.Metallic, r);
        Glossiness = Maths.Lerp(Glossiness, target.Glossiness, r);
        Reflection = Maths.Lerp(Reflection, target.Reflection, r);
        Opacity = Maths.Lerp(Opacity, target.Opacity, r);
    }

    public void SetMaterial(Material? m)
    {
        if (!m.IsAlive()) return;

        m.Color = ColourInMaterial;
        m.Properties.Set(BrightnessName, Brightness);
        m.Properties.Set(MetallicName, Metallic);
        m.Properties.Set(GlossinessName, Glossiness);
        m.Properties.Set(ReflectionName, Reflection);
        m.Properties.Set(OpacityName, Opacity);
    }

    internal static DabroMaterialParameters Of(Material material, Color logicalColour) => new()
    {
        Colour = logicalColour,
        ColourInMaterial = material.Color,
        Brightness = material.Properties.GetFloat(BrightnessName),
        Metallic = material.Properties.GetFloat(MetallicName),
        Glossiness = material.Properties.GetFloat(GlossinessName),
        Reflection = material.Properties.GetFloat(ReflectionName),
        Opacity = material.Properties.GetFloat(OpacityName),
    };
}
