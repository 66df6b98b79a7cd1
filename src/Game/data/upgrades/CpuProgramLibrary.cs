/*
 * Narrows the shared id table to CPU programs for loading and lookup.
 */
namespace Velkaris.Game.Data;

/// <summary>Every <see cref="CpuProgram"/>, by id.</summary>
public sealed class CpuProgramLibrary : UpgradeProgramLibrary<CpuProgramLibrary, CpuProgram>
{
    /// <summary>
    /// A repeated id throws.
    /// </summary>
    public void AddCpuProgram(CpuProgram program) => Add(program);

    public CpuProgram GetCpuProgram(int uid) => Get(uid);
}
