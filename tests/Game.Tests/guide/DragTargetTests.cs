using Velkaris.Game.Guide;

namespace Velkaris.Game.Tests.Guide;

public sealed class DragTargetTests
{
    private const int Cells = 64;
    private const int OneCell = 1;
    private const int TwoCellsUpright = 21;

    /// <summary>The hint marks the free cell for a one-cell device, and the lower of two free cells, one under the other, for a tall one.</summary>
    [Theory]
    [InlineData(OneCell, new[] { 13, 20 }, 13)]
    [InlineData(OneCell, new int[0], 0)] // no room: the first cell, where the hand still shows the way
    [InlineData(TwoCellsUpright, new[] { 3, 11 }, 11)] // an even row: the cell below is 8 on
    [InlineData(TwoCellsUpright, new[] { 9, 16 }, 16)] // an odd row: the cell below is 7 on
    [InlineData(TwoCellsUpright, new[] { 3, 4, 12 }, 12)] // 3 has nothing free below it
    [InlineData(TwoCellsUpright, new[] { 3 }, 0)]
    public void The_drag_hint_marks_a_cell_that_the_device_fits(int shape, int[] free, int expected)
    {
        var cells = new long[Cells];
        foreach (var cell in free)
        {
            cells[cell] = 1;
        }

        Assert.Equal(expected, UserGuildManager.FindTargetCell(cells, shape));
    }
}
