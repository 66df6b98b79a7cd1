namespace Velkaris.Game.Server;

/// <summary>The local server's state.</summary>
public sealed class ServerData : Singleton<ServerData>
{
    private const int ShipsDestroyed = 13;

    public bool isFighting;

    private readonly PlayerAchievementLibrary achievements = new();

    public void SubmitDestroyShip() => achievements.ChangeAchieveNumber(ShipsDestroyed, 1, true);
}
