/*
 * Fills the fleet's rows when the window is enabled and answers its three buttons. OnEnable reads
 * the players' records from the game data, adds one row per place and hands the figures to the
 * row's SettlementPlane. The button methods push the statistics window, pop windows or go to the
 * map screen.
 */
namespace Velkaris.Game.Battle;

/// <summary>A plain result window: the life left to each of the fleet's four places.</summary>
public sealed class SettlementViewPresenter : ViewPresenter
{
    private const int FleetPlaces = 4;
    private const string MapScreen = "BigMapTest";

    public Grid? spaceshipGrid;
    public Node? rowTemplate;

    public void onCountClick() => SceneManager.instance.PushWindows(ResultViewPresenter.StatisticsWindow, false, true);

    public void onBackClick()
    {
        SceneManager.instance.PopWindows("", true);
        UISoundManager.Instance?.PlayClick();
    }

    public void onContinueClick()
    {
        Node.Active = false;
        SceneManager.instance.ReplaceScene(MapScreen, true);
        UISoundManager.Instance?.PlayClick();
    }

    protected override void OnEnable()
    {
        if (spaceshipGrid is null || rowTemplate is null)
        {
            return;
        }

        spaceshipGrid.Clear();
        var records = GameProxy.Instance.GameData?.playerDatas ?? [];
        // At least four rows are made: two records give two more blank rows, six records give six
        // rows.
        for (var place = 0; place < Math.Max(FleetPlaces, records.Count); place++)
        {
            var row = spaceshipGrid.Add(rowTemplate).Get<SettlementPlane>();
            // Past the last record this is null, so a missing record and one without a ship both
            // get a blank row.
            if (records.ElementAtOrDefault(place)?.spaceship is { } ship)
            {
                var life = BattleTexts.Share(ship.currentCoreLife, ship.CoreLife);
                row?.SetValues($"[ {HelpTools.SpaceshipTypeToString(ship.subType)} ]", BattleTexts.NameOf(ship), life, ship.model);
            }
            else
            {
                row?.SetValues("", "", 0, null);
            }
        }

        spaceshipGrid.Reposition();
    }
}
