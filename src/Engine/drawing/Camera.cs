namespace Velkaris.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    Colour,
    Depth,
    Nothing,
}

/// <summary>Draws the layers of its mask, looking along +z. Cameras draw in rising order of depth.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> LiveCameras = [];

    public float Depth;
    public LayerMask Mask = Layers.All;
    public CameraClear Clear;
    public Colour Background = Colour.Black;
    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 1;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView = 60;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>The part of the screen that it draws to, from (0, 0) at the bottom left to (1, 1).</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Draws here instead of the screen.</summary>
    [Transient]
    public RenderTexture? Target;

    /// <summary>The first live camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => LiveCameras.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>The live cameras in drawing order.</summary>
    public static ListView<Camera> All
    {
        get
        {
            // An insertion sort is stable, and next to free on a list that is nearly always sorted.
            for (var i = 1; i < LiveCameras.Count; i++)
            {
                for (var j = i; j > 0 && LiveCameras[j].Depth < LiveCameras[j - 1].Depth; j--)
                {
                    (LiveCameras[j], LiveCameras[j - 1]) = (LiveCameras[j - 1], LiveCameras[j]);
                }
            }

            return new(LiveCameras);
        }
    }

    public Rect PixelRect
    {
        get
        {
            var size = Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);
            return Rect.FromCorners(Viewport.Min * size, Viewport.Max * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public Matrix4x4 View => Matrix4x4.CreateTranslation(-Node.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    /// <summary>To clip space, with depth from -1 at the near plane to 1 at the far one.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var half = HalfViewAt(1);
            var range = Far - Near;
            var projection = Matrix4x4.CreateScale(1 / half.X, 1 / half.Y, Orthographic ? 2 / range : (Far + Near) / range);
            projection.M43 = Orthographic ? -(Far + Near) / range : -2 * Far * Near / range;
            (projection.M34, projection.M44) = Orthographic ? (0, 1) : (1, 0);
            return projection;
        }
    }

    /// <summary>x and y from 0 to 1 across the view; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Node.InverseTransformDirection(point - Node.Position);
        var half = HalfViewAt(local.Z == 0 ? Maths.Tiny : local.Z);
        return new Vector3((local.XY / half + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Node.Position + Node.Rotation * new Vector3((point.XY * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z);

    /// <summary>x and y in pixels; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var viewport = WorldToViewport(point);
        return new Vector3(PixelRect.Min + viewport.XY * PixelRect.Size, viewport.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(new Vector3((point.XY - PixelRect.Min) / PixelRect.Size, point.Z));

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var origin = ScreenToWorld(new Vector3(point, Near));
        return new Ray(origin, ScreenToWorld(new Vector3(point, Far)) - origin);
    }

    public Ray ScreenToRay(Vector3 point) => ScreenToRay(point.XY);

    internal override void Enlist(bool live)
    {
        LiveCameras.Remove(this);
        if (live)
        {
            LiveCameras.Add(this);
        }
    }

    private Vector2 HalfViewAt(float distance) =>
        new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfView * Maths.DegToRad / 2));
}
