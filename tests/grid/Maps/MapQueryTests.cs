/*
 * Asks a grid map questions once it has been built: how far its units are completed, how their
 * bases move, and which unit a step, a world point or a column leads to. The tests set shape,
 * limits and position first, call Build, and only then write to single units. Units lists the grid
 * row by row, while Unit(column, row) addresses the same objects, so a value written through one
 * is read through the other. Settings changed after a build are followed by another Build before
 * the result is checked.
 */
namespace Kestrune.Grid.Tests;

public sealed class MapQueryTests : MapFixture
{
    /// <summary>
    /// The first three units of row 0, read afresh at each use, so one property serves before and
    /// after a move.
    /// </summary>
    IEnumerable<float> Bases => Units[..3].Select(unit => unit.UnitZBase);

    [Fact]
    public void AMapThatIsNotBuiltAnswersWithItsFallbacks()
    {
        Map.AddBlob(Plateau(1, 1));
        Map.UpdateMapByBlobs(isForced: true);
        // Clearing comes after a blob and a forced update, so the fallbacks below are shown to
        // replace earlier state too.
        Map.ClearMap();
        Map.SetAutoCompletation(1, 1);

        Assert.Equal("[not loaded]", Map.GetInfo());
        Assert.Equal((0, default), (Map.GetUnitZAtPos(default), Map.GetTopValidAtX(0)));
        Assert.Equal(new(1, 2), Map.GetXRangeValid(new(1, 2)));
        Assert.False(Map.IsCompletedAtMinimumOnUnits() || Map.GetBaseZRangeAndCompletation(0, 0, out _));
    }

    [Fact]
    public void EachKeptUnitCountsOnceTowardsCompletion()
    {
        (Map.LimitNormal, Map.LimitOffset) = (Vector3.UnitY, new(0, 1, 0));
        (Map.CompletationUnitZLimit, Map.CompletationUnitRatioMinimum) = (0.5f, 0.75f);
        var blob = Plateau(1, 0.5f);
        Build(3, 3);
        // The plane at y = 1 keeps rows 0 and 1, which is 6 units. The blob completes 4 of them,
        // and 4 / 6 is about 0.67, short of the 0.75 required.
        Assert.Equal((6, 4, false), Progress());

        Map.RemoveBlob(blob);
        // Unit (2, 2) lies beyond the plane, so these two writes raise the counter by one only: 5
        // / 6 is about 0.83 and passes. The 4 units completed earlier still count with their blob
        // gone.
        Unit(2, 0).UnitZBase = Unit(2, 2).UnitZBase = 1;
        Map.UpdateMapByBlobs(isForced: false);
        Assert.Equal((6, 5, true), Progress());

        // A zero normal leaves no unit to count, and completion over zero units reads as true.
        Map.LimitNormal = default;
        Build(3, 3);
        Assert.Equal((0, true), (Map.CompletationAllUnitsNumber, Map.IsCompletedAtMinimumOnUnits()));

        (int, int, bool) Progress() =>
            (Map.CompletationAllUnitsNumber, Map.CompletationUnitCounter, Map.IsCompletedAtMinimumOnUnits());
    }

    [Fact]
    public void AutomaticCompletionBringsAllUnitsToTheTargetTogether()
    {
        LoopX();
        BuildWithBases(0, 0.5f, 3);
        Map.SetAutoCompletation(1, 2);
        // A step of 1.5 out of a duration of 2 covers three quarters of each unit's own distance:
        // 0 goes to 0.75, 0.5 to 0.875 and 3 down to 1.5. All therefore arrive at the same moment.
        Map.ProcessAutoCompletation(1, 1.5f);
        Assert.Equal([0.75f, 0.875f, 1.5f], Bases);

        // This step would overshoot, as 3 is more than 2, so the units stop on the target and
        // their speed returns to 0.
        Map.ProcessAutoCompletation(1, 1.5f);
        Assert.All(Units, unit => Assert.Equal((1, 0), (unit.UnitZBase, unit.CompletationSpeed)));

        // With the speeds back at 0 the target passed here is taken outright, even with a negative
        // step.
        Map.ProcessAutoCompletation(4, -1);
        Assert.Equal([4, 4, 4], Bases);

        // This unit already stands at the next target while the duration is 0, so its speed would
        // be 0 / 0. The base must still come out as 2, not as an undefined number.
        Units[0].UnitZBase = 2;
        Map.SetAutoCompletation(2, 0);
        Map.ProcessAutoCompletation(2, 0);
        Assert.Equal([2, 2, 2], Bases);
    }

    [Fact]
    public void BasesMoveAndClampTowardsTheirLimits()
    {
        BuildWithBases(0.5f, 0.875f, 1.5f);
        Assert.True(Map.MoveBaseZRange(0.25f, 1));
        // 0.875 + 0.25 would pass the limit and stops at 1, while 1.5 was beyond it from the start
        // and is not pulled back.
        Assert.Equal([0.75f, 1, 1.5f], Bases);
        Assert.True(Map.MoveBaseZRange(-0.25f, 0.875f));
        Assert.Equal([0.75f, 0.875f, 1.25f], Bases);
        Assert.True(Map.SetBaseZRange(new(0.8f, 1)));
        Assert.Equal([0.8f, 0.875f, 1], Bases);
        // The result tells whether any base changed. All now lie within 0.8 to 1, so neither call
        // has anything to move.
        Assert.False(Map.SetBaseZRange(new(0.8f, 1)) || Map.MoveBaseZRange(-1, 1));
    }

