using Velkaris.Game.Battle;
using Velkaris.Game.Battle.Trees;
using Velkaris.Game.Data;

namespace Velkaris.Game.Tests.Battle;

public sealed class TreeTests : ProvingGround
{
    private readonly List<string> _acted = [];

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
        Time.Scale = 0.1f;
        Run(4.5f);
        Assert.Equal(expected, _acted.Count);
    }

    [Fact]
    public void A_new_enemy_is_noticed_once_and_only_while_the_ship_exists()
    {
        var listeners = MessageHub.ListenerCount;
        var (ship, condition) = (Ship(), new TheNewEnemyAppears());
        Assert.Null(condition.OnCalculate(ship.Node));
        MessageHub.Broadcast(FIGHT_MESSAGE.FIGHT_GAME_ADD_OBJ, new Node { Tag = TagUtility.Enemy });
        Assert.NotNull(condition.OnCalculate(ship.Node));
        Assert.Null(condition.OnCalculate(ship.Node));

        ship.Node.DestroyNow();
        Assert.Equal(listeners, MessageHub.ListenerCount);
    }

    [Theory]
    [InlineData(0, AIController.AI_NAME_ALERT)]
    [InlineData(7, AIController.AI_NAME_MOVE)]
    public void A_saved_stance_counts_only_for_an_owned_ship(long uniqueId, string expected)
    {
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

    private sealed class Leaf(string name, bool isMet, List<string> acted) : AINode(name)
    {
        public override object? OnCalculate(Node ship) => isMet ? Yes : null;

        public override void OnAction(Node ship, object? result) => acted.Add(NodeName);
    }
}
