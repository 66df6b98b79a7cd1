namespace Velkaris.Game.Battle;

/// <summary>What ships and drones have in common, for code that meets either through a volume.</summary>
public interface ICore
{
    bool IsDead { get; }

    Properties Properties { get; }
}
