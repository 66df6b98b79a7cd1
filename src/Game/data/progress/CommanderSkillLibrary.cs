/*
 * Keeps the branches and the skill rows as plain lists in the order of loading. Repeated ids are
 * not filtered, so loading twice into one instance doubles the rows.
 */
namespace Velkaris.Game.Data;

/// <summary>The branches and skills of the commander's skill tree.</summary>
public sealed class CommanderSkillLibrary : Singleton<CommanderSkillLibrary>
{
    private readonly List<CommanderSkillData> mTemplesTechnologySkillList = [];
    private readonly List<CommanderSkillType> mTempLesTechnologyList = [];

    public void AddCommanderSkillType(CommanderSkillType row) => mTempLesTechnologyList.Add(row);

    /// <summary>
    /// Matches by reference, as the row class defines no equality: another object with the same ids
    /// is not removed.
    /// </summary>
    public void RemoveCommanderSkillType(CommanderSkillType row) => mTempLesTechnologyList.Remove(row);

    public void AddCommanderSkillData(CommanderSkillData row) => mTemplesTechnologySkillList.Add(row);

    public void RemoveCommanderSkillData(CommanderSkillData row) => mTemplesTechnologySkillList.Remove(row);

    /// <summary>The skill's last row.</summary>
    public CommanderSkillData? GetCommanderSkillData(long id) => mTemplesTechnologySkillList.FindLast(row => row.templateId == id);

    /// <summary>
    /// Gives out the library's own list, so a caller that changes it changes the library.
    /// </summary>
    public List<CommanderSkillType> GetAllCommanderSkillType() => mTempLesTechnologyList;
}
