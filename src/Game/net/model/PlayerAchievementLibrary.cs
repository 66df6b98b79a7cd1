using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Game.Net;

/// <summary>The player's progress on each achievement counter. The client and the server each keep one.</summary>
public sealed class PlayerAchievementLibrary
{
    private static PlayerAchievementLibrary? _Instance;

    public bool isServer;
    public List<Achieve> MyList = [];

    /// <summary>The points of every level claimed.</summary>
    public int AllCount;

    /// <summary>The client's. After null, the next use makes an empty one.</summary>
    [AllowNull]
    public static PlayerAchievementLibrary Instance
    {
        get => _Instance ??= new PlayerAchievementLibrary();
        set => _Instance = value;
    }

    /// <summary>The progress of a counter, begun at its first level when there is none yet.</summary>
    public Achieve? GetAchieveByID(int id)
    {
        var entry = MyList.Find(entry => entry.AchieveId == id);
        if (entry is null && AchievementLibrary.Instance.GetAchieveType(id)?.GetLevel(1) is { } first)
        {
            MyList.Add(entry = first.Clone());
        }

        return entry;
    }

    /// <summary>Every counter: those with a reward to claim first, then by id.</summary>
    public Achieve[] GetList()
    {
        Array.ForEach(AchievementLibrary.Instance.GetList(), ladder => GetAchieveByID(ladder.GroupId));
        MyList = [.. MyList.OrderByDescending(IsReached).ThenBy(entry => entry.AchieveId)];
        return [.. MyList];
    }

    public void AddServerAchieve(S2CAchievement value)
    {
        AllCount = value.totalAchNum;
        MyList.AddRange(value.achievements.Select(record =>
            new Achieve { AchieveId = record.achId, AchieveLevel = record.achLevel, AchieveNumber = record.achNum }));
    }

    /// <summary>Adds to a counter when the flag is set, and otherwise raises it to the number.</summary>
    public void ChangeAchieveNumber(int typevalue, long number, bool flag)
    {
        if (GetAchieveByID(typevalue) is not { } entry)
        {
            MyList.Add(entry = new Achieve { AchieveId = typevalue, AchieveLevel = 1 });
        }

        entry.AchieveNumber = flag ? entry.AchieveNumber + number : Math.Max(entry.AchieveNumber, number);
    }

    public void SubmitToGameCenter(int typevalue) => GetAchieveByID(typevalue);

    public void SubmitToRank(int value) => AllCount += value;

    private static bool IsReached(Achieve entry) =>
        AchievementLibrary.Instance.Contains(entry.AchieveId)
        && entry.AchieveNumber >= AchievementLibrary.Instance.GetAchieveType(entry.AchieveId)?.GetLevel(
            entry.AchieveLevel)?.TargetValue;
}
