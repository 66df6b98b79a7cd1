/*
 * Switches the markers on and off through the active state of its own node.
 */
namespace Velkaris.Game.Battle;

/// <summary>Shows the objective's markers.</summary>
public sealed class FightMissionRendererManager : MonoSingleton<FightMissionRendererManager>
{
    [Transient]
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }
}
