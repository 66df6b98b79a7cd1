/*
 * Fills the battle record that the battle runs from. Both Build methods start with BeginRecord,
 * which clears the previous record, and then add the fleet through Enlist and the opposing side.
 * Lives are brought into range on the player's Spaceship objects themselves, before a record is
 * made from them. Against a level, the groups become waves, and the mission is converted once all
 * ships are in. Anything written to the record before a Build call is lost.
 */
using System.Globalization;

namespace Velkaris.Game.Battle;

// Building the battle record from a level and a fleet.
public sealed partial class GameProxy
{
    /// <summary>
    /// Replaces the level's own waiting time in training.
    /// </summary>
    private const int TrainingPrepareTime = 1;

    /// <summary>A ship that enters with less than this share of its life has lost its stern.</summary>
    private const float CrippledBelow = 0.5f;

    /// <summary>
    /// Overrides whatever rotation a player's record starts with, so the whole fleet faces the same
    /// way.
    /// </summary>
    private static readonly Vector3 FleetRotation = new(0, 90, 0);

    public void BuildPVEGameData(bool isTrain, Level level, List<Spaceship> player, bool isGuideLevel)
    {
        // Must come first, since it empties the record that the lines below fill.
        var data = BeginRecord(level.beginPoint, level.RangeX, level.RangeY);
        data.isTrain = isTrain;
        data.isGuideLevel = isGuideLevel;
        data.isGuide = UserGuildManager.IsUserGuide();
        data.shipExp = level.ShipExp;
        data.battleID = level.LevelId;
        data.battleName = level.battleName ?? "";
        data.maxEnemy = level.MaxEnemy;
        data.dialog = level.Dialog ?? "";
        data.isFirstInLevel = PlayerData.Instance.BattleIndex == level.LevelId;
        // Needs the two values set just above: the dialog shows only if the player's battle index
        // stands at this level and the level has a text.
        data.isShowDialog = data.isFirstInLevel && data.dialog.Length > 0;
        data.prepareTime = isTrain ? TrainingPrepareTime : (int)level.waitTime;
        data.totalTime = (int)level.totalTime;
        data.playerBeginRotate = level.commandPoint;
        FightSoundManager.Instance.SetBasePitch(Time.Scale);

        foreach (var ship in player)
        {
            // Ships of a guide level start at their configured share of life. Other ships keep the
            // damage they bring, and a destroyed part stays at 0.
            if (isGuideLevel)
            {
                ApplyInitialLife(ship);
            }
            else
            {
                ClampLives(ship, leastPartLife: 0);
            }

            ship.currentEnergy = ship.Energy;
            Enlist(data, ship);
        }

        // Each group becomes a wave, but only the first group of neutrals is used. Obstacles whose
        // device is unknown come back as null and are dropped by OfType.
        data.pveDatas = [.. level.groups.Select(WaveOf)];
        data.neutralDatas = level.neutrals.FirstOrDefault() is { } neutrals ? RecordsOf(neutrals) : [];
        data.obstacleDatas = [.. level.obstacle.sks.Select(ObstacleOf).OfType<SKData>()];

        // Last, because the objectives count the ships above.
        data.fightMission = FightMissionGen.Convert(level.Mission) ?? new FM_DestroyAllEnemies();
    }

    /// <summary>A battle against another player's fleet. It has no objective, whatever <paramref name="mission"/> says.</summary>
    public void BuildPVPGameData(int waitTime, int totalTime, Vector3 beginPoint, int rangeX, int rangeY, MissionDef? mission,
        List<Spaceship> player, List<Spaceship> enemy)
    {
        var data = BeginRecord(beginPoint, rangeX, rangeY);
        data.isPVP = true;
        data.prepareTime = waitTime;
        data.totalTime = totalTime;
        // Leaves out null entries and ships whose fixFinishTime is above zero.
        foreach (var ship in player.Where(ship => ship is { fixFinishTime: <= 0 }))
        {
            // A part at 0 is raised to 1 here, so no part enters this kind of battle destroyed,
            // unlike in BuildPVEGameData.
            ClampLives(ship, leastPartLife: 1);
            Enlist(data, ship);
        }

        data.pvpDatas = [.. enemy.Select(FightResourceFactory.CreateSpData)];
    }

    /// <summary>Restores a ship's five lives and its energy.</summary>
    public void onResetData(Spaceship ship)
    {
        // Training calls this on its copy before BuildPVEGameData, whose clamping then finds every
        // life full and changes nothing.
        ship.currentBowLife = ship.BowLife;
        ship.currentPoopLife = ship.PoopLife;
        ship.currentLeftWingLife = ship.LeftWingLife;
        ship.currentRightWingLife = ship.RightWingLife;
        ship.currentCoreLife = ship.CoreLife;
        ship.currentEnergy = ship.Energy;
    }

