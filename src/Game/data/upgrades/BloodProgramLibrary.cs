/*
 * Gives the shared id table typed entry points for core life programs.
 */
namespace Velkaris.Game.Data;

/// <summary>Every <see cref="BloodProgram"/>, by id.</summary>
public sealed class BloodProgramLibrary : UpgradeProgramLibrary<BloodProgramLibrary, BloodProgram>
{
    /// <summary>
    /// A repeated id throws.
    /// </summary>
    public void AddBloodProgram(BloodProgram program) => Add(program);

    public BloodProgram GetBloodProgramByUid(int uid) => Get(uid);
}
