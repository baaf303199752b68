namespace Varnicle;

/// <summary>The room's colours: all softer than the paints, which must stay the brightest things in view.</summary>
static class Pastels
{
    public const int Cream = 0xFFF8EA;
    public const int Coral = 0xF58F82;
    public const int Peach = 0xF9B77E;
    public const int Butter = 0xFADB7C;
    public const int Leaf = 0x8CCB86;
    public const int Sky = 0x7FB6EA;
    public const int Lilac = 0xB99AE0;
    public const int Teal = 0x3C9BA3;
    public const int Terracotta = 0xE8906A;

    public static readonly int[] Rainbow = [Coral, Peach, Butter, Leaf, Sky, Lilac];

    public static Finish Beech => Finish.Wood(0xF2C186);

    public static Finish Oak => Finish.Wood(0xE0A367);
}
