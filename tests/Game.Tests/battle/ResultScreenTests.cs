/*
 * Opens the victory and damage windows on real prefabs and tables, and reads what their labels
 * show. Ship takes a ship from the warehouse and enters it in the battle record, which must happen
 * before Open, as the window fills itself from that record. Tables and loot are static, so each
 * test clears what it set in a finally block.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Data;
using Velkaris.Game.Shell;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class ResultScreenTests : EmptyScene
{
    private const int Bastion = 2000051;

    [Fact]
    public void Twin_ships_keep_their_own_levels_beside_unknown_loot()
    {
        StaticTables.LoadAll();
        try
        {
            new Node().Add<ResourceManager>();
            GameProxy.Instance.onClearGameData();
            Ship(level: 5);
            // A maximum of 0 would make the experience bar divide by zero, which the check for
            // finite values guards against.
            Ship(level: 2).MaxExp = 0;
            GlobleData.spoilsOfWar = [new Item { templateId = 4_999_999, count = 2 }];
            var victory = Open("ui1009p_Vitory");
            Run(4);

            Assert.Equal(["5", "2"], LevelsShown(victory));
            // Closing the window must not rewrite the levels.
            victory.Active = false;
            Assert.Equal(["5", "2"], LevelsShown(victory));
            Assert.All(victory.GetAllInChildren<ProgressBar>(), bar => Assert.True(float.IsFinite(bar.Value)));
        }
        finally
        {
            GlobleData.spoilsOfWar = [];
            StaticTables.Clear();
        }
    }

    [Fact]
    public void Damage_statistics_name_each_ship_in_the_players_language_once_per_opening()
    {
        StaticTables.LoadAll();
        try
        {
            new Node().Add<ResourceManager>();
            GameProxy.Instance.onClearGameData();
            Ship(level: 1);
            var statistics = Open("ui1006p_DamageCount");
            // Switching off and on opens the window a second time; a list that was not emptied
            // would then show two names.
            statistics.Active = false;
            statistics.Active = true;

            // A stored name is a text key, which a player must never read.
            var names = statistics.FindDescendant("Ours")!.GetAllInChildren<Label>().Where(label => label.Node.Name == "Label_ShipName" && label.Node.ActiveInTree);
            Assert.Equal("Bastion", Assert.Single(names).Text);
        }
        finally
        {
            StaticTables.Clear();
        }
    }

    /// <summary>
    /// Twins share one template id, so if the warehouse handed out one shared object, both rows
    /// would read 2.
    /// </summary>
    private static Spaceship Ship(int level)
    {
        var ship = DataManager.Instance.OnGetSpaceShipInWarehouse(Bastion)!;
        ship.Level = level;
        GameProxy.Instance.Record.playerDatas.Add(new SPData(ship));
        return ship;
    }

    private static Node Open(string window) =>
        Resources.Load<Node>("prefabs/ui/" + window)!.Clone(Resources.Load<Node>("prefabs/theme/root")!.Clone());

    private static List<string> LevelsShown(Node window) =>
        [.. window.FindDescendant("UI_ShipGrid")!.Children.Select(row => row.FindDescendant("Label_Lv")!.FindChild<Label>("Label_Grade", true)!.Text)];
}
