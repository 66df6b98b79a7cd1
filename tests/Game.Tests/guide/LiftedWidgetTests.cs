using Velkaris.Game.Battle;
using Velkaris.Game.Guide;
using Velkaris.Game.Tests.UI;

namespace Velkaris.Game.Tests.Guide;

public sealed class LiftedWidgetTests : EmptyScene
{
    [Fact]
    public void Lifting_moves_what_is_shown_and_putting_back_moves_what_is_shown_then()
    {
        var widget = new Node("Cell") { Layer = LayerManager.uiLayer };
        var shown = new Node("Frame", widget) { Layer = LayerManager.uiLayer };
        var later = new Node("Badge", widget) { Layer = LayerManager.uiLayer, Active = false };
        var hidden = new Node("Lock", widget) { Layer = LayerManager.defaultLayer };

        var lifted = new LiftedWidget(widget);
        Assert.Equal(
            [LayerManager.guildLayer, LayerManager.guildLayer, LayerManager.uiLayer, LayerManager.defaultLayer],
            new[] { widget, shown, later, hidden }.Select(node => node.Layer));

        later.Active = true;
        lifted.Restore();
        Assert.All(new[] { widget, shown, later }, node => Assert.Equal(LayerManager.uiLayer, node.Layer));
        Assert.Equal(LayerManager.defaultLayer, hidden.Layer);
        Assert.Null(widget.Get<Panel>());
    }
}
