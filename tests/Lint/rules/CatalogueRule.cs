/*
 * Loads the data tables, runs every group of checks over them and returns the problems as text.
 * Check loads first, because the checks read the shared table libraries. Each walks a table and
 * sets _row, and Need puts that label before each message it adds to _problems. The other helpers,
 * such as NeedItem and NeedTexts, end in Need, so a failed test is recorded and the run goes on;
 * only a failed load ends it early.
 */
using Velkaris.Game.Data;
using Velkaris.Game.Server;
using Velkaris.Game.Shell;

namespace Velkaris.Lint;

/// <summary>The data tables load, every id in them names a row, and no row loads cleanly yet ruins play.</summary>
public sealed partial class CatalogueRule : ILintRule
{
    /// <summary>
    /// CheckConstants holds each of these above 0, since a zero cannot be divided by.
    /// </summary>
    private static readonly string[] Divisors =
    [
        "POWER_RECOVER_TIME_INTERVAL", "KRYPTON_TO_GAMEMONEY", "KRYPTON_TO_ENERGY", "KRYPTON_TO_ORE", "ACCELERATION_FIXED",
        "ACCELERATION_PRODUCE1", "ACCELERATION_PRODUCE2", "ACCELERATION_PRODUCE3", "ACCELERATION_PRODUCE4", "ACCELERATION_PRODUCE5",
    ];

    /// <summary>
    /// These need only be present; CheckConstants looks further into the few that name items, ships
    /// or a level.
    /// </summary>
    private static readonly string[] OtherConstants =
    [
        "POWER_RECOVER_POINT", "POWER_RECOVER_PRICE_KHORIUM", "ACCELERATION_PRODUCTION", "REPAIR_LIST_INITIAL_NUM",
        "ADD_FIRST_LIST_PRICE_KHORIUM", "ADD_SECOND_LIST_PRICE_KHORIUM", "SHOP_LIST_NUM", "SHOP_REFRESH_TIME", "SHOP_REFRESH_PRICE",
        "AD_BOX1", "AD_FREE_KHORIUM_NUMB", "FREE_INTERVAL_BOX", "AD_BOX1_CD", "AD_FREE_KHORIUM_CD", "AD_BOX1_DAY_LIMIT",
        "AD_FREE_KHORIUM_DAY_LIMIT", "FREE_INTERVAL_CD", "FREE_INTERVAL_BOX_TIMES", "NEWUSER_GIFT_ITEM", "SCORE_TIPS_STAGE_NUM",
        "EXTRA_MUZZLE_CD_TIME", "GUIDE_LEVEL", "TEAM_MEMBER_GUIDE",
    ];

    private readonly List<string> _problems = [];
    /// <summary>
    /// The label of the row under test. It must be set before Need is called, or the message blames
    /// the row before.
    /// </summary>
    private string _row = "";

    private static DataManager Tables => DataManager.Instance;

    public IEnumerable<string> Check()
    {
        var server = new Node().Add<ServerData>();
        try
        {
            StaticTables.LoadAll();
            server.LoadNow();
        }
        catch (DataFileException error)
        {
            // The checks would read tables that are only partly loaded, so the load error is the
            // sole result.
            return [error.Message];
        }
        finally
        {
            // The node only hosts the load, so it goes on success and failure alike, before the
            // row checks start.
            server.Node.DestroyNow();
        }

        Each("Device.xml", DeviceLibrary.Instance.All, device => device.templateId, CheckDevice);
        Each("Spaceship.xml", SpaceshipDataTemples.Instance.All, ship => ship.templateId, CheckShip);
        Each("Battle.xml", LevelDataLibrary.Instance.All, level => level.LevelId, CheckLevel);
        CheckEconomy();
        CheckSources();
        CheckProfits();
        CheckProgress();
        CheckConstants();
        return _problems;
    }

    /// <summary>
    /// Ids must be unique within one call, not across calls. A repeated id is reported at its
    /// second row, which is still checked, as in "Box.xml: 7 needs an id of its own".
    /// </summary>
    private void Each<T>(string file, IEnumerable<T> rows, Func<T, int> idOf, Action<T> check)
    {
        HashSet<int> seen = [];
        foreach (var row in rows)
        {
            _row = $"{file}: {idOf(row)}";
            Need(seen.Add(idOf(row)), "an id of its own");
            check(row);
        }
    }

    /// <summary>
    /// The text completes the sentence "row needs ...", so callers pass a noun phrase that states
    /// the rule, not the fault.
    /// </summary>
    private void Need(bool isMet, string what)
    {
        if (!isMet)
        {
            _problems.Add($"{_row} needs {what}");
        }
    }

    private void NeedRow(object? found, string kind, long id) => Need(found is not null, $"{kind} {id}, which does not exist");

    /// <summary>
    /// A null key means the row has no such text and passes.
    /// </summary>
    private void NeedTexts(params string?[] keys) =>
        Array.ForEach(keys, key => Need(key is null || Localisation.Has(key), $"an English text for \"{key}\""));

    private void NeedBox(int id) => NeedRow(BoxGroupLibrary.Instance.GetBox(id), "box", id);

    private void NeedShip(int id) => NeedRow(Tables.OnGetSpaceShipInWarehouse(id), "ship", id);

    /// <summary>Something that can be paid or granted.</summary>
    private void NeedItem(int id)
    {
        // An item whose templateId is 0 counts as missing, like a null.
        NeedRow(Tables.OnGetItemTemp(id) is { templateId: not 0 } item ? item : null, "item", id);
        // These three currencies are refused even if they have a row, so no price, box or offer
        // may name them.
        Need(id is not (GlobleDefines.ENERGYID or GlobleDefines.OREID or GlobleDefines.FREEKHORIUMID),
            $"a currency that is kept, not {id}");
    }

    private void CheckItem(Item item, ItemType kind)
    {
        // The stated type and the type derived from the id must both agree, as other checks go by
        // the id alone.
        Need(item.mainType == kind && NumberToTable.ItemIdToType(item.templateId) == kind, $"the MainType and the id of a {kind}");
        NeedTexts(item.name, item.describe);
    }

    private void CheckConstants()
    {
        // There are no rows to pass to Each here, so the label is set by hand.
        _row = "DefineParameter.xml";
        var constants = DefineParameterDataLibrary.Instance;
        Array.ForEach(Divisors, name => Need(constants.GetFloat(name) > 0, $"a {name} above 0"));
        Array.ForEach(OtherConstants, name => Need(constants.Contains(name), name));
        NeedItem(constants.GetInt("AD_BOX1"));
        NeedItem(constants.GetInt("FREE_INTERVAL_BOX"));
        // The gift is a list of pairs split by semicolons, with the item's id first in each. An
        // absent constant is skipped, as the presence test above covers it.
        constants.OnGetValueByKey("NEWUSER_GIFT_ITEM")?.Split(';').ForEach(pair => NeedItem(Cell.PairOrZero(pair).First));
        Array.ForEach(Cell.Ints(constants.OnGetValueByKey("TEAM_MEMBER_GUIDE")), NeedShip);
        Need(LevelDataLibrary.Instance.Contains(constants.GetInt("GUIDE_LEVEL")), "a GUIDE_LEVEL that exists");
    }
}
