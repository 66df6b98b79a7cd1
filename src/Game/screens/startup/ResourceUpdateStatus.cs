namespace Velkaris.Game.Screens;

/// <summary>The steps of the start-up load.</summary>
public enum ResourceUpdateStatus
{
    begin = 1,
    version = 2,
    Update_Version = 3,
    loadtemplete = 4,
    loadingtemplete = 5,
    playerData = 6,
    playerDataRequest = 7,
    end = 8,
}
