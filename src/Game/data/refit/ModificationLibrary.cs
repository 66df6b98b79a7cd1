/*
 * Keeps modifications in a dictionary keyed by templeteId, where the first row with an id wins and
 * an unknown id gives null.
 */
namespace Velkaris.Game.Data;

/// <summary>The refit modifications, by id.</summary>
public sealed class ModificationLibrary : Singleton<ModificationLibrary>
{
    private readonly Dictionary<int, Modification> library = [];

    public IReadOnlyCollection<Modification> All => library.Values;

    public void AddModification(Modification row) => library.TryAdd(row.templeteId, row);

    public Modification? GetModificationById(int id) => library.GetValueOrDefault(id);
}