    [Fact]
    public void AnAreaCountsItsValidUnits()
    {
        BuildWithBases(1, 2, 3);
        var corner = new Rect(0, 0, 0.5f, 0.5f);
        // The corner holds columns 0 and 1 of row 0. One of the two reaches 2, and that half is
        // just enough; over the whole map it is 2 of 8.
        Assert.Equal((true, new Vector2(1, 2)), (Map.GetBaseZRangeAndCompletation(corner, 2, 0.5f, out var range), range));
        Assert.Equal((false, new Vector2(0, 3)), (Map.GetBaseZRangeAndCompletation(2, 0.5f, out range), range));
        Assert.Equal((false, default), (Map.GetBaseZRangeAndCompletation(new(0.1f, 0, 0.1f, 1), 0, 0, out range), range));

        // An area whose units are all invalid counts as complete whatever is asked, unlike the
        // narrow area above, which holds no unit at all and fails.
        Units[0].IsValid = Units[1].IsValid = false;
        Assert.Equal((true, default), (Map.GetBaseZRangeAndCompletation(corner, 9, 1, out range), range));
    }

    /// <summary>
    /// Only the sign of the direction matters: -5 moves one column. On the loop column 8 is column
    /// 0 again, so a step from 0 goes back to 7 and a step from 8 goes on to 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0, -5, true, 7)]
    [InlineData(true, 8, 1, true, 1)]
    [InlineData(false, 4, -5, true, 3)]
    [InlineData(false, 0, -1, false, 0)]
    [InlineData(false, 8, 1, false, 8)]
    public void AStepCrossesOnlyTheSeamOfALoop(bool isLooped, int from, int direction, bool hasRoom, int to)
    {
        if (isLooped) LoopX();
        Build(9, 5);
        Assert.Equal((hasRoom, new Int2(to, 3)), (Map.GetNextMapPos(new(from, 3), new Int2(direction, 0), out var next), next));
        Assert.Equal((true, new Int2(from, 2)), (Map.GetNextMapPos(new(from, 3), 2, out next), next));
        // Row 3 of 5 has rows on both sides, so it is the index 4 itself that is refused, not an
        // edge.
        Assert.False(Map.GetNextMapPos(new(from, 3), 4, out _));
    }

    /// <summary>
    /// Ties go to the lower column, so 1.5 gives 1. In the last case the column is settled first:
    /// 2.75 is nearest to column 3, whose lowest valid unit is in row 1, although unit (2, 0) is
    /// closer.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2.25f, 1.5f, 2.25f, 1, 2)]
    [InlineData(0.75f, 0.875f, 0.75f, 0.875f, 1, 1)]
    [InlineData(-3, 9, 0, 3, 0, 3)]
    [InlineData(2.25f, 0, 2, 0, 2, 0)]
    [InlineData(2.75f, 0, 2.75f, 1, 3, 1)]
    public void AWorldPointFindsItsPlaceAmongTheValidUnits(float x, float y, float column, float row, int nearColumn, int nearRow)
    {
        Map.Transform.Position = new(10, 0, 0);
        Build(4, 4);
        Unit(3, 0).IsValid = false;

        // The depth of -7 is far from the surface and must not sway the result.
        var point = new Vector3(10 + x, y, -7);
        Near.Equal(new(column, row), Map.GetNearestMapPos(point, isRounded: false));
        Near.Equal(new Vector2(nearColumn, nearRow) / 4, Map.GetNearestBlobPos(point, isRounded: true));
    }

    [Fact]
    public void ReadingsRoundHalvesToEvenAndAreEmptyOffTheMap()
    {
        Map.Transform.Position = new(10, 0, 0);
        Build(8, 8);
        (Unit(2, 4).UnitZ, Unit(2, 4).UnitZBase, Unit(2, 4).IsValid) = (5, 3, false);

        // Scaled by 8 this is (2.5, 3.5), which rounds to (2, 4), the unit prepared above.
        var pos = new Vector2(2.5f, 3.5f) / 8;
        Assert.Equal((5, 3, false), (Map.GetUnitZAtPos(pos), Map.GetUnitZBaseAtPos(pos), Map.IsUnitValidAtPos(pos)));
        Assert.Equal((true, new Vector3(12, 4, 1)), (Map.GetUnitPoint0BaseAtPos(pos, out var world), world));
        Assert.Equal((0, true), (Map.GetUnitZAtMap(new Int2(10, 3)), Map.IsUnitValidAtMap(new Int2(7, 7))));
        Assert.False(Map.IsUnitValidAtPos(Vector2.One) || Map.GetUnitPoint0BaseAtPos(Vector2.One, out _));
    }

    [Fact]
    public void TheTopOfEachColumnIsItsHighestKeptUnit()
    {
        Map.Transform.Position = new(10, 0, 0);
        (Map.YRange, Map.LimitNormal, Map.LimitOffset) = (new(2, 0), new(1, 1, 0), new(2, 0, 0));
        Build(4, 3);

        // The Y range runs downwards, so row 0 is the highest. The plane keeps x + y up to 2 in
        // the map's own space, which lowers the top by one row per column and leaves column 3
        // without any.
        Assert.Equal([Unit(0, 0), Unit(1, 1), Unit(2, 2), null], Map.TopUnits!);
        Assert.Equal(new(11, 1, 1), Map.GetTopValidAtX(11.5f));
        Assert.Equal(new(12, 0, 1), Map.GetTopValidAtX(99));
        Assert.Equal(new(0, 2), Map.GetXRangeValid(default));
    }

    /// <summary>
    /// Bases are written after the build because the units come from it; those past the given
    /// values stay at 0.
    /// </summary>
    void BuildWithBases(params float[] bases)
    {
        Build(4, 2);
        for (int i = 0; i < bases.Length; i++) Units[i].UnitZBase = bases[i];
    }
}
