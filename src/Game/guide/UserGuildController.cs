namespace Velkaris.Game.Guide;

/// <summary>
/// The tutorial's overlay: its dialog, mask, block and pointing hands. Positions are world points of the interface. The
/// clicking hand, given a function, follows its target, which may slide in or move with the window's size.
/// </summary>
public sealed class UserGuildController : Behaviour
{
    // In interface units, of which the screen is two high.
    private const float DragSpeed = 0.5f;
    private const float ReturnRate = 3;
    private const float ArrivalDistance = 0.02f;
    private const float ArrowPixelsPerUnit = 380;

    private const int FramesAtTarget = 30;
    private const int FramesAtOrigin = 50;

    private const string LoopClip = "Loop";

    // The finish callbacks of a pass are spent as they run, so the next pass's callback is added a moment later.
    private const float RearmDelay = 0.01f;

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

    /// <summary>Where the dialog stands over the star map: over the menu, which waits while it talks, and off the stages' names.</summary>
    public Widget? DialogOnStarMap;

    private string? _dialogPlace;

    /// <summary>The players that last started each looping hand, or the target ring.</summary>
    [Transient]
    public ClipPlayer? anim { get; private set; }

    [Transient]
    public ClipPlayer? pressAnim { get; private set; }

    [Transient]
    public ClipPlayer? scaleAnim { get; private set; }

    [Transient]
    public ClipPlayer? rotaAnim { get; private set; }

    [Transient]
    public ClipPlayer? TargetAnim { get; private set; }

    private Func<Vector3>? _clickTarget;
    private Routine? _dragRoutine;
    private bool TypeEffectFinish;

    public Vector3 dragOrigin { get; private set; }

    public Vector3 dragTarget { get; private set; }

    /// <summary>The drag hand's velocity on its way out, in interface units a second.</summary>
    public Vector3 dragFixDrection { get; private set; }

    public bool dragForward { get; private set; } = true;

    private Typewriter? TE => TalkDialogLabel.Node.Get<Typewriter>();

    public void ShowUserGuildPanel() => Node.Active = true;

    public void HideUserGuildPanel() => Node.Active = false;

    public void SetBlock(bool value) => Block.Active = value;

    public void SetMask(bool value) => Mask.Active = value;

    public void ShowDialog(string text)
    {
        var dialog = TalkDialogPanel.Get<Widget>()!;
        _dialogPlace ??= dialog.At;
        var isOverStarMap = SceneManager.instance.WindowsStack.LastOrDefault()?.Statues == AppConst.DefalutSceneUI;
        dialog.At = isOverStarMap && DialogOnStarMap is { } place ? place.At : _dialogPlace;
        TalkDialogPanel.Active = true;
        TalkDialogLabel.Text = text;
        TE?.Restart();
        ContinueHint.Active = TypeEffectFinish = false;
    }

    public void CloseDialog() => TalkDialogPanel.Active = false;

    public void OnTypeFinish() => ContinueHint.Active = TypeEffectFinish = true;

    /// <summary>
    /// The first click finishes the typing, the next runs the current step. Without a dialog a click means nothing: the typed
    /// text stays finished after the dialog closes, and a stray click on the block would run a step before its screen is up.
    /// </summary>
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

    public void SetClickVisible(bool value)
    {
        ClickEf.Node.Active = value;
        if (value)
        {
            anim = PlayLoop(ClickEf, OnClickFinished);
        }
    }

    public void SetPressVisible(bool value)
    {
        PressEf.Node.Active = value;
        if (value)
        {
            pressAnim = PlayLoop(PressEf, OnPressFinished);
        }
    }

    public void SetScaleVisibale(bool value)
    {
        ScaleEf.Node.Active = value;
        if (value)
        {
            scaleAnim = PlayLoop(ScaleEf, OnScaleFinished);
            scaleAnim.ResetToBeginning();
        }
    }

    public void SetRotateVisibale(bool value)
    {
        RotateEf.Node.Active = value;
        if (value)
        {
            rotaAnim = PlayLoop(RotateEf, OnRotaFinished);
            rotaAnim.ResetToBeginning();
        }
    }

    public void SetTargetCircleVisibale(bool value, Vector3 position)
    {
        TargetEf.Node.Active = value;
        if (value)
        {
            TargetEf.Node.Position = position;
            TargetAnim = PlayLoop(TargetEf, OnTargetFinished);
        }
    }

    public void OnClickFinished() => Replay(ClickEf, nameof(AAAAA));

    public void OnPressFinished() => Replay(PressEf, nameof(PPPPP));

    public void OnScaleFinished() => Replay(ScaleEf, nameof(BBBBB));

