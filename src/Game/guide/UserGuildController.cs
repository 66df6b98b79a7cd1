namespace Velkaris.Game.Guide;

/// <summary>
/// The tutorial's overlay: its dialog, mask, block and pointing hands. Positions are world points of the interface. A
/// hint given as a function follows its target, which may slide in or move with the window's size.
/// </summary>
public sealed class UserGuildController : Behaviour
{
    // In interface units, of which the screen is two high.
    private const float DragSpeed = 0.5f;
    private const float ReturnSpeed = 3 * DragSpeed;
    private const float ArrowPixelsPerUnit = 360;

    private const int FramesAtTarget = 30;
    private const int FramesAtOrigin = 50;

    public Label TalkDialogLabel = null!;
    public Node TalkDialogPanel = null!;
    public Node Mask = null!;
    public Node Block = null!;
    public Sprite Arrow = null!;
    public Animator ClickEf = null!;
    public Animator DragEf = null!;
    public Animator PressEf = null!;
    public Animator ScaleEf = null!;
    public Animator RotateEf = null!;
    public Animator TargetEf = null!;

    /// <summary>Invites the click that goes on, once the text stands.</summary>
    public Node ContinueHint = null!;

    private Func<Vector3>? _clickTarget;
    private Func<(Vector3 Origin, Vector3 Target)>? _dragEnds;
    private Routine? _dragRoutine;
    private bool TypeEffectFinish;

    public Vector3 dragOrigin { get; private set; }

    public Vector3 dragTarget { get; private set; }

    private Typewriter? TE => TalkDialogLabel.Node.Get<Typewriter>();

    public void ShowUserGuildPanel() => Node.Active = true;

    public void HideUserGuildPanel() => Node.Active = false;

    public void SetBlock(bool value) => Block.Active = value;

    public void SetMask(bool value) => Mask.Active = value;

    public void ShowDialog(string text)
    {
        TalkDialogPanel.Active = true;
        TalkDialogLabel.Text = text;
        TE?.Restart();
        ContinueHint.Active = TypeEffectFinish = false;
    }

    public void CloseDialog() => TalkDialogPanel.Active = false;

    public void OnTypeFinish() => ContinueHint.Active = TypeEffectFinish = true;

    /// <summary>The first click finishes the typing, the next goes on. Without a dialog a click means nothing.</summary>
    public void OnClick()
    {
        if (!TalkDialogPanel.Active)
        {
            return;
        }

        if (TypeEffectFinish)
        {
            UISoundManager.Instance?.PlayTutorialClick();
            UserGuildManager.Instance.onCheckUserGuild();
        }
        else
        {
            TE?.Finish();
        }
    }

    public void SetClickVisible(bool value) => ClickEf.Node.Active = value;

    public void SetPressVisible(bool value) => PressEf.Node.Active = value;

    public void SetScaleVisibale(bool value) => ScaleEf.Node.Active = value;

    public void SetRotateVisibale(bool value) => RotateEf.Node.Active = value;

    public void SetTargetCircleVisibale(bool value, Vector3 position) => (TargetEf.Node.Position, TargetEf.Node.Active) = (position, value);

    public void SetClickPosition(Vector3 position) => ClickEf.Node.Position = position;

    public void SetClickRotation(Vector3 euler) => ClickEf.Node.EulerAngles = euler;

    public void SetArrowRotation(Vector3 euler) => Arrow.Node.EulerAngles = euler;

    public void SetDragVisibale(bool value)
    {
        DragEf.Node.Active = value;
        if (!value)
        {
            StopRoutine(_dragRoutine);
            Arrow.Node.Active = false;
        }
    }

    /// <summary>Shows the clicking hand, turned by <paramref name="degrees"/> about its fingertip.</summary>
    public void PointAt(Func<Vector3> target, float degrees = 0)
    {
        _clickTarget = target;
        SetClickPosition(target());
        SetClickRotation(new Vector3(0, 0, degrees));
        SetClickVisible(true);
    }

    /// <summary>Shows the hand dragging from one point to the other, over and over.</summary>
    public void ShowDrag(Func<(Vector3 Origin, Vector3 Target)> ends)
    {
        _dragEnds = ends;
        SetDragVisibale(true);
        PlaceDrag();
        StopRoutine(_dragRoutine);
        _dragRoutine = StartRoutine(Drag());
    }

    /// <summary>Takes the dialog and every hand away, and leaves the mask and the block.</summary>
    public void ClearHints()
    {
        (_clickTarget, _dragEnds) = (null, null);
        CloseDialog();
        SetClickVisible(false);
        SetRotateVisibale(false);
        SetDragVisibale(false);
        SetTargetCircleVisibale(false, Vector3.Zero);
    }

    protected override void OnLateUpdate()
    {
        if (_clickTarget is not null)
        {
            SetClickPosition(_clickTarget());
        }

        PlaceDrag();
    }

    private void PlaceDrag()
    {
        if (_dragEnds is null)
        {
            return;
        }

        (dragOrigin, dragTarget) = _dragEnds();
        var way = dragTarget - dragOrigin;
        Arrow.Node.Position = dragOrigin;
        SetArrowRotation(new Vector3(0, 0, MathF.Atan2(way.Y, way.X) * Maths.RadToDeg));
        SetTargetCircleVisibale(true, dragTarget);
    }

    private IEnumerable<Wait> Drag()
    {
        DragEf.Node.Position = dragOrigin;
        while (true)
        {
            DragEf.Play("Click");
            (Arrow.Width, Arrow.Node.Active) = (0, true);
            yield return Wait.For(Glide(dragForward: true));
            DragEf.Play("Release");
            Arrow.Node.Active = false;
            yield return Wait.For(Enumerable.Repeat(Wait.EndOfFrame, FramesAtTarget));
            yield return Wait.For(Glide(dragForward: false));
            DragEf.Play("Click");
            yield return Wait.For(Enumerable.Repeat(Wait.EndOfFrame, FramesAtOrigin));
        }
    }

    private IEnumerable<Wait> Glide(bool dragForward)
    {
        var hand = DragEf.Node;
        for (var hasArrived = false; !hasArrived;)
        {
            yield return Wait.EndOfFrame;
            var goal = dragForward ? dragTarget : dragOrigin;
            var next = Maths.MoveTowards(hand.Position, goal, (dragForward ? DragSpeed : ReturnSpeed) * Time.UnscaledDelta);
            (hand.Position, hasArrived) = (next, next == goal);
            Arrow.Width = Vector3.Distance(next, dragOrigin) * ArrowPixelsPerUnit;
        }
    }
}
