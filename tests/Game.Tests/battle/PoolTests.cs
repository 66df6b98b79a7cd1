/*
 * Checks how the shared PoolManager loads, hands out and takes back copies under one name. Fill
 * preloads from an inactive template and waits, since a pool is not ready until some frames have
 * run.
 */
using Velkaris.Game.Battle;

namespace Velkaris.Game.Tests.Battle;

public sealed class PoolTests : ProvingGround
{
    private const string Name = "spark";

    private static PoolManager Pools => PoolManager.Instance;

    [Fact]
    public void Preloads_add_up_and_a_pool_grows_only_when_allowed()
    {
        // Two preloads of 1 and 2 make three copies, so the fourth spawn gives null unless growth
        // is allowed.
        Fill(1, 2);

        var copies = Enumerable.Range(0, 4).Select(_ => Pools.Spawn(Name, grow: false)).ToList();

        Assert.Equal([true, true, true, false], copies.Select(copy => copy is { Active: true }));
        Assert.NotNull(Pools.Spawn(Name, grow: true));
    }

    [Fact]
    public void Copies_come_out_in_the_order_in_which_they_went_back_and_only_once()
    {
        Fill(2);
        var (first, second) = (Pools.Spawn(Name, false), Pools.Spawn(Name, false));

        Pools.UnSpawn(Name, first, delayTime: 1);
        Pools.UnSpawn(Name, second);
        // The second return of the same copy must be ignored, or it would come out again in place
        // of the final null.
        Pools.UnSpawn(Name, second);
        Assert.True(first!.Active);
        Run(1.1f);

        Assert.Equal([second, first, null], Enumerable.Range(0, 3).Select(_ => Pools.Spawn(Name, false)));
    }

    [Fact]
    public void A_missing_template_finishes_loading_and_gives_nothing()
    {
        // Loading must still finish, or whoever waits on IsFinished would wait for ever.
        Pools.PreLoad(Name, "prefabs/nowhere", 2);

        RunUntil(() => Pools.IsFinished, seconds: 1);

        Assert.False(Pools.CanSpawn(Name));
        Assert.Null(Pools.Spawn(Name, grow: true));
    }

    private static void Fill(params int[] counts)
    {
        var template = new Node(Name) { Active = false };
        Array.ForEach(counts, count => Pools.PreLoad(Name, count, template));
        Assert.False(Pools.IsFinished);
        RunUntil(() => Pools.IsFinished, seconds: 1);
    }
}
