using System.Runtime.CompilerServices;

namespace Velkaris.Game.Guide;

/// <summary>A widget moved to the director's camera, where it stays bright and clickable above the overlay.</summary>
internal sealed class LiftedWidget
{
    private const int Depth = 999;

    private static readonly ConditionalWeakTable<Node, LiftedWidget> Lifted = [];

    private readonly Panel _panel;
    private readonly int? _ownDepth;
    private readonly Node _widget;
    private readonly ScrollView? _heldView;

    private LiftedWidget(Node widget)
    {
        _ownDepth = widget.Get<Panel>()?.Depth;
        _panel = widget.GetOrAdd<Panel>();
        _panel.Depth = Depth;

        _widget = widget;
        SetLayer(LayerManager.guildLayer);
        Reregister();

        // Scrolled out of its window, the widget could not be brought back through the block.
        _heldView = widget.GetInParent<ScrollView>() is { Enabled: true } view ? view : null;
        _heldView?.Enabled = false;
        Lifted.Add(widget, this);
    }

    /// <summary>Lifts a widget. One that is lifted already keeps the lift it has, so that one restore puts it back.</summary>
    public static LiftedWidget Lift(Node widget) => Of(widget) ?? new LiftedWidget(widget);

    /// <summary>The lift that holds a widget, if one does.</summary>
    public static LiftedWidget? Of(Node widget) => Lifted.TryGetValue(widget, out var lift) ? lift : null;

    public void Restore()
    {
        if (!Lifted.Remove(_widget) || !_widget.IsAlive())
        {
            return;
        }

        if (_ownDepth is { } depth)
        {
            _panel.Depth = depth;
        }
        else
        {
            _panel.DestroyNow();
        }

        SetLayer(LayerManager.uiLayer);
        Reregister();
        _heldView?.Enabled = true;
    }

    /// <summary>Moves the widget and what is shown beneath it; what a lesson has hidden by its layer stays hidden.</summary>
    private void SetLayer(int layer)
    {
        foreach (var node in _widget.SelfAndDescendants())
        {
            if (node == _widget || (node.ActiveInTree && node.Layer != LayerManager.defaultLayer))
            {
                node.Layer = layer;
            }
        }
    }

    /// <summary>Hides and shows the widget, so that the toolkit takes it up again under its new panel and layer.</summary>
    private void Reregister()
    {
        var wasActive = _widget.Active;
        _widget.Active = false;
        _widget.Active = wasActive;
    }
}
