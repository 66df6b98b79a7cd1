using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>An area of the star map that starts out hidden.</summary>
public sealed class Fog : XMLDataReader
{
    public int FogId;
    public int RequestPlayerLevel;
    public int FogSize;
    public int GameMoney;

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "FogId": FogId = Cell.Int(value); break;
            case "RequiredPlayerLevel": RequestPlayerLevel = Cell.Int(value); break;
            case "FogSize": FogSize = Cell.Int(value); break;
            case "GameMoney": GameMoney = Cell.Int(value); break;
        }
    }
}
