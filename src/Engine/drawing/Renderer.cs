namespace Velkaris.Engine;

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    private static readonly Roster<Renderer> All = new(static renderer => ref renderer._seat);
    private static readonly Roster<Renderer> Advancing = new(static renderer => ref renderer._advancingSeat);

    private int _seat;
    private int _advancingSeat;
    private Material? _ownMaterial;

    /// <summary>The material drawn with. A change to it shows on everything else that uses it.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own material, copied from the shared one when first asked for.</summary>
    public Material? Material
    {
        get => SharedMaterial == _ownMaterial ? _ownMaterial : SharedMaterial = _ownMaterial = SharedMaterial?.Copy();
        set => SharedMaterial = value;
    }

    /// <summary>Values for this renderer alone, laid over its material's.</summary>
    public PropertyBlock Block { get; } = new();

    /// <summary>Within a queue, a higher order is drawn later.</summary>
    public int Order { get; set; }

    /// <summary>In world space; null for one that is never culled.</summary>
    public virtual Bounds? Bounds => null;

    /// <summary>Kept up to date only where a behaviour of the same object takes visibility notices.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>Whether it changes by itself and wants <see cref="Advance"/> every frame.</summary>
    private protected virtual bool IsAnimated => false;

    private bool IsWatched => (Node.Handled & (Callbacks.BecameVisible | Callbacks.BecameInvisible)) != 0;

    /// <summary>Adds its draw calls for one camera.</summary>
    public abstract void Draw(DrawList list, Camera camera);

    internal static void AdvanceAll()
    {
        var walk = Advancing.GetEnumerator();
        try
        {
            while (walk.MoveNext())
            {
                // Whether it is watched, and where it is, are read from its object.
                Prefetch.Object(walk.Ahead(Prefetch.NearDistance)?.Node, lines: 2);
                var renderer = walk.Current;
                renderer.Advance(Time.Delta);
                if (renderer.IsWatched)
                {
                    renderer.SetVisible(renderer.IsSeenByAnyCamera());
                }
            }
        }
        finally
        {
            walk.Dispose();
        }
    }

    internal static void DrawAll(DrawList list, Camera camera)
    {
        var frustum = new Frustum(camera);
        foreach (var renderer in All)
        {
            if (camera.Mask.Has(renderer.Node.Layer) && (renderer.Bounds is not { } bounds || frustum.MaySee(bounds)))
            {
                Behaviour.RaiseOn(renderer.Node, Callbacks.WillDraw, camera);
                renderer.TryDraw(list, camera);
            }
        }
    }

    /// <summary>Its object has gained a behaviour, which may want visibility notices.</summary>
    internal void RefreshAdvancing() => Advancing.Set(this, IsLive && (IsAnimated || IsWatched));

    internal override void Enlist(bool live)
    {
        All.Set(this, live);
        RefreshAdvancing();
        SetVisible(false);
    }

    private protected virtual void Advance(float seconds)
    {
    }

    private void TryDraw(DrawList list, Camera camera)
    {
        try
        {
            Draw(list, camera);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private bool IsSeenByAnyCamera()
    {
        var bounds = Bounds ?? new Bounds(Node.Position, Node.Position);
        foreach (var camera in Camera.All)
        {
            if (camera.Mask.Has(Node.Layer) && new Frustum(camera).MaySee(bounds))
            {
                return true;
            }
        }

        return false;
    }

    private void SetVisible(bool visible)
    {
        if (visible != IsVisible)
        {
            IsVisible = visible;
            Behaviour.RaiseOn(Node, visible ? Callbacks.BecameVisible : Callbacks.BecameInvisible);
        }
    }
}
