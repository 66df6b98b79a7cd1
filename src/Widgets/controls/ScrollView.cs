namespace Velkaris.Widgets;

/// <summary>Moves the children of its object behind the window of its widget, by drag, wheel or bar, and keeps them in view.</summary>
public sealed class ScrollView : Control
{
    private const float WheelStep = 96;
    private const float GlideRate = 14;
    private const float MomentumSeconds = 0.18f;
    private const float VelocitySmoothing = 0.5f;
    private const float PullBeyondEnd = 0.35f;
    private const float Arrived = 0.25f;

    public ScrollMovement Movement;

    /// <summary>Room that is left beyond the content's last edge.</summary>
    public float Padding;
    public ScrollBar? HorizontalBar;
    public ScrollBar? VerticalBar;

    private Vector2 _target;
    private Vector2 _velocity;
    private Vector2 _dragged;
    private bool _isDragging;
    private bool _isSettingBars;

    [Transient]
    public Callbacks DragStarted { get; } = new();

    [Transient]
    public Callbacks DragEnded { get; } = new();

    /// <summary>Runs whenever the content has moved.</summary>
    [Transient]
    public Callbacks Moved { get; } = new();

    /// <summary>How far the content is shifted, in interface pixels: y grows as a list is scrolled down, x falls towards the right.</summary>
    public Vector2 Scroll => Viewport.Offset;

    public bool CanMove => Range().Size != Vector2.Zero;

    /// <summary>Where the content is gliding to; the scroll itself once it has arrived or been stopped.</summary>
    public Vector2 Target => _target;

    /// <summary>Whether the content is still gliding towards its target.</summary>
    public bool IsGliding => !_isDragging && _target != Scroll;

    private Widget Viewport => Node.GetOrAdd<Widget>();

    private Vector2 Axes => new(Movement == ScrollMovement.Vertical ? 0 : 1, Movement == ScrollMovement.Horizontal ? 0 : 1);

    /// <summary>Goes back to the top left at once.</summary>
    public void ResetPosition() => ScrollTo(Vector2.Zero, instant: true);

    public void ScrollTo(Vector2 scroll, bool instant)
    {
        InterfaceRoot.Place(Viewport);
        var range = Range();
        _target = Vector2.Clamp(scroll, range.Min, range.Max);
        if (instant)
        {
            MoveContent(_target);
        }
    }

    /// <summary>Brings an object as near the middle as the content's ends allow.</summary>
    public void CentreOn(Node child, bool instant = false)
    {
        InterfaceRoot.LayOutAll();
        var local = Node.InverseTransformPoint(child.Position);
        ScrollTo(Viewport.Box.Centre - new Vector2(local.X, local.Y), instant);
    }

    public void RestrictWithinBounds(bool instant) => ScrollTo(_target, instant);

    /// <summary>Stops a glide where the content stands.</summary>
    public void Halt() => _target = Scroll;

    internal void TurnWheel(float notches) =>
        ScrollTo(_target + (Movement == ScrollMovement.Horizontal ? Vector2.UnitX : -Vector2.UnitY) * notches * WheelStep, instant: false);

    internal void DragBy(Vector2 screenDelta)
    {
        if (!_isDragging)
        {
            (_isDragging, _velocity) = (true, Vector2.Zero);
            DragStarted.Invoke();
        }

        var range = Range();
        var step = screenDelta * Axes / (Node.GetInParent<InterfaceRoot>()?.PixelsPerUnit ?? 1);
        step *= Vector2.Clamp(Scroll, range.Min, range.Max) == Scroll ? 1 : PullBeyondEnd;
        _dragged += step;
        MoveContent(Scroll + step);
    }

    internal void EndDrag()
    {
        _isDragging = false;
        ScrollTo(Scroll + _velocity * MomentumSeconds, instant: false);
        DragEnded.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Viewport.IsViewport = true;
        Node.GetOrAdd<Panel>().Clip = true;
        HorizontalBar?.Changed.Add(FollowBars);
        VerticalBar?.Changed.Add(FollowBars);
    }

    protected override void OnLateUpdate()
    {
        var range = Range();
        if (_isDragging && Time.UnscaledDelta > 0)
        {
            _velocity = Maths.Lerp(_velocity, _dragged / Time.UnscaledDelta, VelocitySmoothing);
            _dragged = Vector2.Zero;
        }
        else if (!_isDragging)
        {
            _target = Vector2.Clamp(_target, range.Min, range.Max);
            var next = Maths.Lerp(Scroll, _target, 1 - MathF.Exp(-GlideRate * Time.UnscaledDelta));
            MoveContent(Vector2.Distance(next, _target) < Arrived ? _target : next);
        }

        SetBars(range);
    }

    /// <summary>The rectangle around the topmost widgets below an object; a grid counts by its cells.</summary>
    private static Area Extent(Node node, in Matrix3x2 pose)
    {
        var extent = Area.Nowhere;
        for (var i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (child.Active)
            {
                var childPose = child.FlatPose() * pose;
                var grid = child.Get<Grid>();
                grid?.ArrangeIfNeeded();
                extent = extent.Union(
                    grid is null && child.Get<Widget>() is { } widget ? widget.Box.Transformed(childPose) : Extent(child, childPose));
            }
        }

        return extent;
    }

    /// <summary>The least and the greatest scroll. No scroll at all is always allowed.</summary>
    private Area Range()
    {
        var (view, content) = (Viewport.Box, Extent(Node, Matrix3x2.Identity));
        var least = view.Max - content.Max - new Vector2(Padding, 0);
        var most = view.Min - content.Min + new Vector2(0, Padding);
        return new Area(Vector2.Min(least, Vector2.Zero) * Axes, Vector2.Max(most, Vector2.Zero) * Axes);
    }

    private void MoveContent(Vector2 scroll)
    {
        if (scroll != Scroll)
        {
            Viewport.Offset = scroll;
            Moved.Invoke();
        }
    }

    private void SetBars(in Area range)
    {
        var share = Viewport.Box.Size / (Viewport.Box.Size + range.Size);
        _isSettingBars = true;
        HorizontalBar?.BarSize = share.X;
        HorizontalBar?.Value = (range.Max.X - Scroll.X) / range.Size.X;
        VerticalBar?.BarSize = share.Y;
        VerticalBar?.Value = (Scroll.Y - range.Min.Y) / range.Size.Y;
        _isSettingBars = false;
    }

    private void FollowBars()
    {
        if (!_isSettingBars)
        {
            var byBars = Range().At(new Vector2(1 - HorizontalBar?.Value ?? 0, VerticalBar?.Value ?? 0));
            ScrollTo(new Vector2(HorizontalBar is null ? Scroll.X : byBars.X, VerticalBar is null ? Scroll.Y : byBars.Y), instant: true);
        }
    }
}
