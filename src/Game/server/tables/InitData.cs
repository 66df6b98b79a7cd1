/*
 * Reads the new player's starting goods from a table of keys and values. Loading hands each row to
 * AddRow, which passes its key and value to SetInitData. An unknown key is ignored, and a field
 * whose key has no row keeps its initial value. Id lists are checked against the item tables,
 * which must therefore be loaded first.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Server;

/// <summary>What a new player starts with.</summary>
public sealed class InitData
{
    private const string FileName = "InitData.xml";

    public int[] InitDevice = [];

    /// <summary>The ships outside the teams.</summary>
    public int[] InitSpaceShip = [];
    public int[] InitFormula = [];
    public (int Id, int Count)[] InitSundries = [];
    /// <summary>
    /// FillNewInventory grants these right after InitSpaceShip and puts them into team one's slots
    /// in this order.
    /// </summary>
    public int[] InitTeamMember = [];
    public long InitGameMoney = 9_999_999;
    public long InitOre = 9_999_999;
    public long InitEnergy = 9_999_999;
    public long InitKhorium = 999_999;
    public int InitPlayerLevel = 5;

    public void OnLoadInitData() => new DataFile(FileName, AddRow).Load();

    public void SetInitData(string? key, string? value)
    {
        switch (key)
        {
            case "STAR_COIN": InitGameMoney = Cell.Long(value); break;
            case "ORE_COIN": InitOre = Cell.Long(value); break;
            case "ENERGY_COIN": InitEnergy = Cell.Long(value); break;
            case "KHORIUM_COIN": InitKhorium = Cell.Long(value); break;
            case "PLAYER_LEVEL": InitPlayerLevel = Cell.Int(value); break;
            case "SPACE_SHIP_LIST": InitSpaceShip = Ids(value, ItemType.Spaceship); break;
            case "TEAM_MEMBER": InitTeamMember = Ids(value, ItemType.Spaceship); break;
            case "DEVICE_LIST": InitDevice = Ids(value, ItemType.Device); break;
            case "FORMULA_LIST": InitFormula = Ids(value, ItemType.Formula); break;
            case "SUNDRIES": InitSundries = Array.ConvertAll(value?.Split(',') ?? [], ReadSundry); break;
        }

        // Team one has only TeamSize slots, so a longer list would run past its end when the
        // inventory is filled.
        if (InitTeamMember.Length > PlayerRecord.TeamSize)
        {
            throw new FormatException($"expected at most {PlayerRecord.TeamSize} ships");
        }
    }

    private static int[] Ids(string? value, ItemType kind)
    {
        var ids = Cell.IntsOrNone(value);
        // One unknown id or one of another kind refuses the whole list; an empty list passes. A
        // ship id that granted nothing would shift the team's slots.
        return Array.TrueForAll(ids, id =>
            DataManager.Instance.OnGetItemTemp(id) is { templateId: not 0 } item && item.mainType == kind)
            ? ids
            : throw new FormatException($"expected the ids of {kind} rows");
    }

    /// <summary>Reads "id" or "id#count".</summary>
    private static (int, int) ReadSundry(string entry)
    {
        // "7#20" gives 20 of item 7, and "7" gives one.
        var parts = entry.Split('#');
        return (Cell.Int(parts[0]), parts.Length > 1 ? Cell.Int(parts[1]) : 1);
    }

    private void AddRow(XElement row) => row.ReadColumns((tag, value) =>
    {
        if (tag == "str_initValue")
        {
            // The key is looked up in the row itself, so the order of the columns does not matter.
            SetInitData(row.Element("str_initKey")?.Text(), value);
        }
    });
}
