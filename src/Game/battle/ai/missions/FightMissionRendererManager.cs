namespace Velkaris.Game.Battle;

/// <summary>Marks the ships and the place that the objective is about, until it is completed.</summary>
public sealed class FightMissionRendererManager : MonoSingleton<FightMissionRendererManager>
{
    // In radii of the ship that is bound for the place.
    private const float LocationSize = 3;
    private const float AnchorHeight = 1.5f;

    private static readonly Vector3 AboveHud = new(0, 0.2f, 0);

    private readonly Dictionary<Core, Node?> _shipMarkers = [];
    private Node? targetLocaton;
    private Node? _anchor;

    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    protected override void OnStart()
    {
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
            onReset();
            return;
        }

        switch (runner.IsRun ? runner.Mission : null)
        {
            case FM_DestroyTheEnemy hunt:
                MarkShips(hunt.Ships, FightDefines.SpecialTarget);
                break;
            case FM_RescueShip rescue:
                MarkShips(rescue.Ships, FightDefines.ProtectedTarget);
                break;
            case FM_Convoy { Ship: { IsGone: false } ship } convoy:
                MarkShip(ship, FightDefines.ProtectedTarget);
                MarkLocation(convoy.Location, ship.GetMaxRadius(), FightDefines.ProtectedTarget);
                break;
            case FM_Chase { Ships.Count: > 0 } chase:
                MarkShips(chase.Ships, FightDefines.SpecialTarget);
                MarkLocation(chase.Location, chase.ChaseRadius, FightDefines.SpecialTarget);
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

    private void MarkShips(List<Core> ships, Node? template)
    {
        foreach (var ship in ships)
        {
            MarkShip(ship, template);
        }
    }

    private void MarkShip(Core ship, Node? template)
    {
        if (!ship.IsLiving())
        {
            _shipMarkers.Remove(ship, out var marker);
            marker?.Destroy();
        }
        else if (!_shipMarkers.ContainsKey(ship))
        {
            _shipMarkers[ship] = Pin(template, ship.Node.GetInChildren<SpaceshipHUD>(includeInactive: true));
        }
    }

    private void MarkLocation(Vector3 location, float radius, Node? template)
    {
        if (_anchor is not null)
        {
            return;
        }

        if (targetLocaton.IsAlive())
        {
            (targetLocaton.Position, targetLocaton.LocalScale, targetLocaton.Active) = (location, new Vector3(radius * LocationSize), true);
        }

        // A HUD keeps the marker facing the camera, at a steady size.
        _anchor = new Node("Anchor", Node) { Position = location + Vector3.Up * radius * AnchorHeight };
        Pin(template, _anchor.Add<SpaceshipHUD>());
    }

    private void onReset()
    {
        targetLocaton?.Destroy();
        _anchor?.Destroy();
        (targetLocaton, _anchor) = (null, null);
        foreach (var marker in _shipMarkers.Values)
        {
            marker?.Destroy();
        }

        _shipMarkers.Clear();
    }
}
