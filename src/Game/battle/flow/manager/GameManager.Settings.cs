/*
 * Carries the battle's colours, warp time and marker templates from this manager's fields into the
 * static FightDefines, where code without a reference to the manager can read them. Markers ties
 * each template path to a node name and a setter. KeepMarker clones a loaded template and passes
 * the copy to that setter, and ReleaseMarkers walks the same table to set the slots back to null.
 * PublishSettings copies the plain values. The fields are read only when these methods run, so
 * they must be set before then.
 */
namespace Velkaris.Game.Battle;

// What the battle root's template sets, and the marker templates that it names.
public sealed partial class GameManager
{
    /// <summary>Seconds that a warp takes.</summary>
    public float animationTime;

    /// <summary>
    /// The f suffix keeps the division in floating point: 235 / 255f is about 0.92, while 235 / 255
    /// in integers would be 0.
    /// </summary>
    public Colour playerEngineColor = new(1, 235 / 255f, 4 / 255f, 1);
    public Colour enemyEngineColor = new(0, 1, 1, 1);
    public Colour neutralEngineColor = new(0, 1, 1, 1);
    /// <summary>
    /// The highlight colours have 0.2 as their fourth component, where the engine colours have 1.
    /// </summary>
    public Colour playerHightlightColor = new(0, 1, 0, 0.2f);
    public Colour enemyHightlightColor = new(1, 0, 0, 0.2f);
    public Colour neutralHightlightColor = new(1, 0, 0, 0.2f);
    public Colour pathDefaultColor = new(1, 1, 1, 1);

    /// <summary>
    /// Each path is read when Markers is called, and KeepMarker quotes it in its error if no
    /// template was found there.
    /// </summary>
    public string inGamePlanePrefabStr = "Prefabs/Fight/InPlane";
    public string outGamePlanePrefabStr = "Prefabs/Fight/OutPlane";
    public string playerHpPrefabStr = "Prefabs/Fight/PlayerHp";
    public string enemyHpPrefabStr = "Prefabs/Fight/EnemyHp";
    public string neutralHpPrefabStr = "Prefabs/Fight/NeutralHp";
    public string weaponRingPrefabStr = "Prefabs/Fight/WeaponRing";
    public string lineHintPrefabStr = "";
    public string sectorHintPrefabStr = "";
    public string rangeHintPrefabStr = "";
    public string battleGridPrefabStr = "prefabs/Fight/BattleGrid";
    public string sightingPrefabStr = "Prefabs/Fight/Sighting";
    public string emBattlePrefabStr = "Prefabs/Fight/EmBattle";
    public string activingPrefabStr = "Prefabs/Fight/Activing";
    public string activingNeuPrefabStr = "Prefabs/Fight/Activing_Neutral";
    public string activingFoePrefabStr = "Prefabs/Fight/Activing_Foe";
    public string engineTrailPrefabStr = "Prefabs/Fight/EngineTrail";
    public string engineDamagedPrefabStr = "Prefabs/Fight/EngineDamaged";
    public string specialTargetPrefabStr = "Prefabs/Fight/SpecialTarget";
    public string protectedTargetPrefabStr = "Prefabs/Fight/ProtectedTarget";
    public string targetLocationPrefabStr = "Prefabs/Fight/TargetLocation";
    /// <summary>
    /// The two route paths come from FightDefines rather than from literals, so change them there.
    /// </summary>
    public string targetPathPrefabStr = FightDefines.ResTargetPath;
    public string trackPathPrefabStr = FightDefines.ResTrackPath;

