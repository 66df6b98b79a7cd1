/*
 * Turns button, movement and wheel events into touches, one step of a small state machine per
 * frame. Events only add to queues and pending sums; MakeTouches then routes the wheel and lets
 * the current state take its share. Begin leaves Idle for a finger, twist or pinch, each of which
 * ends in Rest, and Rest yields one frame without touches before Idle. What arrives meanwhile
 * waits, except wheel notches dropped by RouteWheel.
 */
namespace Velkaris.Engine;

/// <summary>
/// Makes touches from the mouse. The left button is finger 0, a right drag is a two-finger twist and the wheel a
/// pinch. Only one of them runs at a time, and an empty frame follows each.
/// </summary>
public sealed class Mouse
{
    private const float StillRadius = 3;
    private const float PairRadius = 0.25f;
    private const float TwistPerPixel = 0.25f;
    private const float MaxTwistPerFrame = 10;
    private const float PinchPerNotch = 0.05f;
    private const float MaxNotchesPerPinch = 6;

    // A notch is spread over a few frames, each taking this share of what is left, so that the view glides.
    private const float PinchEasing = 0.35f;
    private const float LeastPinchStep = 0.125f;

    // A pinch waits this many frames for the next notch, so that a rolled wheel zooms in one movement.
    private const int PinchPatience = 2;

    /// <summary>
    /// Presses and releases strictly alternate here, since SetButton drops repeats. Begin takes the
    /// press, ContinueFinger its release.
    /// </summary>
    private readonly Queue<(bool Down, Vector2 Position)> _leftEdges = [];
    private State _state;
    private bool _isLeftDown;
    private bool _isRightDown;
    private bool _hasLeftPressPoint;
    private Vector2 _finger;
    private Vector2 _pairA;
    private Vector2 _pairB;
    /// <summary>
    /// Grows by 2 per gesture, giving ids 1 and 2, then 3 and 4, so a pair never shares finger 0's
    /// id.
    /// </summary>
    private int _pairId = -1;
    private float _pendingTwist;
    private float _pendingNotches;
    private float _unroutedNotches;
    /// <summary>
    /// Degrees turned so far in a twist, or net notches so far in a pinch. PairPositions reads it
    /// according to _state.
    /// </summary>
    private float _pairAmount;
    private int _idleFrames;

    private enum State
    {
        Idle,
        Finger,
        Twist,
        Pinch,
        Rest,
    }

    public Vector2 Position { get; private set; } = new(-1, -1);

    internal float ClaimedWheel { get; private set; }

    public bool IsHeld(MouseButton button) => button == MouseButton.Left ? _isLeftDown : _isRightDown;

    public void MoveTo(Vector2 position)
    {
        if (_isRightDown)
        {
            _pendingTwist += (position.X - Position.X) * TwistPerPixel;
        }

        Position = position;
    }

    public void SetButton(MouseButton button, bool down)
    {
        if (button == MouseButton.Right)
        {
            // The buttons exclude each other: a right press is ignored while left is down, and the
            // left button is ignored while right is down.
            _isRightDown = down && !_isLeftDown;
        }
        else if (down != _isLeftDown && !_isRightDown)
        {
            _isLeftDown = down;
            _leftEdges.Enqueue((down, Position));
        }
    }

    public void TurnWheel(float notches) => _unroutedNotches += notches;

    internal void ReleaseAll()
    {
        SetButton(MouseButton.Right, false);
        SetButton(MouseButton.Left, false);
    }

    internal void MakeTouches(List<Touch> touches)
    {
        RouteWheel();
        switch (_state)
        {
            case State.Idle: Begin(touches); break;
            case State.Finger: ContinueFinger(touches); break;
            case State.Twist: ContinueTwist(touches); break;
            case State.Pinch: ContinuePinch(touches); break;
            case State.Rest: _state = State.Idle; break;
        }
    }

    /// <summary>
    /// Gives the notches to whatever claims this point, else to the pinch. Unclaimed notches turned
    /// while a button is down are dropped.
    /// </summary>
    private void RouteWheel()
    {
        ClaimedWheel = 0;
        if (_unroutedNotches != 0 && Input.WheelClaim?.Invoke(Position) == true)
        {
            ClaimedWheel = _unroutedNotches;
        }
        else if (!_isLeftDown && !_isRightDown)
        {
            _pendingNotches += _unroutedNotches;
        }

        _unroutedNotches = 0;
    }

