namespace Velkaris.Widgets;

/// <summary>A progress bar that the player sets by pressing or dragging along it.</summary>
public class Slider : ProgressBar
{
    /// <summary>Rides on the end of the fill.</summary>
    public Widget? Thumb;

    protected override bool TakesPointer => true;

    protected Area Track => Node.Get<Widget>()?.Box ?? default;

    /// <summary>Where the pointer is along the track: (0, 0) at its bottom left, (1, 1) at its top right.</summary>
    protected Vector2 PointerFraction
    {
        get
        {
            var local = Node.InverseTransformPoint(EventCamera.Current!.ToWorld(EventCamera.Pointer.Position));
            return (new Vector2(local.X, local.Y) - Track.Min) / Track.Size;
        }
    }

    protected internal override void HandlePress(bool isDown)
    {
        if (isDown)
        {
            EventCamera.Pointer.DragClaimed = true;
            FollowPointer();
        }
    }

    protected internal override void HandleDrag(Vector2 delta) => FollowPointer();

    protected virtual void FollowPointer() => Value = PointerFraction.X;

    protected override void OnLateUpdate() => Thumb?.Node.LocalPosition = new Vector3(Track.At(new Vector2(Value, 0.5f)), 0);
}
