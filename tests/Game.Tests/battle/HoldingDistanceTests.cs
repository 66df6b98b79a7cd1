using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class HoldingDistanceTests
{
    [Theory]
    [InlineData(200, 25, 0, 0, 225)] // without guns, the sum as it stands
    [InlineData(360, 25, 0, 485, 385)]
    [InlineData(360, 40, 0, 485, 388)] // no further than four fifths of the longest gun
    [InlineData(100, 0, 300, 340, 330)] // and no nearer than a tenth beyond the shortest, which wins a conflict
    [InlineData(100, 0.9f, 0, 300, 100)] // truncated
    public void A_hunter_holds_at_its_warm_distance_within_its_guns(int warm, float target, float min, float max, int expected) =>
        Assert.Equal(expected, AIPattern.KeepDistance(warm, target, min, max));

    [Theory]
    [InlineData(160, 25, 0, 0, 185)]
    [InlineData(288, 40, 0, 485, 328)]
    [InlineData(100, 0, 300, 340, 272)] // where the two bounds conflict, the longest gun wins
    public void A_circling_ship_keeps_its_around_distance_within_its_guns(int around, float target, float min, float max, int expected) =>
        Assert.Equal(expected, AIPattern.AroundDistance(around, target, min, max));
}
