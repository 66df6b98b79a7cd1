namespace Velkaris.Widgets;

/// <summary>Shows and sets how far a view is scrolled: 0 at the top or the left. It hides while there is nothing to scroll.</summary>
public sealed class ScrollBar : Slider
{
    private const float SmallestThumb = 0.08f;

    private float _grip;

    /// <summary>The share of the content that is in view.</summary>
    public float BarSize { get; set; } = 1;

    private bool IsVertical => Track.Size.Y > Track.Size.X;
    private float ThumbShare => Math.Clamp(BarSize, SmallestThumb, 1);
    private float ThumbMiddle => ThumbShare / 2 + Value * (1 - ThumbShare);
    private float PointerAlong => IsVertical ? 1 - PointerFraction.Y : PointerFraction.X;

    protected internal override void HandlePress(bool isDown)
    {
        var fromMiddle = PointerAlong - ThumbMiddle;
        _grip = MathF.Abs(fromMiddle) <= ThumbShare / 2 ? fromMiddle : 0;
        base.HandlePress(isDown);
    }

    protected override void FollowPointer() => Value = (PointerAlong - _grip - ThumbShare / 2) / (1 - ThumbShare);

    protected override void Show()
    {
    }

    protected override void OnLateUpdate()
    {
        Node.Get<Widget>()?.Alpha = BarSize < 1 ? 1 : 0;
        if (Thumb is null)
        {
            return;
        }

        Thumb.Node.LocalPosition = new Vector3(Track.At(IsVertical ? new(0.5f, 1 - ThumbMiddle) : new(ThumbMiddle, 0.5f)), 0);
        if (IsVertical)
        {
            Thumb.Height = Track.Size.Y * ThumbShare;
        }
        else
        {
            Thumb.Width = Track.Size.X * ThumbShare;
        }
    }
}
