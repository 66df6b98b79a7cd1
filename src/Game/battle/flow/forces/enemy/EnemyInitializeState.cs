namespace Velkaris.Game.Battle;

/// <summary>The first wave takes its place before deployment, if it is already due.</summary>
public sealed class EnemyInitializeState : FSMState<EnemyManager, GameState>
{
    public override GameState StateID => GameState.Initialize;

    public override void Enter(EnemyManager owner)
    {
        if (owner.NextWave is { } wave && (wave.playingTime <= 0 || owner.IsCalledFor(wave)))
        {
            owner.Release(wave, ShipStatus.Idle);
        }
    }
}
