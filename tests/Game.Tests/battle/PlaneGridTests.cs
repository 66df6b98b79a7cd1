/*
 * Compares PlaneGrid's searches with a plain scan of the same points. The grid is used in a fixed
 * order: Clear sets the cell size, Add takes the points, Seal closes the set, and Near then fills
 * a list with point indices.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class PlaneGridTests
{
    [Theory]
    [InlineData(10, 0, 0)] // points on and about the cell edges
    [InlineData(10, -35, 35)] // both sides of zero, where flooring turns
    [InlineData(64, 1000, -1000)] // far from the origin, many points to a cell
    [InlineData(3, 0, 0)] // cells much smaller than the reach
    public void A_search_finds_every_point_within_its_square_once_and_in_the_order_added(float cellSize, float originX, float originZ)
    {
        const int Count = 400;
        const float Spread = 120;
        const float Reach = 25;
        // A fixed seed makes a failure repeatable.
        var random = new Random(7);
        // Every fifth point is snapped to whole cells from the origin: with cells of 10 and origin
        // 0, point 5 gets z = 10.
        var points = Enumerable.Range(0, Count).Select(i => i % 5 == 0
            ? (X: originX + MathF.Round((random.NextSingle() - 0.5f) * Spread / cellSize) * cellSize, Z: originZ + (i % 3 - 1) * cellSize)
            : (X: originX + (random.NextSingle() - 0.5f) * Spread, Z: originZ + (random.NextSingle() - 0.5f) * Spread)).ToList();
        var grid = new PlaneGrid();
        grid.Clear(cellSize);
        points.ForEach(point => grid.Add(point.X, point.Z));
        grid.Seal();
        var found = new List<int>();

        foreach (var (x, z) in points.Take(Count / 4))
        {
            grid.Near(x, z, Reach, found);

            var within = Enumerable.Range(0, Count).Where(i => MathF.Abs(points[i].X - x) <= Reach && MathF.Abs(points[i].Z - z) <= Reach);
            // Near may return extra points from outside the square, but it may miss none inside
            // it.
            Assert.Empty(within.Except(found));
            Assert.Equal(found.Order().Distinct(), found);
        }
    }

    [Fact]
    public void Clearing_forgets_the_earlier_points()
    {
        var grid = new PlaneGrid();
        grid.Clear(10);
        grid.Add(0, 0);
        grid.Add(5, 5);
        grid.Seal();
        grid.Clear(10);
        grid.Add(500, 500);
        grid.Seal();
        // The stale 42 shows that Near empties the list itself; the later 0 shows that indices
        // restart after Clear.
        var found = new List<int> { 42 };

        grid.Near(0, 0, 20, found);
        Assert.Empty(found);
        grid.Near(500, 500, 1, found);
        Assert.Equal([0], found);
    }
}
