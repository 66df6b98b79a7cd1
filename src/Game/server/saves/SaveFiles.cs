using Velkaris.Serialization;

namespace Velkaris.Game.Server;

/// <summary>The names of the save files and the classes that they may hold.</summary>
public static class SaveFiles
{
    public const string Setting = "ServerSetting.bin";
    public const string BoxScores = "BoxScore.bin";
    public const string Achievements = "PlayerAchieve.bin";
    public const string Player = "PlayerData.bin";
    public const string Package = "PlayerPackage.bin";
    public const string Research = "playerResearch.bin";
    public const string Evaluation = "EvaluationLibrary.bin";
    public const string Community = "KTPlayerLibrary.bin";
    public const string Map = "MapData.bin";

    // The stored names are spelled out so that moving a class does not strand the players' files.
    public static GraphFormat Format { get; } = new GraphFormat()
        .Add<ServerSetting>("Server.ServerSetting")
        .Add<BoxScoreLibrary>("Server.BoxScoreLibrary")
        .Add<PlayerDataServer>("Server.PlayerDataServer")
        .Add<PlayerPackageServer>("Server.PlayerPackageServer")
        .Add<ServerAccelerationData>("Server.ServerAccelerationData")
        .Add<Planet>("Server.Planet")
        .Add<ShopItem>("Manager.ShopItem")
        .Add<Achieve>("Manager.Achieve")
        .Add<PlayerAchievementLibrary>("Manager.PlayerAchievementLibrary")
        .Add<Spaceship>("CustomObject.Spaceship")
        .Add<SpaceshipAi>("CustomObject.SpaceshipAi")
        .Add<Device>("CustomObject.Device")
        .Add<Skill>("CustomObject.Skill")
        .Add<MaterialItem>("CustomObject.MaterialItem")
        .Add<Chip>("CustomObject.Chip")
        .Add<Formula>("CustomObject.Formula")
        .Add<EquipLayerGroup>("CustomObject.EquipLayerGroup")
        .Add<EvaluationLibrary>("EvaluationLibrary")
        .Add<KTPlayer>("KTPlayer");

    /// <summary>A deep copy of everything that a save would hold.</summary>
    public static T OnClone<T>(T origin)
        where T : class => Format.Clone(origin);
}
