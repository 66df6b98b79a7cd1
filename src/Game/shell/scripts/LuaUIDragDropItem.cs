/*
 * Reports a drag's start and end to two optional callbacks, each invoked before the base class
 * does its own work. A drag begins in HandleDragStart only if Allows accepts the pointer's travel
 * so far.
 */
namespace Velkaris.Game.Shell;

/// <summary>A draggable item that tells the scripts of its drags and stays in place: they draw what is carried.</summary>
public sealed class LuaUIDragDropItem : DragDropItem
{
    private const float HorizontalLeeway = 60;

    [Transient]
    public Action<Node>? OnDragStartDelegate;

    [Transient]
    public Action<Node>? OnDragEndDelegate;

    public override void OnDragDropStart()
    {
        OnDragStartDelegate?.Invoke(Node);
        base.OnDragDropStart();
    }

    public override void OnDragDropEnd()
    {
        OnDragEndDelegate?.Invoke(Node);
        base.OnDragDropEnd();
    }

    /// <summary>
    /// Vertical accepts a tie, and a zero offset passes every listed restriction. Horizontal allows
    /// up to 60 degrees from the axis: (10, 17) is about 59.5 and passes, (10, 18) about 60.9 and
    /// does not.
    /// </summary>
    internal static bool Allows(DragRestriction restriction, Vector2 offset) => restriction switch
    {
        DragRestriction.None => true,
        DragRestriction.Vertical => MathF.Abs(offset.X) <= MathF.Abs(offset.Y),
        DragRestriction.Horizontal => float.RadiansToDegrees(MathF.Atan2(MathF.Abs(offset.Y), MathF.Abs(offset.X))) <= HorizontalLeeway,
        _ => false,
    };

    protected override void HandleDragStart()
    {
        if (Enabled && EventCamera.Pointer.Pressed == Node && Allows(Restriction, EventCamera.Pointer.TotalDelta))
        {
            StartDragging();
        }
    }

    /// <summary>
    /// The base still handles the move, but with no distance to add.
    /// </summary>
    protected override void OnDragDropMove(Vector2 delta) => base.OnDragDropMove(Vector2.Zero);
}
