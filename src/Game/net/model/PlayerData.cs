namespace Velkaris.Game.Net;

/// <summary>The client's copy of the player's record.</summary>
public sealed class PlayerData : Singleton<PlayerData>
{
    public UserGuildEmun guideBlock = UserGuildEmun.Level1;
    public int guideIndex;
    public string name = "";
    public int BattleIndex = 1;
    public bool isNewMap;

    public int Level { get; set; } = 5;

    public List<Spaceship> GetFightTeam() => [];
}
