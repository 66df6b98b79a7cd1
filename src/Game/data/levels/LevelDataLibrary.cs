namespace Velkaris.Game.Data;

/// <summary>The battle levels. Lookups give the shared objects.</summary>
public sealed class LevelDataLibrary : Singleton<LevelDataLibrary>
{
    private readonly List<Level> list = [];

    public IReadOnlyList<Level> All => list;

    public void AddLevel(Level l) => list.Add(l);

    public bool Contains(int levelID) => list.Exists(level => level.LevelId == levelID);

    public Level? OnGetLevel(int levelID)
    {
        var found = list.Find(level => level.LevelId == levelID);
        if (found is null)
        {
            Util.LogError($"Can Not Find Level {levelID} in LevelDataLibrary!!!");
        }

        return found;
    }

    /// <summary>The id of any level of a lower grade, or 0 when there is none.</summary>
    public int RandomLevel(int level)
    {
        var easier = list.FindAll(candidate => candidate.level < level);
        return easier.Count == 0 ? 0 : easier[Dice.Play.Range(0, easier.Count)].LevelId;
    }
}
