using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>An offer of the shop.</summary>
public sealed class ShopItem : XMLDataReader
{
    public const int AlwaysListed = 0;

    /// <summary>Drawn at random like the rest, but its purchases are counted across refreshes.</summary>
    public const int Limited = 2;

    public int ShopitemId;
    public string Name = "";
    public string Describe = "";
    public string Img = "";

    /// <summary>The template id of what it grants, of any kind.</summary>
    public int BoxId;

    /// <summary>1 game money, 2 energy, 3 ore, 4 khorium.</summary>
    public int PriceType;
    public int PriceValue;

    /// <summary>The lowest and the highest player level at which it is offered.</summary>
    public int[] commanderLevel = [];

    /// <summary>Purchases left.</summary>
    public int LimitedNum;
    public int RefreshType;

    /// <summary>How many one purchase grants.</summary>
    public int Account = 1;
    public long RefreshWeight;
    public long weightStart;
    public long weightEnd;

    public void setWeightStartAndEnd(long start, long end) => (weightStart, weightEnd) = (start, end);

    public bool isInWeightRange(long w) => weightStart <= w && w < weightEnd;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "Item_Id": ShopitemId = Cell.Int(value); break;
            case "str_Name": Name = value ?? ""; break;
            case "str_Describe": Describe = value ?? ""; break;
            case "str_Icon": Img = value ?? ""; break;
            case "BoxID": BoxId = Cell.Int(value); break;
            case "PriceType": PriceType = Cell.Int(value); break;
            case "PriceValue": PriceValue = Cell.Int(value); break;
            case "str_CommanderLevelSection": commanderLevel = Cell.Ints(value); break;
            case "LimitedNum": LimitedNum = Cell.Int(value); break;
            case "RefreshType": RefreshType = Cell.Int(value); break;
            case "ItemNum": Account = Cell.Int(value); break;
            case "RefreshWeight": RefreshWeight = Cell.Long(value); break;
        }
    }

    public ShopItem Clone() => (ShopItem)MemberwiseClone();
}
