namespace Velkaris.Game.Server;

/// <summary>The handler of entering a battle. Every entry is accepted.</summary>
public sealed class EnemyServer : Singleton<EnemyServer>
{
    public static EnemyServer GetInstance() => Instance;

    public void OnGetFightTeam(C2SPVEEnterBattleMonster request)
    {
        ServerData.instance.EnterBattle(request.battleId);
        LocalServer.Instance.Answer(CmdCode.PVE_ENTER_BATTLE_MONSTER, true);
    }
}
