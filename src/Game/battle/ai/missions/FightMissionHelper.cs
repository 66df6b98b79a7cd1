namespace Velkaris.Game.Battle;

/// <summary>What objectives ask about the battle.</summary>
public static class FightMissionHelper
{
    /// <summary>A ship has arrived within this share of its own radius.</summary>
    public const float ArriveFactor = 0.85f;

    private static GameData Record => GameProxy.Instance.Record;

    public static bool CheckPlayerAllDeath() => Record.destroyed_PlayerSpaceship_InWar == Record.total_PlayerSpaceship_InWar;

    public static bool CheckEnemyAllDeath() => Record.destroyed_EnemySpaceship_InWar == Record.TotalEnemy;

    public static bool CheckGameGuide() => Record.isGuide;

    public static bool CheckGameTotalTime() => Record.totalTime <= 0;

    public static int GetEnemySpaceshipCount(int templateId) => Record.GetEnemySpaceshipCount(templateId);

    public static int GetNeutralSpaceshipCount(int templateId) => Record.GetNeutralSpaceshipCount(templateId);

    /// <summary>The first active ship of a template, on any side.</summary>
    public static Core? FindShip(int templateId) => FindShips(templateId).FirstOrDefault();

    public static List<Core> FindShips(int templateId) =>
        [.. Scene.FindAll<Core>().Where(ship => ship.IsInitialzied && ship.Properties.spaceship.templateId == templateId)];

    /// <summary>Heights don't count. A ship that has arrived jumps out.</summary>
    public static bool ArrivePoint(Core core, Vector3 location)
    {
        var hasArrived = ((core.Node.Position - location) with { Y = 0 }).Length() < ArriveFactor * core.GetMaxRadius();
        if (hasArrived)
        {
            core.ChangeState(ShipStatus.JumpOut);
        }

        return hasArrived;
    }

    public static string GetShipName(int templateId) =>
        RecordOf(templateId) is { } record ? Localisation.GetOrKeep(record.spaceship.name) : "<null>";

    /// <summary>The radius that each ship of the template has in the battle, from its model; 0 if it has none.</summary>
    public static float GetShipRadius(int templateId) =>
        RecordOf(templateId)?.spaceship.model is { Length: > 0 } model && Resources.Load<Node>(PathTools.GetShipPath(model)) is { } template
            ? Core.RadiusOf(Core.BulkOf(template.Get<Volume>()))
            : 0;

    private static SPData? RecordOf(int templateId)
    {
        var enemies = Record.isPVP ? Record.pvpDatas : Record.pveDatas.SelectMany(wave => wave.spDatas);
        return enemies.Concat(Record.neutralDatas).FirstOrDefault(data => data.spaceship.templateId == templateId);
    }
}