    public void OnRotaFinished() => Replay(RotateEf, nameof(CCCCC));

    public void OnTargetFinished() => Replay(TargetEf, nameof(DDDDD));

    public void AAAAA() => anim?.Finished.AddOnce(OnClickFinished);

    public void PPPPP() => pressAnim?.Finished.AddOnce(OnPressFinished);

    public void BBBBB() => scaleAnim?.Finished.AddOnce(OnScaleFinished);

    public void CCCCC() => rotaAnim?.Finished.AddOnce(OnRotaFinished);

    public void DDDDD() => TargetAnim?.Finished.AddOnce(OnTargetFinished);

    public void SetClickPosition(Vector3 position) => ClickEf.Node.Position = position;

    public void SetClickRotation(Vector3 euler) => ClickEf.Node.EulerAngles = euler;

    public void SetArrowRotation(Vector3 euler) => Arrow.Node.EulerAngles = euler;

    public void SetDragVisibale(bool value)
    {
        DragEf.Node.Active = value;
        if (!value)
        {
            StopRoutine(_dragRoutine);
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

    /// <summary>Glides the drag hand from where it stands to <paramref name="target"/> and back, over and over.</summary>
    public void ShowDrag(Vector3 target)
    {
        dragOrigin = DragEf.Node.Position;
        dragTarget = new Vector3(target.X, target.Y, dragOrigin.Z);
        var way = dragTarget - dragOrigin;
        dragFixDrection = new Vector3(way.X, way.Y, 0).Normalized * DragSpeed;
        dragForward = true;
        SetTargetCircleVisibale(true, target);
        StopRoutine(_dragRoutine);
        _dragRoutine = StartRoutine(Drag());
    }

    /// <summary>Takes the dialog and every hand away, and leaves the mask and the block.</summary>
    public void ClearHints()
    {
        _clickTarget = null;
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

        StepAsideForQuestion();
    }

    // The question whether to leave the game stands above the tutorial and dims the whole screen. Seen through that
    // dimming, the mask's lit hole and the hands would still stand out as if they pointed over it, so the overlay goes
    // out of sight while the question is open, and comes back as it was.
    private void StepAsideForQuestion()
    {
        if (Node.Get<Panel>() is { } panel)
        {
            panel.Alpha = MessageManager.Instance.OrNull()?.QuitPanel is { ActiveInTree: true } ? 0 : 1;
        }
    }

    private static ClipPlayer PlayLoop(Animator hand, Action finished)
    {
        var player = ClipPlayer.Play(hand, LoopClip);
        player.Finished.AddOnce(finished);
        return player;
    }

    /// <summary>Plays a hand's loop once more while the hand is shown; a hidden hand ends its loop here.</summary>
    private void Replay(Animator hand, string rearm)
    {
        if (hand.Node.Active)
        {
            ClipPlayer.Play(hand, LoopClip).ResetToBeginning();
            CallLater(rearm, RearmDelay);
        }
    }

    private IEnumerable<Wait> Drag()
    {
        var hand = DragEf.Node;
        ClipPlayer.Play(DragEf, "Click").ResetToBeginning();
        var (time, pauseFrames, isArrowVisible) = (Time.Real, 0, true);
        while (true)
        {
            if (pauseFrames > 0)
            {
                // Frames at rest are not travel.
                for (; pauseFrames > 0; pauseFrames--)
                {
                    yield return Wait.EndOfFrame;
                    time = Time.Real;
                }
            }
            else
            {
                yield return Wait.EndOfFrame;
            }

            Arrow.Node.Active = isArrowVisible;
            if (!isArrowVisible)
            {
                Arrow.Width = 0;
            }

            var ctime = Time.Real - time;
            time = Time.Real;
            if (dragForward)
            {
                hand.Position += dragFixDrection * ctime;
                Arrow.Width = MathF.Truncate(Vector3.Distance(hand.Position, dragOrigin) * ArrowPixelsPerUnit);
                if (Vector3.Distance(hand.Position, dragTarget) < ArrivalDistance)
                {
                    (dragForward, isArrowVisible, pauseFrames) = (false, false, FramesAtTarget);
                    ClipPlayer.Play(DragEf, "Release");
                }
            }
            else
            {
                hand.Position -= dragFixDrection * ctime * ReturnRate;
                if (Vector3.Distance(hand.Position, dragOrigin) < ArrivalDistance)
                {
                    (dragForward, isArrowVisible, pauseFrames) = (true, true, FramesAtOrigin);
                    ClipPlayer.Play(DragEf, "Click").ResetToBeginning();
                }
            }
        }
    }
}
