namespace Velkaris.Game.Battle;

/// <summary>Battle-wide constants, and the colours and marker templates of the running battle.</summary>
public static class FightDefines
{
    /// <summary>Seconds for which a ship remembers an attacker.</summary>
    public const int CacheTime = 5;
    public const int PreLoadCount = 2;
    public const int MaxLimitSound = 5;
    public const float FightOverDelay = 4;
    public const float FightOverRadius = 10;
    public const float FightOverRadiusOffset = 7;
    public const float LaserDamageCycle = 0.5f;

    /// <summary>Seconds added to the muzzle cooldown of a destroyed part.</summary>
    public const float ShipPairDeadCD = 3;

    /// <summary>How near the edge of the battle area a ship may come before it turns back.</summary>
    public const float LimitRange = 30;
    public const int UIDamagePrefabCount = 20;

    public const string ShipEngineNode = "Target_Engine";
    public const string Hightlight = "Hightlight";
    public const string EngineAniamtionParameter = "Power";
    public const string ResHightlightSuffix = "_Highlight";
    public const string ResEnemySuffix = "_Foe";
    public const string ResTargetPath = "Prefabs/Misc/Misc0001p_Arrow";
    public const string ResTrackPath = "Prefabs/Misc/Misc0002p_TrackPath";
    public const string GAMEROOT = "Prefabs/Fight/Game Root";
    public const string Prefs_SAVE_POS_ROT = "FightDefines.Save.Pos.Rot";
    public const string Prefs_SAVE_AIPrefix = "FightDefines.Save.Ai.";

    /// <summary>Seconds added to the muzzle cooldown of a mount that does not bear on its ship's target.</summary>
    public static float ShipPairAddtionCD;
    public static float JumperAnimationTime = 2;

    public static Colour ColorEnginePlayer = new(1, 235 / 255f, 4 / 255f, 1);
    public static Colour ColorEngineEnemy = new(0, 1, 1, 1);
    public static Colour ColorEngineNeutral = new(0, 1, 1, 1);
    public static Colour ColorHightlightPlayer = new(0, 1, 0, 0.2f);
    public static Colour ColorHightlightEnemy = new(1, 0, 0, 0.2f);
    public static Colour ColorHightlightNeutral = new(1, 0, 0, 0.2f);
    public static Colour PathColor = new(1, 1, 1, 1);

    // Inactive originals, there to be cloned. The battle manager loads them and clears them when it goes.
    public static Node? InGamePlane, OutGamePlane;
    public static Node? HPPlayer, HPEnemy, HPNeutral;
    public static Node? RingWeapon, LineHint, SectorHint, RangeHint;
    public static Node? GridBattle, Sighting, EmBattle;
    public static Node? ActivingPlayer, ActivingNeutral, ActiveingEnemy;
    public static Node? TrailEngine, DamagedEngine;
    public static Node? SpecialTarget, ProtectedTarget, TargetLocation;
    public static Node? TargetPath, TrackPath;
}
