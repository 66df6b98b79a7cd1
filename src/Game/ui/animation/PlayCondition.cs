namespace Velkaris.Game.UI;

/// <summary>What a group does about a tweener whose object is switched off when it is played.</summary>
public enum PlayCondition
{
    DoNothing,
    Activate,
    IgnoreState,
}
