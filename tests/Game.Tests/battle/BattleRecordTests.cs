/*
 * Checks how battle data is prepared and how the player's formation is kept. GameProxy's build
 * methods correct the ships they are given in place and fill Record, so the tests look at both
 * afterwards. AssistRendererManager places ships, writes their positions and headings to
 * Preferences, and moves the rings that mark active ships. The formation tests must set
 * FightDefines.EmBattle first, and the ring test the three ring nodes.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class BattleRecordTests : ProvingGround
{
    /// <summary>
    /// At 0.45 the bow gets 9 of 20 and the core 45 of 100, but the stern gets 0 because the share
    /// is under one half. A share of zero still leaves a core life of 1.
    /// </summary>
    [Theory]
    [InlineData(1.00f, 20, 20, 100)]
    [InlineData(0.50f, 10, 10, 50)]
    [InlineData(0.45f, 9, 0, 45)]
    [InlineData(0.00f, 0, 0, 1)]
    public void A_guide_ship_starts_with_its_share_of_life_and_below_half_without_a_stern(float share, int bow, int stern, int core)
    {
        var ship = Definition();
        ship.InitialCoreLifePercentage = share;

        GameProxy.Instance.BuildPVEGameData(false, new Level(), [ship], isGuideLevel: true);

        Assert.Equal((bow, stern, core), (ship.currentBowLife, ship.currentPoopLife, ship.currentCoreLife));
    }

    [Fact]
    public void A_wreck_enters_alive_and_an_unknown_enemy_is_left_out()
    {
        var ship = Definition();
        (ship.currentCoreLife, ship.currentBowLife, ship.currentEnergy) = (0, 999, 0);
        var level = new Level { waitTime = 20 };
        level.groups.Add(new Group { enemyShips = [new EnemyShip { shipId = 1 }] });

        GameProxy.Instance.BuildPVEGameData(isTrain: true, level, [ship], false);

        // Values out of range are corrected: the core rises from 0 to 1 and the bow falls from 999
        // to WingLife. Energy is filled up.
        Assert.Equal((1, WingLife, 100), (ship.currentCoreLife, ship.currentBowLife, ship.currentEnergy));
        // The preparation time is 1 here and not the level's 20.
        Assert.Equal((0, 1), (Record.TotalEnemy, Record.prepareTime));
        Assert.Contains("ship 1,", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void A_duel_leaves_out_ships_under_repair()
    {
        var (ready, docked) = (Definition(), Definition());
        // A finish time other than zero is enough to keep this ship out of the battle.
        docked.fixFinishTime = 1;

        GameProxy.Instance.BuildPVPGameData(10, 60, Vector3.Zero, 800, 600, null, [ready, docked], [Definition(), Definition()]);

        Assert.Same(ready, Assert.Single(Record.playerDatas).spaceship);
        Assert.Equal(2, Record.TotalEnemy);
    }

    /// <summary>
    /// The saved text lists the ship ids, then "#", then a position and a heading for each ship,
    /// with "*" between the two and "|" between ships. Ids in another order, a NaN or unreadable
    /// text discard it, and the first ship then stands at z -20.
    /// </summary>
    [Theory]
    [InlineData("7,8#-10,0,20*0,45,0|0,0,0*0,90,0", -10, 20)]
    [InlineData("8,7#-10,0,20*0,45,0|0,0,0*0,90,0", 0, -20)]
    [InlineData("7,8#-10,0,NaN*0,45,0|0,0,0*0,90,0", 0, -20)]
    [InlineData("7,8#nonsense", 0, -20)]
    public void The_formation_is_restored_for_the_same_ships_and_else_spread(string saved, float x, float z)
    {
        FightDefines.EmBattle = new Node("Box") { Active = false };
        FightDefines.EmBattle.Add<BoxVolume>().Size = new(60, 1, 100);
        Preferences.SetString(FightDefines.Prefs_SAVE_POS_ROT, saved);
        List<Core> fleet = [Ship(), Ship()];
        (fleet[0].Properties.spaceship.uniqueId, fleet[1].Properties.spaceship.uniqueId) = (7, 8);

        AssistRendererManager.Instance.SetArmyPosition(2 * HullLength, fleet);
        // Saving straight after placing shows that the positions in use replace a text that could
        // not be restored.
        AssistRendererManager.Instance.SaveArmyPosition(fleet);

        Assert.Equal(new Vector3(x, 0, z), fleet[0].Node.Position);
        Assert.StartsWith($"7,8#{x},0,{z}*", Preferences.GetString(FightDefines.Prefs_SAVE_POS_ROT));
    }

    [Theory]
    [InlineData(359.9f, "359")] // cut, not rounded
    [InlineData(90, "90")] // reads back as a hair under 90, which must not cost a degree
    [InlineData(45.6f, "45")]
    public void A_saved_formation_keeps_whole_degrees_of_each_heading(float yaw, string saved)
    {
        FightDefines.EmBattle = new Node("Box") { Active = false };
        FightDefines.EmBattle.Add<BoxVolume>().Size = new(60, 1, 100);
        var ship = Ship();
        ship.Node.EulerAngles = new Vector3(0, yaw, 0);

        AssistRendererManager.Instance.SaveArmyPosition([ship]);

        Assert.EndsWith($"*0,{saved},0", Preferences.GetString(FightDefines.Prefs_SAVE_POS_ROT));
    }

    [Fact]
    public void Only_the_ring_of_the_latest_active_ships_camp_shows_and_it_follows_that_ship()
    {
        (FightDefines.ActivingPlayer, FightDefines.ActiveingEnemy, FightDefines.ActivingNeutral) =
            (new Node("Ours") { Active = false }, new Node("Theirs") { Active = false }, new Node("Neutral") { Active = false });
        // The enemy stands well away from our ship, so the position of the ring tells which of the
        // two it follows.
        var (ours, theirs) = (Ship(), Ship(TagUtility.Enemy, at: new Vector3(300, 0, 0)));
        var rings = AssistRendererManager.Instance.Node.Children;

        AssistRendererManager.Instance.DisplayActiving(true, ours.Node);
        AssistRendererManager.Instance.DisplayActiving(true, theirs.Node);
        Run(0.1f);

        // A ring of our colour left under an enemy would tell the player the wrong side.
        var shown = Assert.Single(rings, ring => ring.Active);
        Assert.Equal(("Theirs", theirs.Node.Position.X), (shown.Name, shown.Position.X));
    }
}
