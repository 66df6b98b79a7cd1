/*
 * Checks when an enemy force calls its next wave: by timer, held back by a crowded field, or by a
 * ship reaching a place. A test fills Record first, because Deploy builds the EnemyManager and
 * runs a frame that already works on those waves. NextWave then shows the wave still to come, or
 * null after the last. The waves carry no ships, so the tests put enemies into the army by hand.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class WaveTests : ProvingGround
{
    [Fact]
    public void Waves_come_in_order_one_a_frame_and_wait_while_the_field_is_crowded()
    {
        Record.maxEnemy = 1;
        WaveData[] waves = [Wave(playingTime: 100, overNumber: 0), Wave(playingTime: 2), Wave(playingTime: 0)];
        Record.pveDatas = [.. waves];
        var enemy = Deploy();
        Assert.Same(waves[1], enemy.NextWave);

        enemy.BeginBattle();
        enemy.GetArmy().AddRange([Ship(TagUtility.Enemy), Ship(TagUtility.Enemy, new(0, 0, 100))]);
        // Two enemies exceed the maxEnemy of 1, so these three seconds use up none of the wave's
        // two.
        Run(3);
        Assert.Same(waves[1], enemy.NextWave);

        // The timer stood still while two enemies were on the field.
        enemy.GetArmy().RemoveAt(1);
        Run(1.5f);
        Assert.Same(waves[1], enemy.NextWave);
        RunUntil(() => enemy.NextWave != waves[1], 1);
        Assert.Same(waves[2], enemy.NextWave);
        // The last wave has no time to wait, yet it still takes a frame of its own.
        FrameLoop.Run();
        Assert.Null(enemy.NextWave);
    }

    [Fact]
    public void A_wave_is_called_by_a_living_ship_that_reaches_its_place()
    {
        var definition = Definition();
        definition.templateId = 7;
        // Its 100 seconds cannot run out here, so only the place can call it: the scout starts 500
        // from the centre and is then put 50 from it, inside the radius of 100.
        var wave = Wave(playingTime: 100);
        (wave.designatedShip, wave.designatedSpace, wave.designatedRadius) = (7, new Vector3(0, 0, 500), 100);
        (Record.pveDatas, Record.maxEnemy) = ([Wave(playingTime: 0), wave], 5);
        var enemy = Deploy();
        enemy.BeginBattle();
        var scout = Ship(TagUtility.Enemy, definition: definition);
        enemy.GetArmy().Add(scout);

        Run(0.5f);
        Assert.Same(wave, enemy.NextWave);
        scout.Node.Position = new Vector3(0, 0, 450);
        FrameLoop.Run();
        Assert.Null(enemy.NextWave);
    }

    private static WaveData Wave(float playingTime, int overNumber = -1) =>
        new() { spDatas = [], playingTime = playingTime, overNumber = overNumber };

    private static EnemyManager Deploy()
    {
        var battle = new Battle();
        var enemy = BattleManager.Create<EnemyManager>(battle);
        battle.Forces.Add(enemy);
        enemy.Initialize();
        FrameLoop.Run();
        return enemy;
    }

    private sealed class Battle : IManager
    {
        public Node CacheTransform { get; } = new("Battle");

        public List<BattleManager> Forces { get; } = [];

        public List<Core>? GetPlayerArmy() => null;

        public List<Core>? GetEnemyArmy() => null;

        public List<BattleManager> GetBattleManager() => Forces;

        public void ChangeState(GameState state)
        {
        }
    }
}
