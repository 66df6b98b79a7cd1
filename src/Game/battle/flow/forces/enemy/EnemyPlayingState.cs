namespace Velkaris.Game.Battle;

/// <summary>The enemy fights, and further waves warp in: in order, and at most one a frame.</summary>
public sealed class EnemyPlayingState : FSMState<EnemyManager, GameState>
{
    /// <summary>Seconds since the last wave, or since play began.</summary>
    private float timer;

    public override GameState StateID => GameState.Playing;

    public override void Enter(EnemyManager owner)
    {
        owner.Order(ShipStatus.AI);
        timer = 0;
    }

    public override void Execute(EnemyManager owner)
    {
        if (owner.NextWave is not { } wave || owner.IsCrowded)
        {
            return;
        }

        timer += FightTime.deltaTime;
        if (timer > wave.playingTime || owner.IsCalledFor(wave))
        {
            timer = 0;
            owner.Release(wave, ShipStatus.JumpIn);
        }
    }
}
