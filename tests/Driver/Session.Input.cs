namespace Velkaris.Driver;

// The mouse and the keyboard, which are the only ways in which a scenario acts on the game.
public sealed partial class Session
{
    public void MoveTo(Vector2 point)
    {
        Input.Mouse.MoveTo(point);
        Frames();
    }

    public void Press(Vector2 point)
    {
        MoveTo(point);
        Input.Mouse.SetButton(MouseButton.Left, true);
        Frames(2);
    }

    /// <summary>Lets go, and runs the frame in which the touch ends and the empty one after it.</summary>
    public void Release()
    {
        Input.Mouse.SetButton(MouseButton.Left, false);
        Frames(2);
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>Moves from where the mouse is, in even steps of a frame each.</summary>
    public void Glide(Vector2 to, int frames = 10)
    {
        var from = Input.MousePosition;
        for (var i = 1; i <= frames; i++)
        {
            MoveTo(Maths.Lerp(from, to, i / (float)frames));
        }
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        Glide(to, frames);
        Frames();
        Release();
    }

    public void RightDrag(Vector2 from, Vector2 to, int frames = 10)
    {
        MoveTo(from);
        Input.Mouse.SetButton(MouseButton.Right, true);
        Glide(to, frames);
        Input.Mouse.SetButton(MouseButton.Right, false);
        SettleGesture();
    }

    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Input.Mouse.TurnWheel(notches);
        SettleGesture();
    }

    public void PressKey(Key key)
    {
        Input.Keyboard.Press(key);
        Frames();
        Input.Keyboard.Release(key);
        Frames();
    }

    public void Type(string text)
    {
        Input.Keyboard.Type(text);
        Frames();
    }

    /// <summary>
    /// Where the main camera shows a world point. A point behind the camera, such as a ship far below the bottom edge of a
    /// tilted view, lies beyond the screen's edge on its own side; a plain projection would turn it over to the other.
    /// </summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var camera = Camera.Main!;
        var seen = camera.WorldToScreen(world);
        return seen.Z > camera.Near ? seen.XY : camera.WorldToScreen(world + camera.Node.Forward * (2 * camera.Near - seen.Z)).XY;
    }

    private void SettleGesture()
    {
        Frames();
        WaitUntil(() => Input.Touches.Count == 0);
        Frames();
    }
}
