namespace Velkaris.Game.Guide;

/// <summary>A widget moved to the director's camera, where it stays bright and clickable above the overlay.</summary>
internal sealed class LiftedWidget
{
    private const int Depth = 999;

    private readonly Panel _panel;
    private readonly int? _ownDepth;
    private readonly (Node Node, int Layer)[] _layers;
    private readonly ScrollView? _heldView;

    public LiftedWidget(Node widget)
    {
        _ownDepth = widget.Get<Panel>()?.Depth;
        _panel = widget.GetOrAdd<Panel>();
        _panel.Depth = Depth;

        // What a lesson has hidden by its layer stays hidden.
        _layers = [.. widget.SelfAndDescendants().Select(node => (node, node.Layer))];
        foreach (var (node, layer) in _layers)
        {
            node.Layer = layer == LayerManager.defaultLayer && node != widget ? layer : LayerManager.guildLayer;
        }

        // Scrolled out of its window, the widget could not be brought back through the block.
        _heldView = widget.GetInParent<ScrollView>() is { Enabled: true } view ? view : null;
        _heldView?.Enabled = false;
    }

    public void Restore()
    {
        foreach (var (node, _) in _layers)
        {
            node.Layer = node.Layer == LayerManager.guildLayer ? LayerManager.uiLayer : node.Layer;
        }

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
}
