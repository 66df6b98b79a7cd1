/*
 * Files energy recovery programs in a table apart from the energy ones.
 */
namespace Velkaris.Game.Data;

/// <summary>Every <see cref="EnergyRecoverProgram"/>, by id.</summary>
public sealed class EnergyRecoverProgramLibrary : UpgradeProgramLibrary<EnergyRecoverProgramLibrary, EnergyRecoverProgram>
{
    public void AddEnergyRecoverProgram(EnergyRecoverProgram program) => Add(program);

    /// <summary>
    /// A missing id gives a fresh program, which is not stored.
    /// </summary>
    public EnergyRecoverProgram GetEnergyProgramByUid(int uid) => Get(uid);
}
