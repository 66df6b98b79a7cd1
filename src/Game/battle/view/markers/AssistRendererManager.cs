/*
 * Clones its markers from templates in OnCreate and keeps them as children of its own node. The
 * Display methods only remember a ship; FollowShips then places, scales and shows or hides the
 * markers, at once and again in each late update. An aid whose template is missing stays null, and
 * calls that concern it are skipped. The box has to be placed with EmBattle before ships are
 * arranged in it or points are checked against its bounds.
 */
namespace Velkaris.Game.Battle;

/// <summary>The battle's aids in the 3D scene: the deployment box, the grid, the sighting and the ring under the active ship.</summary>
public sealed partial class AssistRendererManager : MonoSingleton<AssistRendererManager>
{
    private Node? emBattleObject;
    private Node? battleGrid;
    private Node? sighting;
    private Node? activing;
    private Node? activing_Foe;
    private Node? activing_Neu;
    private Core? _sightedShip;
    private Core? _activeShip;

    /// <summary>Places the deployment box.</summary>
    public void EmBattle(Vector3 point, Vector3 rotate)
    {
        emBattleObject?.Position = point;
        emBattleObject?.EulerAngles = rotate;
    }

    public void SetEmBattleActive(bool active) => emBattleObject?.Active = active;

    /// <summary>Stretches the grid over a battle area of that size.</summary>
    public void BattleGird(float x, float z)
    {
        if (battleGrid?.Get<BoxVolume>() is { } box)
        {
            // Size is the unscaled extent, so the quotient is the scale itself: an area 200 wide
            // over a box of 10 gives 20. The height keeps its scale.
            battleGrid.LocalScale = new Vector3(x / box.Size.X, battleGrid.LocalScale.Y, z / box.Size.Z);
        }
    }

    /// <summary>The point with its x and z brought inside the deployment box.</summary>
    public Vector3 CheckEmBattleBounds(Vector3 point) =>
        emBattleObject?.Get<BoxVolume>() is { } box ? box.Bounds.ClosestPoint(point) with { Y = point.Y } : point;

    public void DisplaySighting(bool active, Node? obj)
    {
        // Passing false, no node or a node without a Core clears the ship, which hides the
        // sighting.
        _sightedShip = active ? obj.OrNull()?.Get<Core>() : null;
        FollowShips();
    }

    public void DisplayActiving(bool active, Node? obj)
    {
        _activeShip = active ? obj.OrNull()?.Get<Core>() : null;
        FollowShips();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sighting = Copy(FightDefines.Sighting);
        emBattleObject = Copy(FightDefines.EmBattle);
        battleGrid = Copy(FightDefines.GridBattle);
        activing = Copy(FightDefines.ActivingPlayer);
        activing_Foe = Copy(FightDefines.ActiveingEnemy);
        activing_Neu = Copy(FightDefines.ActivingNeutral);
        battleGrid?.Active = true;
    }

    /// <summary>
    /// Late update comes after the ordinary updates, so the markers take up positions that ships
    /// were given there in the same frame.
    /// </summary>
    protected override void OnLateUpdate() => FollowShips();

    private void FollowShips()
    {
        var sighted = OnField(_sightedShip);
        Mark(sighting, sighted, radii: 2, drop: 0);

        var ship = OnField(_activeShip);
        // Lowers the ring from the ship's centre by its bulk's Y, so that it lies beneath the
        // hull; the sighting stays at the centre.
        var drop = ship?.GetBulk().Y ?? 0;
        // Every ring is set on each pass, so one whose test no longer holds goes dark when another
        // ship, or none, becomes active.
        Mark(activing, ship.IsPlayer() ? ship : null, radii: 1, drop);
        Mark(activing_Foe, ship.IsEnemy() ? ship : null, radii: 1, drop);
        Mark(activing_Neu, ship.IsNeutral() ? ship : null, radii: 1, drop);
    }

    private Node? Copy(Node? template) => template.OrNull()?.Clone(Node);

    /// <summary>
    /// The fields keep a ship whose node is merely inactive, so its marker comes back when the node
    /// does.
    /// </summary>
    private static Core? OnField(Core? ship) => ship.IsAlive() && ship.Node.Active ? ship : null;

    private static void Mark(Node? marker, Core? ship, float radii, float drop)
    {
        marker?.Active = ship is not null;
        if (marker is not null && ship is not null)
        {
            marker.Position = ship.Node.Position - Vector3.Up * drop;
            marker.LocalScale = new Vector3(ship.GetMaxRadius() * radii);
        }
    }
}
