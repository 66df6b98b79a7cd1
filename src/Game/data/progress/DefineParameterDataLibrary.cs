/*
 * Stores each named constant as text and converts it when asked for, so a value that is not a
 * number fails in the getter and not during the load. AddRow takes one name and value from each
 * row, and a later row of the same name replaces the earlier one.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>The named constants. A missing name reads as "0".</summary>
public sealed class DefineParameterDataLibrary : Singleton<DefineParameterDataLibrary>
{
    private const string Missing = "0";

    private readonly Dictionary<string, string?> defineParameterDict = [];

    public bool Contains(string name) => defineParameterDict.ContainsKey(name);

    public void OnAddDefineParameter(string name, string? value) => defineParameterDict[name] = value;

    /// <summary>
    /// The default covers an absent name; a name stored with a blank value gives null, which the
    /// numeric getters also read as zero.
    /// </summary>
    public string? OnGetValueByKey(string name) => defineParameterDict.GetValueOrDefault(name, Missing);

    public int GetInt(string name) => Cell.Int(OnGetValueByKey(name));

    public long GetLong(string name) => Cell.Long(OnGetValueByKey(name));

    public float GetFloat(string name) => Cell.Float(OnGetValueByKey(name));

    internal void AddRow(XElement row)
    {
        // The two columns may come in either order, so both are gathered before the pair is
        // stored.
        string? name = "", value = "";
        row.ReadColumns((tag, text) =>
        {
            switch (tag)
            {
                case "str_ParameterName": name = text; break;
                case "str_ParameterValue": value = text; break;
            }
        });
        OnAddDefineParameter(name ?? "", value);
    }
}
