using System.Xml.Linq;

namespace Velkaris.Game.Server;

/// <summary>A khorium pack of the store.</summary>
public sealed class RechargeItem : XMLDataReader
{
    /// <summary>The two digits that end an order id.</summary>
    public int uid;
    public string name = "";
    public int KhAccount = 1;

    /// <summary>Free khorium on top.</summary>
    public int extra;
    public string appid = "";
    public string img = "";

    /// <summary>A box item that comes with it; 0 for none.</summary>
    public int boxid;
    public double money;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "uId": uid = Cell.Int(value); break;
            case "str_Name": name = value ?? ""; break;
            case "str_Icon": img = value ?? ""; break;
            case "KhAccount": KhAccount = Cell.Int(value); break;
            case "Extra": extra = Cell.Int(value); break;
            case "BoxId": boxid = Cell.Int(value); break;
            case "str_AppId": appid = value ?? ""; break;
            case "Money": money = Cell.Double(value); break;
        }
    }
}
