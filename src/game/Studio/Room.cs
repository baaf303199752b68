using static Varnicle.Pastels;

namespace Varnicle;

/// <summary>The studio's measurements, and where everything in it stands. The mixing board is at the origin.</summary>
static class Room
{
    public const float FloorY = -6.5f;
    public const float WallZ = 35.5f;

    /// <summary>Low enough for the board to tilt freely above it.</summary>
    public const float WorktopY = -1.3f;

    /// <summary>Above the floor.</summary>
    public const float PanellingHeight = 3;

    /// <summary>Half the side of the floor and the wall: beyond the edge of any window.</summary>
    public const float Reach = 120;

    /// <summary>In x and z.</summary>
    public static Rect Worktop => new(-14.5f, -11.5f, 29, 25);

    /// <summary>In x and z.</summary>
    public static Rect Rug => new(-6.1f, 26.2f, 12.2f, 8.6f);

    public static Vector3[] WorktopCorners =>
        [.. Enumerable.Range(0, 4).Select(index => new Vector3(Worktop.Corner(index).X, WorktopY, Worktop.Corner(index).Y))];

    /// <summary>On the wall, from the floor below the easel.</summary>
    public static Vector2 WindowCentre => new(-10.4f, 7.7f);

    /// <summary>Separate models, so that what is out of view is not drawn.</summary>
    public static Model[] Furnish() =>
    [
        Model.Of(AlongTheWall), Model.Of(RoundTheEasel), Model.Of(Worktable),
        Model.Of(RoundTheBoard), Model.Of(LeftOfTheBoard), Model.Of(RightOfTheBoard),
    ];

    /// <summary>Stands in for the mixing board, which belongs to the level, when shadows are baked.</summary>
    public static Model BoardStandIn() => Model.Of(model =>
        model.At(0, -0.4f, 0).Box(default, new(Tuning.TableArea.Width + 0.7f, 0.6f, Tuning.TableArea.Height + 0.7f), 0.3f));

    static void AlongTheWall(Model model)
    {
        var wall = model.At(0, FloorY, WallZ);
        wall.At(0, 0.25f, 0).Box(Finish.Glossy(Cream), new(2 * Reach, 0.7f, 0.36f), 0.12f);
        wall.At(0, PanellingHeight, 0).Box(Finish.Glossy(Cream), new(2 * Reach, 0.3f, 0.44f), 0.12f);
        wall.At(WindowCentre.WithZ(0)).Window();
        wall.At(0, 12.9f, 0).Bunting(span: 12, sag: 0.6f, flags: 10);
        wall.At(12.3f, 10.3f, 0).ColourWheel();

        var shelf = wall.At(10.6f, 6.6f, 0);
        shelf.Shelf(width: 7);
        shelf.At(-2.5f, 0, -0.75f).Scaled(0.45f).PottedPlant(Cream, leaves: 8);
        foreach (var (i, color) in ((int[])[Coral, Butter, Sky]).Index()) shelf.At(1.35f * i - 0.2f, 0, -0.75f).PaintJar(color);
    }

    static void RoundTheEasel(Model model)
    {
        var floor = model.At(0, FloorY, WallZ);
        floor.At(-13.1f, 0, -3.6f).Scaled(0.85f).PottedPlant(Terracotta, leaves: 11);
        floor.At(-7.4f, 0, -2.6f).PaintTin(Sky);
        floor.At(-9.2f, 0, -3.6f).Scaled(0.8f).PaintTin(Butter);
        floor.At(-7.7f, 0, -5).Scaled(0.7f).PaintTin(Coral);

        var stool = floor.At(8.1f, 0, -4.8f);
        stool.Stool();
        stool.At(0.3f, Furniture.StoolHeight, 0).Scaled(0.72f).BrushPot(Cream);

        floor.At(12.4f, 0, -1.3f).SpareCanvas(new(3.6f, 4.6f), sky: 0xFBD9BC, hills: Coral);
        floor.At(14.2f, 0, -2.1f).SpareCanvas(new(3, 2.7f), sky: 0xC9E4F7, hills: Leaf);
    }

    static void Worktable(Model model)
    {
        const float Thickness = 0.9f, Edge = 0.5f;

        // Only a frame: the top itself is a backdrop, and whatever lay under it would be drawn for nothing.
        for (int side = 0; side < 4; side++)
        {
            var (from, to) = (Worktop.Corner(side), Worktop.Corner((side + 1) % 4));
            var size = Vector2.Abs(to - from) + new Vector2(Edge);
            var middle = (from + to) / 2;
            model.At(middle.X, WorktopY + 0.06f - Thickness / 2, middle.Y)
                .Box(Beech with { HasGrain = false }, new(size.X, Thickness, size.Y), 0.18f);

            var leg = Vector2.Lerp(from, Worktop.Center, 0.06f);
            model.Rod(Oak, new(leg.X, FloorY, leg.Y), new(leg.X, WorktopY - 0.1f, leg.Y), 0.6f);
        }
    }

    // These reach into a portrait window, so they are few and keep well clear of the board.
    static void RoundTheBoard(Model model)
    {
        var top = model.At(0, WorktopY, 0);
        top.At(-6.1f, 0, 7.7f).Turned(0, 74, 0).PaintTube(Coral);
        top.At(6.2f, 0, 7.5f).Turned(0, -74, 0).Pencil(Butter);
        top.At(-7.4f, 0, -8.3f).Turned(0, 112, 0).Pencil(Coral);
        top.At(6.9f, 0, -7.6f).Turned(0, -22, 0).PaintTube(Sky);
    }

    static void LeftOfTheBoard(Model model)
    {
        var top = model.At(0, WorktopY, 0);
        top.At(-10.8f, 0, 7.2f).Scaled(1.25f).BrushPot(Sky);
        top.At(-10.2f, 0, 0.6f).Turned(0, -12, 0).Scaled(1.15f).Watercolours();
        top.At(-8.6f, 0, -5.2f).Turned(0, 24, 0).PaintTube(Butter);
        top.At(-11.2f, 0, -5.8f).Turned(0, -14, 0).PaintTube(Lilac);
    }

    static void RightOfTheBoard(Model model)
    {
        var top = model.At(0, WorktopY, 0);
        top.At(11.4f, 0, 7.6f).Scaled(0.8f).PottedPlant(Cream, leaves: 10);
        top.At(12.6f, 0, 0.4f).Turned(0, 8, 0).SpareBrush(Coral, Leaf);
        top.At(10.2f, 0, -5.6f).Turned(0, 30, 0).Teacup(Coral);
    }
}
