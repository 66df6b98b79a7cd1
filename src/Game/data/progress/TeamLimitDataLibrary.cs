using System.Xml.Linq;

namespace Velkaris.Game.Data;

/// <summary>The player level at which each fleet team opens.</summary>
public sealed class TeamLimitDataLibrary : Singleton<TeamLimitDataLibrary>
{
    private readonly Dictionary<int, int> list = [];

    public void AddTeamLimit(int level, int team) => list.TryAdd(team, level);

    /// <summary>The opening level. A team without a row never opens.</summary>
    public int GetTeamIsOpened(int team) => list.GetValueOrDefault(team, int.MaxValue);

    /// <summary>How many teams are open at a player level.</summary>
    public int GetTeamOpen(int level) => Enumerable.Range(1, (int)Team.Three).Count(team => GetTeamIsOpened(team) <= level);

    internal void AddRow(XElement row)
    {
        int level = 1, team = 1;
        row.ReadColumns((tag, value) =>
        {
            switch (tag)
            {
                case "PlayerLevel": level = Cell.Int(value); break;
                case "FleetNumb": team = Cell.Short(value); break;
            }
        });
        AddTeamLimit(level, team);
    }
}