    private GameData BeginRecord(Vector3 beginPoint, int rangeX, int rangeY)
    {
        onClearGameData();
        var data = Record;
        data.applicationTimeScale = Time.Scale;
        data.playerBeginPoint = beginPoint;
        // The level's second range is a depth on the ground plane, so it goes into Z and Y stays
        // 0.
        data.warRange = new Vector3(rangeX, 0, rangeY);
        var extraCooldown = DefineParameterDataLibrary.Instance.OnGetValueByKey("EXTRA_MUZZLE_CD_TIME");
        // The invariant culture makes a decimal point read the same on every machine. If the
        // parameter is missing or no number, the field keeps the value it has after the clearing.
        if (float.TryParse(extraCooldown, CultureInfo.InvariantCulture, out var milliseconds))
        {
            data.extraMuzzleCD = milliseconds / GlobleDefines.ITMSTOSecond;
        }

        return data;
    }

    private static void Enlist(GameData data, Spaceship ship)
    {
        var record = FightResourceFactory.CreateSpData(ship);
        record.rotation = FleetRotation;
        data.playerDatas.Add(record);
        // Only the ship's own devices are looked at; those of its drones sit deeper, in the uav
        // records, and are not added.
        foreach (var deviceCore in record.deviceCores.Where(core => core.device.tacticalMarking))
        {
            data.support_PlayerTacticalCore.AddDevice(deviceCore.device);
        }
    }

    private static WaveData WaveOf(Group group) => new()
    {
        waveIndex = group.GroupName,
        spDatas = RecordsOf(group),
        playingTime = group.PlayingTime,
        overNumber = group.OverNumber,
        designatedShip = group.DesignatedShip,
        designatedSpace = group.DesignatedSpace,
        designatedRadius = group.DesignatedRadius,
    };

    private static List<SPData> RecordsOf(Group group)
    {
        List<SPData> records = [];
        foreach (var entry in group.enemyShips)
        {
            // An unknown ship is logged and skipped, so a wave can hold fewer ships than its group
            // lists, or none.
            if (DataManager.Instance.OnGetSpaceShipInWarehouse(entry.shipId) is not { } ship)
            {
                Log.Error($"Group {group.GroupName} of the level names ship {entry.shipId}, which does not exist.");
                continue;
            }

            // Life and energy are settled before the record is made from the ship.
            ApplyInitialLife(ship);
            ship.currentEnergy = ship.Energy;
            var record = FightResourceFactory.CreateSpData(ship);
            record.position = entry.position;
            record.rotation = entry.rotation;
            records.Add(record);
        }

        return records;
    }

    private static SKData? ObstacleOf(SK entry) => DeviceLibrary.Instance.GetDevice(entry.skillId) is not { } device ? null : new(device)
    {
        position = entry.position,
        rotation = entry.rotation,
        type = entry.type,
        playingTime = entry.playingTime,
        randomXZ = entry.randomXZ,
        randomAngleY = entry.randomAngleY,
        probability = entry.probability,
    };

    /// <summary>
    /// Scales the current lives, not the full ones, so a second call on the same ship would reduce
    /// it again: 1000 at a share of 0.5 becomes 500, then 250.
    /// </summary>
    private static void ApplyInitialLife(Spaceship ship)
    {
        var share = ship.InitialCoreLifePercentage;
        ship.currentBowLife = (int)(ship.currentBowLife * share);
        // With lives of 1000 and a share of 0.4, the other parts keep 400 but the stern gets 0. At
        // exactly 0.5 the stern still keeps 500.
        ship.currentPoopLife = share < CrippledBelow ? 0 : (int)(ship.currentPoopLife * share);
        ship.currentLeftWingLife = (int)(ship.currentLeftWingLife * share);
        ship.currentRightWingLife = (int)(ship.currentRightWingLife * share);
        ship.currentCoreLife = (int)(ship.currentCoreLife * share);
        // Needed after the scaling: a share of 0 would leave the core at 0, and a share above 1
        // could push lives past full.
        ClampLives(ship, leastPartLife: 0);
    }

    /// <summary>Brings every life into its range. No ship enters a battle dead.</summary>
    private static void ClampLives(Spaceship ship, int leastPartLife)
    {
        ship.currentBowLife = Clamp(ship.currentBowLife, leastPartLife, ship.BowLife);
        ship.currentPoopLife = Clamp(ship.currentPoopLife, leastPartLife, ship.PoopLife);
        ship.currentLeftWingLife = Clamp(ship.currentLeftWingLife, leastPartLife, ship.LeftWingLife);
        ship.currentRightWingLife = Clamp(ship.currentRightWingLife, leastPartLife, ship.RightWingLife);
        // The core's minimum is fixed at 1, whatever the caller allows for the parts.
        ship.currentCoreLife = Clamp(ship.currentCoreLife, 1, ship.CoreLife);

        // The minimum is applied last and so wins over the full life: a part with a full life of 0
        // and a minimum of 1 ends at 1. Math.Clamp would throw in that case.
        static int Clamp(int life, int least, int full) => Math.Max(Math.Min(life, full), least);
    }
}
