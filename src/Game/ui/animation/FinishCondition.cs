namespace Velkaris.Game.UI;

/// <summary>After which direction of play a group switches its tweeners' objects off.</summary>
public enum FinishCondition
{
    AfterReverse = -1,
    Never,
    AfterForward,
}
