/*
 * Keeps refit stages keyed by templeteId, read when the row is added; a later row with the same id
 * is ignored, and an unknown id gives null.
 */
namespace Velkaris.Game.Data;

/// <summary>The refit stages, by id.</summary>
public sealed class ModificationProgramLibrary : Singleton<ModificationProgramLibrary>
{
    private readonly Dictionary<int, ModificationProgram> library = [];

    public IReadOnlyCollection<ModificationProgram> All => library.Values;

    public void AddModificationProgram(ModificationProgram row) => library.TryAdd(row.templeteId, row);

    public ModificationProgram? GetModificationProgramGroupById(int id) => library.GetValueOrDefault(id);
}
