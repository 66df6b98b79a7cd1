/*
 * SetContent picks the ship and sizes the bar by its life cells; UpdateContent then shows or hides
 * the bar, pins it over the ship and shortens the fill to the core's remaining life.
 */
namespace Velkaris.Game.Battle;

/// <summary>A life bar in the interface above a ship, for a screen that drives it every frame.</summary>
public sealed class HpPlane : Behaviour
{
    /// <summary>The width of one life cell.</summary>
    public int hpLength = 12;
    public Widget? hpObject;
    public Sprite? silderSprite;
    public Vector3 hpOffset;

    private Core? target;

    public void SetContent(Core core)
    {
        target = core;
        // A ship without a box volume keeps the offset set before.
        hpOffset = core.Node.Get<BoxVolume>() is { } box ? new Vector3(0, box.Size.Y / 2, 0) : hpOffset;
        var width = core.Properties.spaceship.HpCell * hpLength;
        hpObject?.Width = width;
        silderSprite?.Width = width;
        // Half the width to the left centres the full bar: 10 cells of 12 make 120, so X is -60.
        silderSprite?.Node.LocalPosition = silderSprite.Node.LocalPosition with { X = -width / 2f };
    }

    public void UpdateContent(Camera uiCamera)
    {
        if (hpObject is null)
        {
            return;
        }

        hpObject.Node.Active = target.IsAlive() && (target.IsInState(ShipStatus.AI) || target.IsInState(ShipStatus.Custom));
        if (hpObject.Node.Active && hpObject.Node.PlaceOver(target!.Node.Position + hpOffset, uiCamera))
        {
            var ship = target.Properties.spaceship;
            // The cast drops the fraction: 120 at a share of 0.33 gives 39.
            silderSprite?.Width = (int)(ship.HpCell * hpLength * BattleTexts.Share(ship.currentCoreLife, ship.CoreLife));
        }
    }
}
