/*
 * Looks up experience programs by id in the base class's table.
 */
namespace Velkaris.Game.Data;

/// <summary>Every <see cref="ExpProgram"/>, by id.</summary>
public sealed class ExpProgramLibrary : UpgradeProgramLibrary<ExpProgramLibrary, ExpProgram>
{
    public void AddExpProgram(ExpProgram program) => Add(program);

    /// <summary>
    /// An unknown id reads as 0 at every level.
    /// </summary>
    public ExpProgram GetExpProgramByUid(int uid) => Get(uid);
}
