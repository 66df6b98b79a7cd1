namespace Velkaris.Game.Battle;

/// <summary>Tests on behaviours that may be missing.</summary>
public static class BehaviourExtensions
{
    public static bool isValide(this Behaviour? behaviour) => behaviour.IsAlive() && behaviour.Enabled;
}
