/*
 * Walks the tree under a root, places each widget that it reaches and sorts the enabled ones into
 * Widgets. VisitChildren chooses the children, Visit works out one object, and Enter applies its
 * panel. What is inherited travels down in a Scope, while the stack counter is shared by the whole
 * walk. Widgets keeps the previous layout until the walk has succeeded.
 */
using System.Runtime.InteropServices;

namespace Velkaris.Widgets;

/// <summary>Lays out the active widgets under a root and lists them from back to front. Runs every frame.</summary>
internal sealed class WidgetOrder
{
    /// <summary>
    /// The sort is not stable; the index, unique to each entry, keeps equal depths in tree order.
    /// </summary>
    private static readonly Comparison<Entry> BackToFront = (a, b) => a.Key.CompareTo(b.Key);

    private readonly List<Entry> _entries = [];
    private Area _screen;
    /// <summary>
    /// Numbers start at 1; widgets outside any panel stay in stack 0, behind the stacks of equal
    /// panel depth.
    /// </summary>
    private int _stacks;
    private bool _collecting;

    public List<PlacedWidget> Widgets { get; } = [];

    public void Collect(InterfaceRoot root)
    {
        // A grid's listener may ask for a layout in the middle of this one.
        if (_collecting)
        {
            return;
        }

        (_collecting, _screen, _stacks) = (true, root.ScreenArea, 0);
        _entries.Clear();
        try
        {
            VisitChildren(root.Node, new Scope(Matrix3x2.Identity, _screen, 1, root.Node.Layer, Area.Everywhere));
        }
        finally
        {
            // Without this, an exception from a listener would block every later layout.
            _collecting = false;
        }

        CollectionsMarshal.AsSpan(_entries).Sort(BackToFront);
        Widgets.Clear();
        foreach (var entry in _entries)
        {
            Widgets.Add(entry.Placed);
        }
    }

    private void VisitChildren(Node node, in Scope scope)
    {
        var veil = node.Get<Veil>();
        for (var i = 0; i < node.Children.Count; i++)
        {
            // Without a veil the comparison is null != false, so the child is shown.
            if (node.Children[i].Active && veil?.Shows(node.Children[i]) != false)
            {
                Visit(node.Children[i], scope);
            }
        }
    }

    /// <summary>
    /// The scope is a copy: changes made here reach the children but not the siblings.
    /// </summary>
    private void Visit(Node node, Scope scope)
    {
        var widget = node.Get<Widget>();
        widget?.Place(scope.Parent);
        scope.Pose = node.FlatPose() * scope.Pose;
        if (node.Get<Panel>() is { Enabled: true } panel)
        {
            Enter(panel, widget, ref scope);
        }

        // A long list costs only what is in view.
        if (scope.IsCell && widget is not null && !widget.Box.Transformed(scope.Pose).Overlaps(scope.Clip))
        {
            // Skips the cell's children too. A cell without a widget has no box to test and is
            // always visited.
            return;
        }

        if (widget is not null)
        {
            // A disabled widget is not listed, but its alpha, box and depth still count for its
            // children.
            scope.Alpha *= widget.Alpha;
            scope.Parent = widget.Box;
            scope.Depth += widget.Depth;
            if (widget.Enabled)
            {
                var placed = new PlacedWidget(widget, scope.Pose, scope.Alpha, scope.Layer, scope.Clip, scope.Softness);
                _entries.Add(new Entry((scope.PanelDepth, scope.Stack, scope.Depth, _entries.Count), placed));
            }
        }

        var grid = node.Get<Grid>() is { Enabled: true } enabled ? enabled : null;
        // Must run before the children are visited, so that they are read where the grid has put
        // them.
        grid?.ArrangeIfNeeded();
        scope.IsCell = grid is not null;
        VisitChildren(node, scope);
    }

    /// <summary>
    /// Two sibling panels of depth 0 get stacks 1 and 2, so a widget of depth 100 in the first
    /// stays behind one of depth 0 in the second. A panel of depth 0 inside another panel shares
    /// its stack.
    /// </summary>
    private void Enter(Panel panel, Widget? widget, ref Scope scope)
    {
        // Widget depths count within a stack, so those of one screen never reach through the next.
        if (panel.Depth != 0 || !scope.InPanel)
        {
            (scope.Stack, scope.Depth, scope.InPanel) = (++_stacks, 0, true);
        }

        scope.PanelDepth += panel.Depth;
        scope.Layer = panel.Node.Layer;
        scope.Alpha *= panel.Alpha;
        scope.Clip = panel.IgnoreClipAbove ? Area.Everywhere : scope.Clip;
        if (panel.Clip)
        {
            // The window is in the root's space because Visit has already composed the pose.
            // Without a widget, the panel clips to the screen.
            scope.Clip = scope.Clip.Intersect(widget?.Window.Transformed(scope.Pose) ?? _screen);
            scope.Softness = panel.Softness;
        }
    }

    private readonly record struct Entry((int PanelDepth, int Stack, int Depth, int Index) Key, PlacedWidget Placed);

    /// <summary>What an object hands down to its children.</summary>
    private record struct Scope(Matrix3x2 Pose, Area Parent, float Alpha, int Layer, Area Clip)
    {
        public Vector2 Softness;
        public int PanelDepth;
        public int Stack;
        public int Depth;
        public bool InPanel;
        public bool IsCell;
    }
}
