namespace Velkaris.Game.Battle;

/// <summary>A change of speed, shown on each of a ship's engines and not at all on a drone.</summary>
public sealed class MoveSpeedEffect(int sign) : AttributeEffect(static (ref m, amount) => m.moveSpeedPercent += amount, sign)
{
    public override IEnumerable<Wait> OnLoadBuffEffect() => hostSpacehisp switch
    {
        null => [],
        { Engine.Target_Engine: { Length: > 0 } engines } => ShowOn(engines),
        _ => base.OnLoadBuffEffect(),
    };
}
