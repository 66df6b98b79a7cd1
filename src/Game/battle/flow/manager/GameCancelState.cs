/*
 * Does all its work once, on entry. It settles the result, shuts off input and ends each force,
 * then sends the message package. After that it clears the battle's aids and main view from the
 * screen and leaves the ending to the owner.
 */
namespace Velkaris.Game.Battle;

/// <summary>The end: the result is fixed and reported, the ending plays, and then the result window opens.</summary>
public sealed class GameCancelState : FSMState<GameManager, GameState>
{
    public override GameState StateID => GameState.Cancel;

    public override void Enter(GameManager owner)
    {
        var proxy = GameProxy.Instance;
        proxy.LogicRequestSettleResult();
        FightEventSystem.Instance.Enabled = false;
        owner.GetBattleManager().ForEach(force => force.EndBattle());

        Log.Info("进入游戏退出状态:还未发送战后信息！");
        proxy.LogicRequestSendMessagePackage();
        Log.Info("进入游戏退出状态:已经发送战后信息！");

        // Slow motion starts here because the delay it returns is what the ending animation below
        // is given.
        var delay = proxy.LogicRequestPlaySlowMotion();
        proxy.LogicRequestFocusSpaceship(null);
        AssistRendererManager.Instance.DisplayActiving(false, null);
        AssistRendererManager.Instance.DisplaySighting(false, null);
        PathRendererManager.Instance.HideAll();
        proxy.LogicRequestHideMainView();

        Log.Info("进入游戏退出状态:获取战后延迟时间！");
        owner.PlayEndingAnimation(delay);
    }
}
