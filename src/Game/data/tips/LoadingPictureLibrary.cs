/*
 * Sorts pictures into groups by groupId, creating a group when an id first appears. Groups can
 * then be searched by id or player level, and pictures by their own id across the groups; a search
 * without a match gives null.
 */
namespace Velkaris.Game.Data;

/// <summary>The groups of loading pictures. Every search takes the first match.</summary>
public sealed class LoadingPictureLibrary : Singleton<LoadingPictureLibrary>
{
    private readonly List<LoadingPictureGroup> groupList = [];

    public IReadOnlyList<LoadingPictureGroup> All => groupList;

    public void addLoadingPictureData(LoadingPictureData row)
    {
        if (getLoadingPictureGroupByGroupId(row.groupId) is not { } group)
        {
            group = new LoadingPictureGroup(row);
            groupList.Add(group);
        }

        // Needed for a new group too, as its constructor copies only the id and level range.
        group.addLoadingPictureData(row);
    }

    public LoadingPictureGroup? getLoadingPictureGroupByGroupId(int id) => groupList.Find(group => group.groupId == id);

    public LoadingPictureGroup? getLoadingPictureGroupByPlayerLevel(int level) => groupList.Find(group => group.Suits(level));

    public LoadingPictureData? getLoadingPictureDataById(int loadingPictureId) =>
        groupList.Select(group => group.getLoadingPictureDataById(loadingPictureId)).FirstOrDefault(row => row is not null);
}
