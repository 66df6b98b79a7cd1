namespace Velkaris.Game.Battle;

/// <summary>Which side a computer-controlled ship turns to its enemy: the bow, the left wing or the right.</summary>
public enum MeetEnemyType
{
    Positive,
    LiftWing,
    RightWing,
}
