/*
 * Feeds the game AI trees that no battle can use and checks that it copes. Prepare chooses the
 * tree by launch, writes it over every shipped tree's name in the data folder and starts listening
 * to the log; Play then fights and judges the messages collected in _refused. The first launch
 * uses the cycle and restarts, the second uses the chain and ends.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Battle.Trees;

namespace Velkaris.Driver;

/// <summary>
/// Every AI tree replaced, in the data folder, by one that leads back to itself, and then by a chain of 200,000 nodes:
/// each is refused by name, and the battle plays on without it.
/// </summary>
public sealed class HostileTreesScenario : Scenario
{
    /// <summary>
    /// A walk that called itself for each node would nest this many calls deep.
    /// </summary>
    private const int ChainLength = 200_000;
    private const int Stage = 1;
    private const float BattleSeconds = 15;

    private readonly List<string> _refused = [];

    private static SelectorNode Cycle()
    {
        var root = new SelectorNode();
        root.childActions = [new SequenceNode { childConditions = [root] }];
        return root;
    }

    private static SequenceNode Chain()
    {
        var root = new SequenceNode();
        AINode last = root;
        for (var depth = 0; depth < ChainLength; depth++)
        {
            // The new node becomes the condition of the old last one and then takes its place, so
            // the loop yields the root and 200,000 nodes below it.
            last = last.ConditionNode = new SequenceNode();
        }

        return root;
    }

    public override void Prepare(Session game)
    {
        game.SaveGraduate();
        var bytes = TreeFormat.Files.ToBytes(game.Launch == 0 ? Cycle() : Chain());
        var folder = Directory.CreateDirectory(Path.Combine(App.DataFolder, "ai")).FullName;
        foreach (var shipped in Directory.GetFiles(Path.Combine(App.StreamingFolder, "ai"), "*.bin"))
        {
            File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(shipped)), bytes);
        }

        game.Expect("The AI tree ai/");
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Error && message.StartsWith("The AI tree ai/", StringComparison.Ordinal))
            {
                _refused.Add(message);
            }
        };
    }

    public override void Play(Session game)
    {
        game.WaitForTitle();
        game.EnterBattle(Stage);
        game.Click("BTN_Start");
        var start = GameProxy.Instance.Record.playingTime;
        game.Seconds(BattleSeconds);
        game.Shot(game.Launch == 0 ? "cycle" : "chain");

        // The count is tested first because TrueForAll is true of an empty list.
        game.Check(_refused.Count > 0 && _refused.TrueForAll(message => message.Contains("is refused", StringComparison.Ordinal)),
            $"each tree is refused by name, not [{string.Join("; ", _refused.Take(2))}]");
        // A battle that has already ended within the wait counts as played on.
        game.Check(game.Fleet.Count > 0 && (GameProxy.Instance.Record.isPlaying || GameProxy.Instance.Record.isEnd), "the battle plays on");
        game.Check(GameProxy.Instance.Record.playingTime > start, "the battle clock runs");
        if (game.Launch == 0)
        {
            game.Restart();
        }
    }
}
