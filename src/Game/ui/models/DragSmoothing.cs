namespace Velkaris.Game.UI;

/// <summary>A value that drags push about and a second one that follows it smoothly: the heart of the drag rotators.</summary>
internal struct DragSmoothing
{
    public float mNowRotate;
    public float mDragValue;
    public float mVelocity;

    /// <summary>The last one-finger movement read, in pixels.</summary>
    public Vector3 delta;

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

            // The reader keeps its last step while the finger rests, so a held drag goes on turning the model.
            delta = input.MoveDelta;
            Push(delta.X, speed);
        }

        isTouch = input is { Move: true };
    }

    public void Advance(float smooth) => mNowRotate = Maths.SmoothDamp(mNowRotate, mDragValue, ref mVelocity, smooth, Time.Delta);
}
