/*
 * Checks how the schedule spreads the redrawing of the level's shadow map over frames. Each test
 * starts from Settled, which leaves a schedule showing the map for Old, then calls Plan once per
 * simulated frame. The caller, not the schedule, says through two flags whether the wanted content
 * matches the map in use or the one being drawn, so the tests play out moves and level changes by
 * choosing a box and flags. No graphics device is used.
 */
using System.Numerics;
using Nightbreach.Desktop.Rendering;

namespace Nightbreach.Desktop.Tests.Rendering;

public class LevelShadowScheduleTests
{
    static readonly Matrix4x4 Old = Matrix4x4.CreateTranslation(0f, 0f, 0f);
    static readonly Matrix4x4 Moved = Matrix4x4.CreateTranslation(9f, 0f, 0f);
    static readonly Matrix4x4 MovedAgain = Matrix4x4.CreateTranslation(18f, 0f, 0f);

    /// <summary>
    /// The first Plan has no map to keep, so it must draw everything at once; the second reports a
    /// match and must ask for nothing. Tests therefore begin with Old shown and no spare under way.
    /// </summary>
    static LevelShadowSchedule Settled(int cells)
    {
        var schedule = new LevelShadowSchedule();
        Assert.Equal(LevelShadowWork.Whole, schedule.Plan(Old, cells, sameAsShown: false, sameAsPending: false).Work);
        Assert.Equal(LevelShadowWork.None, schedule.Plan(Old, cells, sameAsShown: true, sameAsPending: false).Work);
        return schedule;
    }

    [Fact]
    public void Plan_BoxMoves_DrawsTheNewMapInPartsWhileTheOldStaysInUse()
    {
        var schedule = Settled(37);

        for (var frame = 0; frame < LevelShadowSchedule.Parts; frame++)
        {
            // Read before Plan, so even on the last frame the old box must still be in use until
            // that call returns its Swap step.
            Assert.Equal(Old, schedule.ShownBox);
            var step = schedule.Plan(Moved, 37, sameAsShown: false, sameAsPending: frame > 0);
            Assert.Equal(new LevelShadowStep(LevelShadowWork.Part, frame, Clear: frame == 0, Swap: frame == LevelShadowSchedule.Parts - 1), step);
        }

        Assert.Equal(Moved, schedule.ShownBox);
        Assert.Equal(LevelShadowWork.None, schedule.Plan(Moved, 37, sameAsShown: true, sameAsPending: false).Work);
    }

    /// <summary>
    /// The expected sums fit before * 4 / total, rounded down. In the second row the total is 5005:
    /// the big cell starts at 0 and goes to part 0, the next starts at 5000 and lands in part 3,
    /// leaving two parts empty. The last row has a total of zero, which must still give a valid
    /// index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10, 10, 10, 10, 10, 10 }, new[] { 20, 20, 20, 20 })]
    [InlineData(new[] { 5000, 1, 1, 1, 1, 1 }, new[] { 5000, 0, 0, 5 })]
    [InlineData(new[] { 3, 3, 3 }, new[] { 3, 3, 3, 0 })]
    [InlineData(new[] { 0, 0 }, new[] { 0, 0, 0, 0 })]
    public void PartOf_CellsByTriangles_EachCellInOnePartOfAboutEqualWeight(int[] triangles, int[] expected)
    {
        var parts = new int[LevelShadowSchedule.Parts];
        long before = 0, total = triangles.Sum();
        foreach (var count in triangles)
        {
            parts[LevelShadowSchedule.PartOf(before, total)] += count;
            before += count;
        }

        Assert.Equal(expected, parts);
    }

    [Fact]
    public void Plan_LevelChangesInsideTheBox_DrawsTheWholeMapAtOnce()
    {
        var schedule = Settled(20);

        var step = schedule.Plan(Old, 20, sameAsShown: false, sameAsPending: false);

        Assert.Equal(new LevelShadowStep(LevelShadowWork.Whole, 0, Clear: true, Swap: false), step);
        Assert.Equal(Old, schedule.ShownBox);
    }

    [Fact]
    public void Plan_BoxMovesOnOrTheLevelChangesMidway_StartsTheSpareAfresh()
    {
        var schedule = Settled(20);
        schedule.Plan(Moved, 20, sameAsShown: false, sameAsPending: false);
        schedule.Plan(Moved, 20, sameAsShown: false, sameAsPending: true);

        // Two parts for Moved are already drawn here, so part 0 with Clear shows that the count
        // restarted.
        var movedOn = schedule.Plan(MovedAgain, 20, sameAsShown: false, sameAsPending: false);
        schedule.Plan(MovedAgain, 20, sameAsShown: false, sameAsPending: true);
        // The box is unchanged, so only the false sameAsPending tells the schedule that the level
        // differs.
        var changed = schedule.Plan(MovedAgain, 20, sameAsShown: false, sameAsPending: false);

        Assert.Equal((0, true), (movedOn.Part, movedOn.Clear));
        Assert.Equal((0, true), (changed.Part, changed.Clear));
        Assert.Equal(Old, schedule.ShownBox);
    }

    [Fact]
    public void Plan_BoxMovesBackBeforeTheSpareIsDone_KeepsTheOldMapAndDrawsNothing()
    {
        var schedule = Settled(20);
        schedule.Plan(Moved, 20, sameAsShown: false, sameAsPending: false);

        // Both flags are true, and the match with the shown map must win.
        var back = schedule.Plan(Old, 20, sameAsShown: true, sameAsPending: true);
        // Although sameAsPending is true, Clear is expected, because going back to Old dropped the
        // half-drawn spare.
        var again = schedule.Plan(Moved, 20, sameAsShown: false, sameAsPending: true);

        Assert.Equal(LevelShadowWork.None, back.Work);
        Assert.True(again.Clear);
        Assert.Equal(Old, schedule.ShownBox);
    }
}
