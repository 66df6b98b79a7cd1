/*
 * Keeps the packs in the order added and finds one by uid with a linear search.
 */
namespace Velkaris.Game.Server;

/// <summary>The khorium packs.</summary>
public sealed class RechargeLibrary : Singleton<RechargeLibrary>
{
    private readonly List<RechargeItem> Library = [];

    public void AddTemplete(RechargeItem item) => Library.Add(item);

    public List<RechargeItem> GetTempletes() => Library;

    /// <summary>
    /// The first match wins if packs share a uid; null if none has it.
    /// </summary>
    public RechargeItem? GetTempletes(int number) => Library.Find(pack => pack.uid == number);
}
