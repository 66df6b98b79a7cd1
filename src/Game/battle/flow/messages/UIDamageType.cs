namespace Velkaris.Game.Battle;

/// <summary>The look of a floating damage number: plain, critical, on a shield, or from a tactical skill.</summary>
public enum UIDamageType
{
    Normal,
    CRI,
    Shield,
    Multiple,
}
