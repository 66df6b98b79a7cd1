/*
 * Each time the window is enabled it rebuilds both grids from the battle's data, cloning a
 * template row for each ship's record. The back event of MessageManager closes it.
 */
namespace Velkaris.Game.Battle;

/// <summary>The window that compares the damage dealt by every ship of both sides.</summary>
public sealed class DamageCountViewPresenter : ViewPresenter
{
    private const string _TYPE = "Label_ShipType";
    private const string _NAME = "Label_ShipName";
    private const string _DAMAGE = "Label_DamageAmount";
    private const string _BG = "Slider_Bg";

    public Grid? playerGrid;
    public Node? playerRow;
    public Grid? enemyGrid;
    public Node? enemyRow;

    public void onBackClick()
    {
        SceneManager.instance.PopWindows("", true);
        UISoundManager.Instance?.PlayClick();
    }

    /// <summary>
    /// The handler stays attached from creation to destruction, even while the window is disabled,
    /// so OnDestroy must remove the same method.
    /// </summary>
    protected override void OnCreate() => MessageManager.Instance?.FightBackBtnClick += onBackClick;

    protected override void OnDestroy() => MessageManager.Instance?.FightBackBtnClick -= onBackClick;

    protected override void OnEnable()
    {
        if (GameProxy.Instance.GameData is { } data)
        {
            Fill(playerGrid, playerRow, data.playerDatas, data.maxDamageCount);
            // Outside PVP the enemies come in waves, which are joined into one list: waves of 3
            // and 4 ships give 7 rows.
            Fill(enemyGrid, enemyRow, data.isPVP ? data.pvpDatas : data.pveDatas.SelectMany(wave => wave.spDatas), data.maxDamageCount);
        }
    }

    private static void Fill(Grid? grid, Node? template, IEnumerable<SPData> records, int mostDamage)
    {
        if (grid is null || template is null)
        {
            return;
        }

        // OnEnable can run more than once, and without this the rows would pile up.
        grid.Clear();
        foreach (var record in records)
        {
            var (row, ship) = (grid.Add(template), record.spaceship);
            row.FindChild<Label>(_TYPE, true)?.Text = $"[{HelpTools.SpaceshipTypeToString(ship.subType)}]";
            row.FindChild<Label>(_NAME, true)?.Text = BattleTexts.NameOf(ship);
            row.FindChild<Label>(_DAMAGE, true)?.Text = record.totalDamage.ToText();
            // Both sides are measured against the same highest damage, so bars compare across the
            // grids: 500 of 1000 fills half on either side.
            row.FindChild<ProgressBar>(_BG, true)?.Value = BattleTexts.Share(record.totalDamage, mostDamage);
            row.FindChild<Picture>("Texture", true).ShowIcon(ship.model, ItemType.Spaceship);
        }

        grid.Reposition();
    }
}
