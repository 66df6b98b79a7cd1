namespace Velkaris.Game.Server;

/// <summary>The scores, by box and item, that make a drop certain in the end.</summary>
public sealed class BoxScoreLibrary : Singleton<BoxScoreLibrary>
{
    public Dictionary<int, Dictionary<int, int>> boxscore = [];

    public Dictionary<int, int> GetBoxScore(int boxid)
    {
        boxscore.TryAdd(boxid, []);
        return boxscore[boxid];
    }
}
