using Velkaris.Driver;
using Velkaris.Game;
using Velkaris.Game.Battle;
using Velkaris.Game.Shell;

namespace Velkaris.Bench;

/// <summary>From pressing start for the last stage to its deployment, for the first battle of a run, when nothing is cached.</summary>
public sealed class BattleLoadBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    public override IEnumerable<Row> Measure(Session game)
    {
        game.SaveRich();
        Launcher.Boot();
        game.EnterGame();
        game.Open("UI_HomePage/BTN_Next", "FightPreparePanel");
        game.Click("UI_Start/Btn_Start");
        var seconds = SecondsUntil(game, () => GameProxy.Instance.GameData is { isPrepare: true } && !SceneManager.instance.IsSwitching);
        yield return new Row("battle.load_s", seconds, "s", 2);
    }
}
