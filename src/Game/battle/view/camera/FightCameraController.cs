namespace Velkaris.Game.Battle;

/// <summary>The battle camera's rig: looks down at a point of the battle plane, more steeply the further out it is zoomed.</summary>
public sealed class FightCameraController : Behaviour
{
    private const float ReferenceDpi = 96;

    /// <summary>Phones are held closer than a monitor, so a pan there is measured against a denser screen.</summary>
    private const float HandheldReferenceDpi = 400;
    private const float ZoomRecoveryRate = 5;

    private static FightCameraController? sInstance;

    public bool useZoom = true;
    public bool useRotation = true;
    public bool useMove = true;

    /// <summary>The least and the greatest distance. A pinch may overshoot, and then springs back.</summary>
    public Vector2 zoomRange = new(20, 100);

    /// <summary>Least x, greatest x, least z, greatest z.</summary>
    public Vector4 focusRange = new(-100, 100, -100, 100);

    /// <summary>The pitch in degrees, from the least zoom at 0 to the greatest at 1. Level until a scene gives one.</summary>
    public Curve zoomPitchCurve = Curve.Empty;

    /// <summary>World x and z.</summary>
    public Vector2 focusPoint;
    public float rotateAngle;
    public float zoom;

    /// <summary>A gesture that has zoomed this far no longer turns, and one that has turned this far no longer zooms.</summary>
    public float zoomRotaThreshold = 5;
    public float rotaZoomThreshold = 5;
    public float moveSpeed = 100;
    public float zoomSpeed = 100;
    public float rotaSpeed = 1;

    private float zoomAcc;
    private float rotaAcc;
    private bool isZoomOrRota;
    private bool isOnlyZoom;
    private bool isOnlyRota;
    private float originZoom;
    private float originRotateAngle;

    public static FightCameraController? Instance => sInstance.OrNull();

    private Quaternion Orientation =>
        Quaternion.Euler(zoomPitchCurve.Evaluate(Maths.InverseLerp(zoomRange.X, zoomRange.Y, zoom)), rotateAngle, 0);

    public static float AdjustByDPI(float value) =>
        Screen.Dpi == 0 ? value : value * (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? HandheldReferenceDpi : ReferenceDpi) / Screen.Dpi;

    public void SetFocus(Vector3 point) => focusPoint = new Vector2(point.X, point.Z);

    public void SetFocusRange(Vector2 center, Vector2 size)
    {
        var (min, max) = (center - size / 2, center + size / 2);
        focusRange = new Vector4(min.X, max.X, min.Y, max.Y);
    }

    /// <summary>Goes back to the first zoom and yaw, looking on from wherever the camera stands.</summary>
    public void Reset()
    {
        (zoom, rotateAngle) = (originZoom, originRotateAngle);
        Node.LocalRotation = Orientation;
        SetFocus(Node.LocalPosition + Node.Forward * zoom);
        ClampFocus();
    }

    public void Begin() => (isZoomOrRota, isOnlyZoom, isOnlyRota) = (true, false, false);

    public void End() => (isZoomOrRota, zoomAcc, rotaAcc) = (false, 0, 0);

    /// <summary>
    /// Pans so that the world follows the finger. The pan speed holds at the first zoom; the field in view widens with the
    /// camera's distance, so the pan does too, or a zoomed-out view would drag behind the finger.
    /// </summary>
    public void AccumulativeMove(Vector2 delta)
    {
        if (useMove)
        {
            var offset = (Node.Right with { Y = 0 }).Normalized * delta.X + (Node.Forward with { Y = 0 }).Normalized * delta.Y;
            var distance = originZoom > 0 ? zoom / originZoom : 1;
            focusPoint -= new Vector2(offset.X, offset.Z) * moveSpeed * distance;
        }
    }

    public void AccumulativeRotateAndPinch(float angle, float cosMax)
    {
        if (useRotation && !isOnlyZoom)
        {
            rotaAcc += rotaSpeed * angle;
            rotateAngle += rotaSpeed * angle;
        }

        if (useZoom && !isOnlyRota)
        {
            zoomAcc += zoomSpeed * cosMax;

            // Any further in, and the camera would pass through the plane.
            zoom = MathF.Max(zoom + zoomSpeed * cosMax, zoomRange.X / 2);
        }
    }

    /// <summary>Whether the point of the plane under a screen point lies in the focus range, widened by an offset.</summary>
    public bool InRangeWithScreen(Vector3 point, Vector4 rangeOffset)
    {
        var spot = point.XY;
        if (Camera.Main?.ScreenToRay(point) is { Direction.Y: not 0 } ray)
        {
            var ground = Selection.CalculateRayY(ray, 0);
            spot = new Vector2(ground.X, ground.Z);
        }

        var range = focusRange + rangeOffset;
        return spot.X >= range.X && spot.X <= range.Y && spot.Y >= range.Z && spot.Y <= range.W;
    }

    protected override void OnCreate()
    {
        if (Instance is { } existing)
        {
            throw new InvalidOperationException($"FightCameraController({existing}) ALREADY EXISTS!");
        }

        sInstance = this;
        (originZoom, originRotateAngle) = (zoom, rotateAngle);
    }

    protected override void OnStart()
    {
        moveSpeed = AdjustByDPI(moveSpeed);
        Util.Log($"moveSpeed = {moveSpeed}");
    }

    protected override void OnUpdate() => UpdateCamera();

    private void UpdateCamera()
    {
        if (!isZoomOrRota)
        {
            zoom = Maths.Lerp(zoom, Maths.Clamp(zoom, zoomRange.X, zoomRange.Y), Time.Delta * ZoomRecoveryRate);
        }

        isOnlyZoom |= MathF.Abs(zoomAcc) > zoomRotaThreshold;
        isOnlyRota |= MathF.Abs(rotaAcc) > rotaZoomThreshold;
        ClampFocus();
        Node.LocalRotation = Orientation;
        Node.LocalPosition = new Vector3(focusPoint.X, 0, focusPoint.Y) - Node.Forward * zoom;
    }

    private void ClampFocus() => focusPoint = new Vector2(
        Maths.Clamp(focusPoint.X, focusRange.X, focusRange.Y),
        Maths.Clamp(focusPoint.Y, focusRange.Z, focusRange.W));
}
