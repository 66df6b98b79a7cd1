namespace Velkaris.Game.Battle;

/// <summary>Escort markers that a battle scene can bring along: a ring under the escorted ship and one at its goal.</summary>
public sealed class FightMissionTip : Behaviour
{
    // In radii of the ship.
    private const float ShipTipSize = 2.25f;
    private const float LocationTipSize = 1.5f * ShipTipSize;

    public Node shipTip = null!;
    public Node locationTip = null!;

    protected override void OnStart() => GameProxy.Instance.Broadcast(FIGHT_MESSAGE.UI_OBJECT_ARROW_POINT, locationTip);

    protected override void OnLateUpdate()
    {
        if (!FightMissionSystem.Instance.IsRun)
        {
            return;
        }

        var convoy = FightMissionSystem.Instance.Mission as FM_Convoy;
        var ship = convoy?.Ship.OrNull();
        (locationTip.Active, shipTip.Active) = (convoy is not null, ship is not null);
        locationTip.Position = convoy?.Location ?? locationTip.Position;
        if (ship is not null)
        {
            var radius = ship.GetMaxRadius();
            shipTip.Position = ship.Node.Position + Vector3.Down * radius;
            shipTip.LocalScale = new Vector3(radius * ShipTipSize);
            locationTip.LocalScale = new Vector3(radius * LocationTipSize);
        }
    }
}
