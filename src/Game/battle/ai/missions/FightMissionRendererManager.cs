/*
 * Puts markers over the ships and the goal of the running objective, polling FightMissionSystem in
 * each late update instead of being told of changes. Ships can appear wave by wave, so the switch
 * runs again every frame until isRendered ends the work, and the two dictionaries remember which
 * ships have been dealt with. What is created here is reached again only through those
 * dictionaries, list and targetLocaton, and onReset destroys it by way of them, when the objective
 * completes or when this object goes.
 */
namespace Velkaris.Game.Battle;

/// <summary>Marks the ships and the place that the objective is about, until it is completed.</summary>
public sealed class FightMissionRendererManager : MonoSingleton<FightMissionRendererManager>
{
    // In radii of the ship that is bound for the place.
    private const float LocationSize = 3;
    private const float AnchorHeight = 1.5f;

    private static readonly Vector3 AboveHud = new(0, 0.2f, 0);

    /// <summary>
    /// A null value stands for a ship that had no template or HUD to pin to; its key alone keeps
    /// MarkShip from trying again.
    /// </summary>
    private readonly Dictionary<Core, Node?> specialTargets = [];
    private readonly Dictionary<Core, Node?> protectedTargets = [];

    /// <summary>The markers that float above the place.</summary>
    private readonly List<Node> list = [];
    private Node? targetLocaton;

    /// <summary>Everything that the objective needs is marked; nothing changes until it is completed.</summary>
    private bool isRendered;

    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    protected override void OnStart()
    {
        // The clone stays inactive until MarkLocation gives it a place and a size.
        if (FightDefines.TargetLocation.OrNull()?.Clone(Node) is { } marker)
        {
            (targetLocaton, marker.Active) = (marker, false);
            GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_OBJECT_ARROW_POINT, marker);
        }
    }

    protected override void OnLateUpdate()
    {
        var runner = FightMissionSystem.Instance;
        if (runner.IsCompleted)
        {
            // Runs again in every later frame, which does no harm: by then the collections are
            // empty and targetLocaton is null.
            onReset();
            return;
        }

        if (!runner.IsRun || isRendered)
        {
            return;
        }

        switch (runner.Mission)
        {
            case FM_DestroyAllEnemies or FM_ResistAttack:
                isRendered = true;
                break;
            case FM_DestroyTheEnemy hunt:
                MarkShips(hunt.Ships, specialTargets, FightDefines.SpecialTarget);
                // Muster adds ships as they come and stops at the expected count. With three
                // expected and two out, marking goes on until the third appears.
                isRendered = hunt.EnemyCount == hunt.Ships.Count;
                break;
            case FM_RescueShip rescue:
                MarkShips(rescue.Ships, protectedTargets, FightDefines.ProtectedTarget);
                isRendered = rescue.RescueShipCount == rescue.Ships.Count;
                break;
            // While Start has not found the ship, this doesn't match, isRendered stays false and
            // the next frame tries again.
            case FM_Convoy { Ship: { IsGone: false } ship } convoy:
                MarkShip(ship, protectedTargets, FightDefines.ProtectedTarget);
                MarkLocation(convoy.Location, ship.GetMaxRadius());
                AddAnchor(convoy.Location, ship.GetMaxRadius(), FightDefines.ProtectedTarget);
                isRendered = true;
                break;
            case FM_Chase chase:
                MarkShips(chase.Ships, specialTargets, FightDefines.SpecialTarget);
                isRendered = chase.ChaseCount == chase.Ships.Count;
                MarkLocation(chase.Location, chase.ChaseRadius);
                // This case repeats while ships are still awaited, so the test on list keeps the
                // anchor single. Waiting for a first ship also means that FM_Chase has had one to
                // take its radius from if the model gave none.
                if (list.Count == 0 && chase.Ships.Count > 0)
                {
                    AddAnchor(chase.Location, chase.ChaseRadius, FightDefines.SpecialTarget);
                }

                break;
        }
    }

    protected override void OnDestroy()
    {
        onReset();
        base.OnDestroy();
    }

    private static Node? Pin(Node? template, SpaceshipHUD? hud)
    {
        if (!template.IsAlive() || hud is null)
        {
            return null;
        }

        var marker = template.Clone(hud.Node);
        (marker.LocalPosition, marker.LocalRotation, marker.Active) = (AboveHud, Quaternion.Identity, true);
        return marker;
    }

    private static void MarkShips(List<Core> ships, Dictionary<Core, Node?> markers, Node? template)
    {
        foreach (var ship in ships)
        {
            if (ship.IsAlive())
            {
                MarkShip(ship, markers, template);
            }
        }
    }

    private static void MarkShip(Core ship, Dictionary<Core, Node?> markers, Node? template)
    {
        if (ship.IsDead)
        {
            // The marker comes out null for a ship that was never marked as well as for one stored
            // without a marker.
            markers.Remove(ship, out var marker);
            marker?.Destroy();
        }
        else if (!markers.ContainsKey(ship))
        {
            markers[ship] = Pin(template, ship.Node.GetInChildren<SpaceshipHUD>(includeInactive: true));
        }
    }

    private static void Clear(Dictionary<Core, Node?> markers)
    {
        foreach (var marker in markers.Values)
        {
            marker?.Destroy();
        }

        markers.Clear();
    }

    /// <summary>
    /// A radius of 10 gives a scale of 30 on each axis.
    /// </summary>
    private void MarkLocation(Vector3 location, float radius)
    {
        if (targetLocaton.IsAlive())
        {
            (targetLocaton.Position, targetLocaton.LocalScale, targetLocaton.Active) = (location, new Vector3(radius * LocationSize), true);
        }
    }

    // A HUD keeps the marker facing the camera, at a steady size.
    private void AddAnchor(Vector3 location, float radius, Node? template)
    {
        // With a radius of 10, the anchor floats 15 above the place.
        var anchor = new Node("Anchor", Node) { Position = location + Vector3.Up * radius * AnchorHeight };
        list.Add(anchor);
        Pin(template, anchor.Add<SpaceshipHUD>());
    }

    /// <summary>
    /// OnStart alone clones the place marker, so after this MarkLocation does nothing.
    /// </summary>
    private void onReset()
    {
        targetLocaton?.Destroy();
        targetLocaton = null;
        list.ForEach(static anchor => anchor.Destroy());
        list.Clear();
        Clear(specialTargets);
        Clear(protectedTargets);
    }
}
