/*
 * Checks how LiftedWidget moves a widget to the guide's layer and back. Lift changes the active
 * nodes that are on the interface layer and returns a handle, and Restore on that handle undoes
 * the lift. The second test counts OnEnable calls to see that the widget is enabled anew on both
 * moves.
 */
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

        var lifted = LiftedWidget.Lift(widget);
        // The inactive badge and the lock on the default layer stay where they were.
        Assert.Equal(
            [LayerManager.guildLayer, LayerManager.guildLayer, LayerManager.uiLayer, LayerManager.defaultLayer],
            new[] { widget, shown, later, hidden }.Select(node => node.Layer));

        // Shown only while lifted, so Restore meets a node that Lift had passed over.
        later.Active = true;
        lifted.Restore();
        Assert.All(new[] { widget, shown, later }, node => Assert.Equal(LayerManager.uiLayer, node.Layer));
        Assert.Equal(LayerManager.defaultLayer, hidden.Layer);
        Assert.Null(widget.Get<Panel>());
    }

    [Fact]
    public void The_toolkit_takes_a_widget_up_anew_when_it_is_lifted_and_put_back_and_a_second_lift_changes_nothing()
    {
        var widget = new Node("Button") { Layer = LayerManager.uiLayer };
        var enables = widget.Add<Enables>();
        // Counted from here, as adding the behaviour may already have enabled it.
        var before = enables.Count;

        var lifted = LiftedWidget.Lift(widget);
        Assert.Equal(before + 1, enables.Count);
        // A lifted widget gives back its existing handle, without another enable.
        Assert.Same(lifted, LiftedWidget.Lift(widget));
        Assert.Equal(before + 1, enables.Count);

        lifted.Restore();
        Assert.Equal(before + 2, enables.Count);
        Assert.True(widget.Active);
        Assert.Null(widget.Get<Panel>());
        Assert.Null(LiftedWidget.Of(widget));
    }

    private sealed class Enables : Behaviour
    {
        public int Count { get; private set; }

        protected override void OnEnable() => Count++;
    }
}
