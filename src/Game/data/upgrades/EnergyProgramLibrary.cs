/*
 * Files energy programs in the base class's id table.
 */
namespace Velkaris.Game.Data;

/// <summary>Every <see cref="EnergyProgram"/>, by id.</summary>
public sealed class EnergyProgramLibrary : UpgradeProgramLibrary<EnergyProgramLibrary, EnergyProgram>
{
    /// <summary>
    /// Read the program first: its Uid becomes the key.
    /// </summary>
    public void AddEnergyProgram(EnergyProgram program) => Add(program);

    public EnergyProgram GetEnergyProgramByUid(int uid) => Get(uid);
}
