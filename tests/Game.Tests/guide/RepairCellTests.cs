using Velkaris.Game.Guide;

namespace Velkaris.Game.Tests.Guide;

public sealed class RepairCellTests
{
    /// <summary>The lesson points as many cells on as there are team ships repaired later than the first one.</summary>
    [Theory]
    [InlineData(new long[] { 100, 200, 50 }, false, 1)]
    [InlineData(new long[] { 100, 200, 50 }, true, 0)] // nothing docked: the first cell
    [InlineData(new long[] { 100, 100, 300, 400 }, false, 2)] // an equal time is not later
    [InlineData(new long[] { 500, 200 }, false, 0)]
    [InlineData(new long[0], false, 0)]
    public void The_repair_hint_picks_the_cell_of_the_ship_to_hurry(long[] finishTimes, bool isQueueEmpty, int expected) =>
        Assert.Equal(expected, UserGuildManager.RepairCellIndex(finishTimes, isQueueEmpty));
}
