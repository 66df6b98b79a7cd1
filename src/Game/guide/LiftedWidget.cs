namespace Velkaris.Game.Guide;

/// <summary>A widget moved to the director's camera, where it stays bright and clickable above the overlay.</summary>
internal sealed class LiftedWidget
{
    private const int Depth = 999;

    private readonly Panel _panel;
    private readonly int? _ownDepth;
    private readonly Node _widget;
    private readonly ScrollView? _heldView;

    public LiftedWidget(Node widget)
    {
        _ownDepth = widget.Get<Panel>()?.Depth;
        _panel = widget.GetOrAdd<Panel>();
        _panel.Depth = Depth;

        _widget = widget;
        SetLayer(LayerManager.guildLayer);

        // Scrolled out of its window, the widget could not be brought back through the block.
        _heldView = widget.GetInParent<ScrollView>() is { Enabled: true } view ? view : null;
        _heldView?.Enabled = false;
    }

    public void Restore()
    {
        SetLayer(LayerManager.uiLayer);
        _heldView?.Enabled = true;
        if (_ownDepth is { } depth)
        {
            _panel.Depth = depth;
        }
        else
        {
            _panel.DestroyNow();
        }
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
}
