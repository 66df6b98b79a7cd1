using Velkaris.Game.Battle;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Battle;

public sealed class ShipHudTests : EmptyScene
{
    [Fact]
    public void Life_bars_of_one_side_share_a_draw_and_each_shows_its_own_share()
    {
        var camera = new Node { Position = new Vector3(0, 0, -100) }.Add<Camera>();
        float[] shares = [0.25f, 0.75f];
        for (var i = 0; i < shares.Length; i++)
        {
            var hud = Resources.Load<Node>("prefabs/fight/enemyhp")!.Clone();
            hud.Position = new Vector3(i * 10, 0, 0);
            hud.Get<SpaceshipHUD>()!.SetHpValue(shares[i]);
        }

        var list = new DrawList();
        list.Collect(camera);

        // Four corners a bar, each carrying its share to the shader.
        var bars = Assert.Single(list.Items, item => item.Material.Shader == "gauge");
        Assert.Equal([0.25f, 0.25f, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f, 0.75f], bars.Mesh.Colours.Select(colour => colour.R));
    }
}