    private void Begin(List<Touch> touches)
    {
        // A click goes ahead of any waiting twist or pinch, which stays pending until a later Idle
        // frame.
        if (_leftEdges.TryDequeue(out var press))
        {
            (_state, _finger, _hasLeftPressPoint) = (State.Finger, press.Position, false);
            touches.Add(new Touch(0, TouchPhase.Began, _finger, Vector2.Zero));
        }
        else if (_pendingTwist != 0 || _pendingNotches != 0)
        {
            // The state must be set and the amount zeroed before PairPositions runs, as it depends
            // on both.
            _state = _pendingTwist != 0 ? State.Twist : State.Pinch;
            (_pairId, _pairAmount, _idleFrames) = (_pairId + 2, 0, 0);
            (_pairA, _pairB) = PairPositions();
            AddPair(touches, TouchPhase.Began);
        }
    }

    private void ContinueFinger(List<Touch> touches)
    {
        // The release is only peeked at. If it happened elsewhere, this frame reports the move and
        // the next one the end, so an Ended touch has no movement of its own.
        var isReleased = _leftEdges.TryPeek(out var release);
        var target = isReleased ? release.Position : Position;
        // Until the pointer is more than 3 away from the press, the finger stays at the press
        // point, so a shaky click ends where it began. After that, any movement counts.
        if (target != _finger && (_hasLeftPressPoint || Vector2.Distance(target, _finger) > StillRadius))
        {
            touches.Add(new Touch(0, TouchPhase.Moved, target, target - _finger));
            (_finger, _hasLeftPressPoint) = (target, true);
            return;
        }

        touches.Add(new Touch(0, isReleased ? TouchPhase.Ended : TouchPhase.Stationary, _finger, Vector2.Zero));
        if (isReleased)
        {
            _leftEdges.Dequeue();
            _state = State.Rest;
        }
    }

    private void ContinueTwist(List<Touch> touches)
    {
        // A drag of 100 pixels is 25 degrees, played out as 10, 10 and 5 over three frames, even
        // if the button is already up.
        var step = Math.Clamp(_pendingTwist, -MaxTwistPerFrame, MaxTwistPerFrame);
        _pendingTwist -= step;
        _pairAmount += step;
        // While the button is held without movement the twist stays open, and PairTouch reports it
        // as stationary.
        AddPair(touches, step == 0 && !_isRightDown ? TouchPhase.Ended : TouchPhase.Moved);
    }

    private void ContinuePinch(List<Touch> touches)
    {
        // The fingers must neither cross nor leave the screen; what is left over makes the next pinch.
        var step = Math.Clamp(_pendingNotches, -MaxNotchesPerPinch - _pairAmount, MaxNotchesPerPinch - _pairAmount);
        // A single notch takes six frames: about 0.35, 0.23, 0.15, 0.125, 0.125 and 0.02. Without
        // the least step the remainder would shrink without quite reaching zero.
        var pace = MathF.Max(MathF.Abs(step) * PinchEasing, LeastPinchStep);
        step = Math.Clamp(step, -pace, pace);
        _pendingNotches -= step;
        _pairAmount += step;
        // The third frame in a row without a step ends the pinch. That also happens at the limit
        // of the range, where notches may still be pending.
        _idleFrames = step == 0 ? _idleFrames + 1 : 0;
        AddPair(touches, _idleFrames > PinchPatience ? TouchPhase.Ended : TouchPhase.Moved);
    }

    private (Vector2 A, Vector2 B) PairPositions()
    {
        var centre = Screen.Size / 2;
        if (_state == State.Twist)
        {
            var (sin, cos) = MathF.SinCos(_pairAmount * Maths.DegToRad);
            return (centre, centre + new Vector2(cos, sin) * PairRadius * Screen.ShorterSide);
        }

        // Each finger starts a quarter of the shorter side from the centre and, at 6 notches
        // either way, is 0.4 or 0.1 of it away.
        var half = Vector2.UnitX * (PairRadius + _pairAmount * PinchPerNotch / 2) * Screen.ShorterSide;
        return (centre - half, centre + half);
    }

    private void AddPair(List<Touch> touches, TouchPhase phase)
    {
        var (a, b) = PairPositions();
        touches.Add(PairTouch(_pairId, phase, _pairA, a));
        touches.Add(PairTouch(_pairId + 1, phase, _pairB, b));
        (_pairA, _pairB) = (a, b);
        if (phase == TouchPhase.Ended)
        {
            _state = State.Rest;
        }
    }

    private static Touch PairTouch(int id, TouchPhase phase, Vector2 from, Vector2 to) =>
        new(id, phase == TouchPhase.Moved && from == to ? TouchPhase.Stationary : phase, to, to - from, IsGesture: true);
}
