/*
 * Files each tip under its groupId, so the first tip of a group fixes the levels that the whole
 * group suits. A caller finds a group by id or level and draws from it, or looks up a tip
 * directly.
 */
namespace Velkaris.Game.Data;

/// <summary>The groups of loading tips. Every search takes the first match.</summary>
public sealed class TipLibrary : Singleton<TipLibrary>
{
    private readonly List<TipGroup> groupList = [];

    public IReadOnlyList<TipGroup> All => groupList;

    public void addTipData(TipData row)
    {
        if (getTipGroupByGroupId(row.groupId) is not { } group)
        {
            group = new TipGroup(row);
            groupList.Add(group);
        }

        // A group just created is still empty until this call.
        group.addTipData(row);
    }

    public TipGroup? getTipGroupByGroupId(int id) => groupList.Find(group => group.groupId == id);

    public TipGroup? getTipGroupByPlayerLevel(int level) => groupList.Find(group => group.Suits(level));

    public TipData? getTipDataById(int tipId) =>
        groupList.Select(group => group.getTipDataById(tipId)).FirstOrDefault(row => row is not null);
}
