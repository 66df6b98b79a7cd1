namespace Velkaris.Game.Battle;

/// <summary>The record of one battle. It outlives the battle scene, for the result screens.</summary>
public sealed class GameData
{
    public int total_PlayerSpaceship_InWar;
    public int total_EnemySpaceship_InWar;
    public int total_NeutralSpaceship_InWar;
    public int destroyed_PlayerSpaceship_InWar;
    public int destroyed_EnemySpaceship_InWar;
    public int destroyed_NeutralSpaceship_InWar;

    public TacticalCore support_PlayerTacticalCore = new();
    public Vector3 playerBeginPoint;
    public Vector3 playerBeginRotate;
    public List<SPData> playerDatas = [];
    public List<SPData> neutralDatas = [];
    public List<SPData> pvpDatas = [];
    public List<WaveData> pveDatas = [];
    public List<SKData> obstacleDatas = [];

    public bool isPVP;
    public bool isTrain;
    public bool isGuideLevel;
    public bool isGuide;
    public bool isFirstInLevel;
    public bool isShowDialog;

    public bool isPrepare;
    public bool isPlaying;

    /// <summary>The battle has ended, or a retreat has begun.</summary>
    public bool isEnd;

    /// <summary>The result is final: <see cref="IsWon"/> holds it and no ship takes damage any more.</summary>
    public bool IsSettled;
    public bool IsWon;

    /// <summary>The retreat was the tutorial's own move, not the player's choice.</summary>
    public bool IsScriptedRetreat;

    /// <summary>Where the closing camera looks, for how long and from how far. The delay is 0 until a ship is lost.</summary>
    public Vector3 lastFightPosition;
    public float lastFightCoreDelay;
    public float lastFightCoreRadius;
    public float applicationTimeScale = 1;

    /// <summary>Whole seconds since the battle scene started.</summary>
    public int playingTime;

    /// <summary>Seconds of deployment left.</summary>
    public int prepareTime;

    /// <summary>Seconds of fighting left.</summary>
    public int totalTime;

    public int maxDamageCount;
    public float extraMuzzleCD;
    public Vector3 warRange;
    public FightMission? fightMission;
    public int shipExp;
    public int battleID;
    public int maxEnemy;
    public string battleName = "";
    public string dialog = "";

    private int total_Enemy;

    /// <summary>How many enemy ships the battle holds, those of later waves included.</summary>
    public int TotalEnemy => total_Enemy != 0 ? total_Enemy : total_Enemy = CountEnemies(null);

    public int GetEnemySpaceshipCount(int tempId) => CountEnemies(tempId);

    public int GetNeutralSpaceshipCount(int tempId) => Count(neutralDatas, tempId);

    /// <summary>The record of the very ship object that the core was built from.</summary>
    public SPData? GetSpData(Core? core)
    {
        if (!core.IsAlive())
        {
            return null;
        }

        var ship = core.Properties.spaceship;
        if (core.IsPlayer())
        {
            return Find(playerDatas, ship);
        }

        if (core.IsNeutral())
        {
            return Find(neutralDatas, ship);
        }

        foreach (var wave in pveDatas)
        {
            if (Find(wave.spDatas, ship) is { } record)
            {
                return record;
            }
        }

        return Find(pvpDatas, ship);
    }

    /// <summary>Strikes out an enemy or neutral ship that could not be spawned, so that no objective waits for it.</summary>
    public void Withdraw(SPData record)
    {
        neutralDatas.Remove(record);
        pvpDatas.Remove(record);
        foreach (var wave in pveDatas)
        {
            wave.spDatas.Remove(record);
        }

        total_Enemy = 0;
    }

    private int CountEnemies(int? tempId)
    {
        if (isPVP)
        {
            return Count(pvpDatas, tempId);
        }

        var count = 0;
        foreach (var wave in pveDatas)
        {
            count += Count(wave.spDatas, tempId);
        }

        return count;
    }

    private static int Count(List<SPData> records, int? tempId)
    {
        var count = 0;
        foreach (var record in records)
        {
            if (tempId is null || record.spaceship.templateId == tempId)
            {
                count++;
            }
        }

        return count;
    }

    private static SPData? Find(List<SPData> records, Spaceship ship)
    {
        foreach (var record in records)
        {
            if (ReferenceEquals(record.spaceship, ship))
            {
                return record;
            }
        }

        return null;
    }
}
