using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>Anything that a player can own, buy or be granted: a template, or an owned copy of one.</summary>
public class Item : XMLDataReader
{
    /// <summary>Given by the server to an owned ship or device; 0 in a template.</summary>
    public long uniqueId;
    public int templateId;

    private string _name = "";
    public ItemType mainType;
    public int subType;
    public string? model;
    public string? Icon;

    /// <summary>A text key.</summary>
    public string describe = "";
    public int stackNumber = 1;
    public int count = 1;
    public int rare;
    public int isUnique;

    /// <summary>A text key, or a name that the player gave. The save files call it "_name".</summary>
    public string name { get => _name; set => _name = value; }

    public int luaMainType => (int)mainType;

    public string luaUniqueId => uniqueId.ToText();

    public virtual void readFromXml(XElement node) => Util.Log("不可再使用此方法");

    public virtual void WriteValue(string? Tag, string? value)
    {
        switch (Tag)
        {
            case "str_Name": name = value ?? ""; break;
            case "str_Describe": describe = value ?? ""; break;
            case "MainType": mainType = Cell.Member<ItemType>(value); break;
            case "SubType": subType = Cell.Int(value); break;
            case "str_Model": model = Cell.AssetName(value) ?? model; break;
            case "StackNumber": stackNumber = Cell.Int(value); break;
            case "Rare": rare = Cell.Int(value); break;
            case "Count": count = Cell.Int(value); break;
            case "IsUnique": isUnique = Cell.Int(value); break;
        }
    }

    /// <summary>A shallow copy: lists, grids and the skill block stay shared.</summary>
    public virtual Item Clone() => (Item)MemberwiseClone();
}
