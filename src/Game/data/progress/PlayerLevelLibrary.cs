/*
 * Maps each player level to an experience and a stamina amount, kept in two dictionaries that
 * AddRow fills together from one table row. Looking up a level without a row gives 0.
 */
using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>The experience that fills each player level, and its stamina.</summary>
public sealed class PlayerLevelLibrary : Singleton<PlayerLevelLibrary>
{
    private readonly Dictionary<int, int> library = [];
    private readonly Dictionary<int, int> staminaLib = [];

    /// <summary>
    /// Add throws on a repeated level, so a level can be loaded only once.
    /// </summary>
    public void AddLevelExp(int level, int exp) => library.Add(level, exp);

    public void AddLevelStamina(int level, int stamina) => staminaLib.Add(level, stamina);

    /// <summary>
    /// Counts rows, so it equals the highest level only while levels run from 1 without gaps.
    /// </summary>
    public int GetMaxLevel() => library.Count;

    public int GetExp(int level) => library.GetValueOrDefault(level);

    public int GetStamina(int level) => staminaLib.GetValueOrDefault(level);

    internal void AddRow(XElement row)
    {
        // A column that the row does not report leaves its value at 1.
        int level = 1, exp = 1, stamina = 1;
        row.ReadColumns((tag, value) =>
        {
            switch (tag)
            {
                case "Level": level = Cell.Int(value); break;
                case "LevelUpRequiredExp": exp = Cell.Int(value); break;
                case "MaxPower": stamina = Cell.Int(value); break;
            }
        });
        AddLevelExp(level, exp);
        AddLevelStamina(level, stamina);
    }
}
