using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>One level of an achievement counter or, in a player's record, the progress of that counter.</summary>
public sealed class Achieve : XMLDataReader
{
    public string Name = "";

    /// <summary>The counter.</summary>
    public int AchieveId;
    public long TargetValue;
    public int NeedCommanderLevel;

    /// <summary>In a progress entry, the level to claim next.</summary>
    public int AchieveLevel;
    public string Info = "";
    public int AchievePoint;
    public int RewardItem;
    public int RewardNumber;
    public int Exp;

    /// <summary>Its name in the platform's achievement service.</summary>
    public string Identifier = "";

    /// <summary>The count reached; only in progress entries.</summary>
    public long AchieveNumber;

    public string GetAchieveNumber() => AchieveNumber.ToText();

    public string GetTargetValue() => TargetValue.ToText();

    public void readFromXml(XElement node) => node.ReadColumns(WriteValue);

    public void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "str_Name": Name = value ?? ""; break;
            case "AchieveId": AchieveId = Cell.Int(value); break;
            case "TargetValue": TargetValue = Cell.Long(value); break;
            case "NeedCommanderLevel": NeedCommanderLevel = Cell.Int(value); break;
            case "AchieveLevel": AchieveLevel = Cell.Int(value); break;
            case "str_Describe": Info = value ?? ""; break;
            case "AchievePoint": AchievePoint = Cell.Int(value); break;
            case "RewardItem": RewardItem = Cell.Int(value); break;
            case "RewardNumb": RewardNumber = Cell.Int(value); break;
            case "Exp": Exp = Cell.Int(value); break;
            case "Identifier": Identifier = value ?? ""; break;
        }
    }

    public Achieve Clone() => (Achieve)MemberwiseClone();
}
