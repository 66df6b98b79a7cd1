namespace Velkaris.Game.Net;

public abstract partial class PlayerRecord
{
    /// <summary>The slots themselves. Anything but the three teams has none.</summary>
    public long[] GetSpaceshipIDByTeam(Team team) => team switch
    {
        Team.One => teamOne,
        Team.Two => teamTwo,
        Team.Three => teamThree,
        _ => [],
    };

    public List<Spaceship> GetFightTeam() => ShipsOf(GetSpaceshipIDByTeam(fightTeam));

    /// <summary>The team and slot of a ship; team 0 when it is in none.</summary>
    public (int Team, int Slot) FinInTeam(long uniqueId)
    {
        for (var team = Team.One; team <= Team.Three; team++)
        {
            if (Array.IndexOf(GetSpaceshipIDByTeam(team), uniqueId) is >= 0 and var slot)
            {
                return ((int)team, slot);
            }
        }

        return (0, 0);
    }

    /// <summary>The team (1 to 3) that holds a ship; 0 when none does.</summary>
    public int GetTeam(long uniqueId) => FinInTeam(uniqueId).Team;

    /// <summary>The ship in one slot of a team; 0 for an empty slot, or for anything but the three teams.</summary>
    public long GetTeamMember(int team, int slot) =>
        GetSpaceshipIDByTeam((Team)team) is var slots && (uint)slot < slots.Length ? slots[slot] : 0;

    /// <summary>The last slot of a team that holds a ship; -1 when none does.</summary>
    public int GetTeamMemberIndex(int team, long uniqueId) => Array.LastIndexOf(GetSpaceshipIDByTeam((Team)team), uniqueId);

    /// <summary>
    /// Puts a ship into a slot, or empties the slot for id 0. Within one team the two ships change places; otherwise the
    /// slot's occupant leaves the teams.
    /// </summary>
    public void SetTeamMember(int team, int slot, long uniqueId)
    {
        var oldTeam = uniqueId > 0 ? GetTeam(uniqueId) : 0;
        if (oldTeam > 0)
        {
            var oldSlot = GetTeamMemberIndex(oldTeam, uniqueId);
            GetSpaceshipIDByTeam((Team)oldTeam)[oldSlot] = oldTeam == team ? GetTeamMember(team, slot) : 0;
        }

        GetSpaceshipIDByTeam((Team)team)[slot] = uniqueId;
        RefreshTeam();
    }

    /// <summary>Packs the ships of each team to its front.</summary>
    public void RefreshTeam() => KeepInTeams(id => id > 0);

    /// <summary>Drops every ship that is no longer owned from the teams and from the repair queue.</summary>
    public void ForgetLostShips()
    {
        KeepInTeams(id => Package.GetSpaceshipById(id) is not null);
        repairQueue.RemoveAll(id => Package.GetSpaceshipById(id) is null);
    }

    /// <summary>Gives each ship of the fight team experience. A core keeps its share of a maximum that grows.</summary>
    public void RewardFightTeam(int shipExp, Action<Spaceship, int>? onLevelUp = null)
    {
        foreach (var ship in GetFightTeam())
        {
            var (share, oldLevel) = ((float)ship.currentCoreLife / ship.CoreLife, ship.Level);
            SubmitShipLevelGC(ship.AddExp(shipExp));
            ship.currentCoreLife = (int)(share * ship.CoreLife);
            if (ship.Level > oldLevel)
            {
                onLevelUp?.Invoke(ship, oldLevel);
            }
        }
    }

    private List<Spaceship> ShipsOf(IEnumerable<long> ids) => [.. ids.Select(Package.GetSpaceshipById).OfType<Spaceship>()];

    private void KeepInTeams(Func<long, bool> keep)
    {
        (teamOne, teamTwo, teamThree) = (Packed(teamOne), Packed(teamTwo), Packed(teamThree));

        long[] Packed(long[] slots) => [.. slots.Where(keep).Concat(new long[TeamSize]).Take(TeamSize)];
    }
}
