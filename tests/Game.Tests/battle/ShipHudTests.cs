/*
 * Checks that two health displays cloned from one prefab keep separate bar amounts.
 */
using Velkaris.Game.Battle;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class ShipHudTests : EmptyScene
{
    [Fact]
    public void Each_ship_fills_its_own_bars_from_the_amount_that_its_template_sets_as_full()
    {
        float[] shares = [0.25f, 0.75f];
        var huds = shares.Select(share =>
        {
            var hud = Resources.Load<Node>("prefabs/fight/enemyhp")!.Clone();
            hud.Get<SpaceshipHUD>()!.SetHpValue(share);
            return hud;
        }).ToList();

        // The template's own amount means full, so a share of 0.25 must show a quarter of it.
        var template = Resources.Load<Node>("prefabs/fight/enemyhp")!.FindDescendant("Life")!.Get<Renderer>()!.SharedMaterial!.GetFloat("_Amount");
        var amounts = huds.Select(hud => hud.FindDescendant("Life")!.Get<Renderer>()!.Material!.GetFloat("_Amount"));
        Assert.Equal(shares.Select(share => share * template), amounts);
    }
}
