/*
 * Checks the behaviour trees that make a ship's choices: how composites act, how conditions
 * report, which stance a ship starts with and which tree files are refused. A node works in two
 * steps: OnCalculate returns null when it is not met and a result otherwise, and OnAction then
 * receives that result. Leaf notes its name in _acted when it acts, so that list gives the order
 * of actions. The tests of hostile and shared trees build them in memory, store them with
 * WriteTree and load them back through SpaceshipAI.
 */
using System.Reflection;
using Velkaris.Game.Battle;
using Velkaris.Game.Battle.Trees;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class TreeTests : ProvingGround
{
    private readonly List<string> _acted = [];

    /// <summary>
    /// An unmet child does not stop a SequenceNode: it acts each met condition and then its own
    /// action, so false gives "second own". A SelectorNode acts only the first met condition before
    /// its own action. A ParallelNode does not act its conditions, but needs them all met or
    /// nothing runs.
    /// </summary>
    [Theory]
    [InlineData(typeof(SequenceNode), true, "first second own")]
    [InlineData(typeof(SequenceNode), false, "second own")]
    [InlineData(typeof(SelectorNode), true, "first own")]
    [InlineData(typeof(SelectorNode), false, "second own")]
    [InlineData(typeof(ParallelNode), true, "own")]
    [InlineData(typeof(ParallelNode), false, "")]
    public void A_composite_acts_by_its_kind_and_skips_empty_children(Type kind, bool isFirstMet, string expected)
    {
        var composite = (CompositeNode)Activator.CreateInstance(kind)!;
        composite.childConditions = [null, new Leaf("first", isFirstMet, _acted), new Leaf("second", true, _acted)];
        composite.childActions = [null, new Leaf("own", true, _acted)];
        var ship = Ship().Node;
        Run(1.1f);

        // A null result means that the composite is not met, so OnAction is skipped; that is how
        // the unmet ParallelNode leaves the list empty.
        if (composite.OnCalculate(ship) is { } result)
        {
            composite.OnAction(ship, result);
        }

        Assert.Equal(expected, string.Join(' ', _acted));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, 4)]
    public void A_composite_acts_once_a_cooldown_of_real_time_until_its_count_is_spent(int count, int expected)
    {
        var ship = Ship();
        ship.AI.AiNode = new SequenceNode { count = count, coolDown = 1, childActions = [new Leaf("own", true, _acted)] };
        ship.ChangeState(ShipStatus.AI);
        // At this scale 4.5 real seconds are only 0.45 of game time, so a cooldown of 1 counted in
        // game time would never end.
        Time.Scale = 0.1f;
        Run(4.5f);
        // A count of -1 sets no limit, and four actions rather than five fit into 4.5 seconds
        // because the first also waits out a cooldown. A count of 2 stops after the second.
        Assert.Equal(expected, _acted.Count);
    }

    [Fact]
    public void A_new_enemy_is_noticed_once_and_only_while_the_ship_exists()
    {
        // Read before the ship and the condition exist, so the comparison at the end covers the
        // listeners they add.
        var listeners = MessageHub.ListenerCount;
        var (ship, condition) = (Ship(), new TheNewEnemyAppears());
        Assert.Null(condition.OnCalculate(ship.Node));
        MessageHub.Broadcast(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, new Node { Tag = TagUtility.Enemy });
        Assert.NotNull(condition.OnCalculate(ship.Node));
        // The evaluation that reports the sighting also uses it up, so the same enemy is not
        // reported again.
        Assert.Null(condition.OnCalculate(ship.Node));

        ship.Node.DestroyNow();
        Assert.Equal(listeners, MessageHub.ListenerCount);
    }

    [Fact]
    public void A_condition_logs_when_it_becomes_met_or_its_count_changes_not_at_every_evaluation()
    {
        var said = new List<string>();
        // Keeps only the lines with the wanted opening, so other log output cannot upset the
        // comparison.
        void Note(LogLevel level, string line) => said.AddRange(line.StartsWith("正在被", StringComparison.Ordinal) ? [line] : []);

        // A type outside the list makes the condition read the count that it holds.
        var condition = new HowManyEnemyAttacked { type = (HowManyEnemyAttacked.EnemyType)99, minNumber = 1, maxNumber = 5 };
        var ship = Ship().Node;
        // Runs before the listener is attached, so whatever this first evaluation logs stays out
        // of the list.
        condition.OnCalculate(ship);
        Log.Written += Note;
        // The repeats of 1 and 2 stay silent. 9 lies above maxNumber, so the condition is unmet,
        // and the 2 after it is logged again because the condition becomes met anew.
        foreach (var count in (int[])[1, 1, 1, 2, 2, 9, 2])
        {
            condition.currentNumber = count;
            condition.OnCalculate(ship);
        }

        Log.Written -= Note;
        Assert.Equal(["正在被1个单位攻击", "正在被2个单位攻击", "正在被2个单位攻击"], said);
    }

    [Theory]
    [InlineData(0, AIController.AI_NAME_ALERT)]
    [InlineData(7, AIController.AI_NAME_MOVE)]
    public void A_saved_stance_counts_only_for_an_owned_ship(long uniqueId, string expected)
    {
        // The stance is stored for both ids, 0 included, before the ship is built. For id 0 the
        // definition's AIId of 1 still decides and gives the alert stance; for 7 the stored move
        // stance wins.
        Preferences.SetString(FightDefines.Prefs_SAVE_AIPrefix + uniqueId, AIController.AI_NAME_MOVE);
        var definition = Definition();
        (definition.uniqueId, definition.AIId) = (uniqueId, 1);
        definition.AIList = [new(1, AIController.AI_NAME_ALERT), new(2, AIController.AI_NAME_MOVE)];
        Assert.Equal(expected, Ship(definition: definition).AI.AiName);
    }

    [Fact]
    public void A_tree_that_cannot_be_read_is_logged_and_left_out()
    {
        Assert.Null(new SpaceshipAI(new SpaceshipAi(9999, "absent")).LoadAI());
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains("9999")));
    }

    [Theory]
    [InlineData(9001, "leads back to itself")]
    [InlineData(9002, "leads back to itself")]
    [InlineData(9003, "leads back to itself")]
    [InlineData(9004, "more than 256 nodes deep")]
    [InlineData(9005, "more than 100000 nodes")]
    public void A_tree_that_a_tick_could_not_finish_is_refused_with_its_file_named(int id, string reason)
    {
        WriteTree(id, HostileTree(id));
        Assert.Null(new SpaceshipAI(new SpaceshipAi(id, "hostile")).LoadAI());
        // RemoveAll takes the expected error out of the list and returns how many matched, so the
        // refusal must be logged exactly once, with file and reason in the same entry.
        Assert.Equal(1, Errors.RemoveAll(error => error.Contains($"ai/{id}.bin") && error.Contains(reason)));
    }

    [Fact]
    public void A_tree_that_shares_a_node_between_branches_is_kept()
    {
        // Two parents share this node, but no path leads from it back up, so there is no loop; a
        // check that refused any node seen twice would fail here.
        var shared = new SelectTarget();
        WriteTree(9010, new SelectorNode { childConditions = [shared, new SequenceNode { childConditions = [shared] }] });
        Assert.IsType<SelectorNode>(new SpaceshipAI(new SpaceshipAi(9010, "shared")).LoadAI());
    }

    [Fact]
    public void Every_shipped_tree_is_kept()
    {
        var files = Directory.GetFiles(Path.Combine(App.StreamingFolder, "ai"), "*.bin");
        // Assert.All passes on an empty list, so without this line a folder holding no trees would
        // pass.
        Assert.NotEmpty(files);
        Assert.All(files, file => Assert.Null(TreeShape.Fault(TreeFormat.Files.Read<AINode>(File.ReadAllBytes(file)))));
    }

    /// <summary>
    /// Ids 9001 to 9003 close a loop through different links: child lists, the single condition and
    /// action nodes, and a stored result. 9004 and 9005 have no loop and break the depth and size
    /// limits instead.
    /// </summary>
    private static SelectorNode HostileTree(int id)
    {
        var root = new SelectorNode();
        switch (id)
        {
            case 9001:
                root.childActions = [new SequenceNode { childConditions = [root] }];
                break;
            case 9002:
                root.ConditionNode = new DecoratorNode { ActionNode = root };
                break;
            // The field is not public, so reflection finds it by name; after a rename GetField
            // would return null and this case would throw.
            case 9003:
                // The stored result of a node is acted too, so it must not lead back either.
                typeof(AINode).GetField("conditionObject", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(root, root);
                break;
            case 9004:
                var last = root as AINode;
                // Each new node hangs from the last one's ActionNode, which makes a chain of
                // 200,001 nodes. That passes the limit of 100000 nodes too, yet depth is the
                // reason expected in the log.
                for (var depth = 0; depth < 200_000; depth++)
                {
                    last = last.ActionNode = new SequenceNode();
                }

                break;
            default:
                // Each level reaches the next twice, so a tick would take 2 to the power of 40 steps.
                var level = root as CompositeNode;
                for (var depth = 0; depth < 40; depth++)
                {
                    // Only 41 nodes are created and the depth stays far below 256, so the size
                    // limit has to count a node each time it is reached.
                    var next = new SequenceNode();
                    level.childConditions = [next, next];
                    level = next;
                }

                break;
        }

        return root;
    }

    private static void WriteTree(int id, AINode root)
    {
        var path = Path.Combine(App.DataFolder, "ai", $"{id}.bin");
        // WriteAllBytes does not create folders, so the folder is made first; CreateDirectory
        // accepts one that already exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, TreeFormat.Files.ToBytes(root));
    }

    /// <summary>
    /// The outcome is fixed at construction and OnAction ignores the result it is given, so the
    /// shared list depends only on which leaves the composite acts, and when.
    /// </summary>
    private sealed class Leaf(string name, bool isMet, List<string> acted) : AINode(name)
    {
        public override object? OnCalculate(Node ship) => isMet ? Yes : null;

        public override void OnAction(Node ship, object? result) => acted.Add(NodeName);
    }
}