    /// <summary>
    /// The table is built anew at each call from the current paths. A marker added here is also
    /// cleared by ReleaseMarkers, with no second list to keep in step.
    /// </summary>
    private Marker[] Markers() =>
    [
        new(inGamePlanePrefabStr, "InGamePlane", node => FightDefines.InGamePlane = node),
        new(outGamePlanePrefabStr, "OutGamePlane", node => FightDefines.OutGamePlane = node),
        new(playerHpPrefabStr, "PlayerHP", node => FightDefines.HPPlayer = node),
        new(enemyHpPrefabStr, "EnemyHP", node => FightDefines.HPEnemy = node),
        new(neutralHpPrefabStr, "NeutralHP", node => FightDefines.HPNeutral = node),
        new(weaponRingPrefabStr, "WeaponRing", node => FightDefines.RingWeapon = node),
        new(lineHintPrefabStr, "LineHint", node => FightDefines.LineHint = node),
        new(sectorHintPrefabStr, "SectorHint", node => FightDefines.SectorHint = node),
        new(rangeHintPrefabStr, "RangeHint", node => FightDefines.RangeHint = node),
        new(battleGridPrefabStr, "BattleGrid", node => FightDefines.GridBattle = node),
        new(sightingPrefabStr, "Sighting", node => FightDefines.Sighting = node),
        new(emBattlePrefabStr, "EmBattle", node => FightDefines.EmBattle = node),
        new(activingPrefabStr, "PlayerActiving", node => FightDefines.ActivingPlayer = node),
        new(activingNeuPrefabStr, "NeutralActiving", node => FightDefines.ActivingNeutral = node),
        new(activingFoePrefabStr, "EnemyActiving", node => FightDefines.ActiveingEnemy = node),
        new(engineTrailPrefabStr, "TrailEngine", node => FightDefines.TrailEngine = node),
        new(engineDamagedPrefabStr, "DamagedEngine", node => FightDefines.DamagedEngine = node),
        new(specialTargetPrefabStr, "SpecialTarget", node => FightDefines.SpecialTarget = node),
        new(protectedTargetPrefabStr, "ProtectedTarget", node => FightDefines.ProtectedTarget = node),
        new(targetLocationPrefabStr, "TargetLocation", node => FightDefines.TargetLocation = node),
        new(targetPathPrefabStr, "TargetPath", node => FightDefines.TargetPath = node, IsRoute: true),
        new(trackPathPrefabStr, "TrackPath", node => FightDefines.TrackPath = node, IsRoute: true),
    ];

    /// <summary>
    /// Copies the values as they stand, so a field assigned later has no effect until this runs
    /// again. ReleaseMarkers does not reset these values.
    /// </summary>
    private void PublishSettings(GameData data)
    {
        FightDefines.ShipPairAddtionCD = data.extraMuzzleCD;
        FightDefines.JumperAnimationTime = animationTime;
        FightDefines.ColorHightlightPlayer = playerHightlightColor;
        FightDefines.ColorHightlightEnemy = enemyHightlightColor;
        FightDefines.ColorHightlightNeutral = neutralHightlightColor;
        FightDefines.ColorEnginePlayer = playerEngineColor;
        FightDefines.ColorEngineEnemy = enemyEngineColor;
        FightDefines.ColorEngineNeutral = neutralEngineColor;
        FightDefines.PathColor = pathDefaultColor;
    }

    private void KeepMarker(Marker marker, Node? template)
    {
        // Without a template the setter is not called, so the slot keeps what it held, which is
        // null after ReleaseMarkers.
        if (template is null)
        {
            Log.Error($"The battle marker {marker.Name} has no template at \"{marker.Path}\".");
            return;
        }

        // Routes hang under the path renderer's node and the other markers under the battle root,
        // so PathRendererManager must exist before a route marker is kept.
        var copy = template.Clone(marker.IsRoute ? PathRendererManager.Instance.Node : Node);
        copy.Name = marker.Name;
        copy.Active = false;
        // Stored last, so that a reader of FightDefines finds a copy that is already named and
        // inactive.
        marker.Store(copy);
    }

    // The copies themselves go with the scene.
    private void ReleaseMarkers()
    {
        // The slots are static and outlive the scene. Left alone, they would still refer to this
        // battle's nodes when the next one starts.
        foreach (var marker in Markers())
        {
            marker.Store(null);
        }
    }

    /// <summary>
    /// Store receives the finished copy, or null on release. IsRoute only chooses the parent of the
    /// copy.
    /// </summary>
    private sealed record Marker(string Path, string Name, Action<Node?> Store, bool IsRoute = false);
}
