namespace Velkaris.Game.UI;

/// <summary>Keeps its object turned to a camera for as long as some camera sees it.</summary>
public sealed class W2BillBoard : Behaviour
{
    public Camera? referenceCamera;
    public bool reverseFace = true;
    public eAxis axis;
    public bool IsLookAt;
    public string strCameraName = "";

    private bool _isSeen = true;

    public enum eAxis
    {
        up,
        down,
        left,
        right,
        forward,
        back,
    }

    public static Vector3 GetAxis(eAxis named) => named switch
    {
        eAxis.down => Vector3.Down,
        eAxis.left => Vector3.Left,
        eAxis.right => Vector3.Right,
        eAxis.forward => Vector3.Forward,
        eAxis.back => Vector3.Back,
        _ => Vector3.Up,
    };

    public void GetStrCamera(string name)
    {
        if (Scene.Find(name) is { } holder)
        {
            referenceCamera = holder.Get<Camera>();
        }
    }

    protected override void OnStart()
    {
        if (referenceCamera is null && strCameraName != "")
        {
            GetStrCamera(strCameraName);
        }
        else
        {
            referenceCamera ??= Camera.Main;
        }
    }

    protected override void OnLateUpdate()
    {
        if (!_isSeen || referenceCamera.OrNull()?.Node is not { } eye)
        {
            return;
        }

        Node.Rotation = IsLookAt
            ? Quaternion.LookRotation(eye.Position - Node.Position)
            : Quaternion.LookRotation(reverseFace ? eye.Forward : -eye.Forward, eye.Rotation * GetAxis(axis));
    }

    // It rests instead of disabling itself, since a disabled behaviour would not hear that it is seen again.
    protected override void OnBecameInvisible() => _isSeen = false;

    protected override void OnBecameVisible() => _isSeen = true;
}
