namespace Velkaris.Game.UI;

/// <summary>A value that drags push about and a second one that follows it smoothly: the heart of the drag rotators.</summary>
internal struct DragSmoothing
{
    public float mNowRotate;
    public float mDragValue;
    public float mVelocity;

    private bool isTouch;

    public void Restart() => mNowRotate = mDragValue = 0;

    public void Push(float pixels, float speed) => mDragValue -= speed * pixels / Screen.Width;

    /// <summary>Takes this frame's one-finger movement from the menus' input reader.</summary>
    public void ReadInput(float speed)
    {
        var input = InputManager.Instance.OrNull();
        if (input is { Move: true })
        {
            if (!isTouch)
            {
                Restart();
            }

            // The reader keeps its last delta while the finger rests, which must not go on turning the model.
            var delta = Input.Touches is [{ Phase: TouchPhase.Moved }] ? input.MoveDelta : Vector3.Zero;
            Push(delta.X, speed);
        }

        isTouch = input is { Move: true };
    }

    public void Advance(float smooth) => mNowRotate = Maths.SmoothDamp(mNowRotate, mDragValue, ref mVelocity, smooth, Time.Delta);
}
