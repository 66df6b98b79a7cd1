namespace Velkaris.Game.Battle;

/// <summary>Notes on an effect template how long its explosion lasts.</summary>
public sealed class Explosion : Behaviour
{
    public float time = 2;
}
