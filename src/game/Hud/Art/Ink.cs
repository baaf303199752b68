namespace Varnicle;

/// <summary>The colours that lettering and plain fills share with the drawings in <c>content/hud</c>.</summary>
static class Ink
{
    public static readonly Color Text = Color.Hex(0x4D3A6B);
    public static readonly Color Quiet = Color.Hex(0x85749E);
    public static readonly Color Asleep = Color.Hex(0xAB9FBA);
    public static readonly Color Paper = Color.Hex(0xFFF4E2);

    public static readonly Color RedOutline = Color.Hex(0x861034);
    public static readonly Color OrangeOutline = Color.Hex(0x9C3D0A);
    public static readonly Color GreenOutline = Color.Hex(0x14652F);
}
