/*
 * Keeps one InternalRenderer for each ship that is shown and redraws them in the late update,
 * after which those that report themselves finished leave the list. Target arrows and route
 * ribbons come from two stacks: a Get method pops a free copy, or clones the template when the
 * stack is empty, and RecyclePath puts copies back.
 */
namespace Velkaris.Game.Battle;

/// <summary>Shows the orders of chosen ships: the ribbon of a route, or else an arrow to the target. Pools both.</summary>
public sealed partial class PathRendererManager : MonoSingleton<PathRendererManager>
{
    private readonly Stack<Node> targetPaths = new();
    private readonly Stack<PathRenderer> trackPaths = new();
    private readonly List<InternalRenderer> activeRenderers = [];

    public void Show(Core? core)
    {
        if (!core.IsAlive())
        {
            return;
        }

        if (EntryOf(core) is { } entry)
        {
            // A ship that is already shown gets no second entry; it only becomes opaque again,
            // which undoes an earlier SetAlpha.
            entry.SetAlpha(1);
        }
        else
        {
            activeRenderers.Add(new InternalRenderer(this, core));
        }
    }

    public void ShowOnly(Core? core)
    {
        HideAll();
        Show(core);
    }

    public void Hide(Core? core)
    {
        if (EntryOf(core) is { } entry)
        {
            entry.Recycle();
            activeRenderers.Remove(entry);
        }
    }

    public void HideAll()
    {
        foreach (var entry in activeRenderers)
        {
            entry.Recycle();
        }

        activeRenderers.Clear();
    }

    public void SetAlpha(Core? core, float alpha) => EntryOf(core)?.SetAlpha(alpha);

    /// <summary>
    /// A reused copy is still inactive, as RecyclePath left it, so the taker must switch it on. The
    /// result is null when the stack is empty and the template is missing.
    /// </summary>
    public Node? GetTargetPath() => targetPaths.TryPop(out var free) ? free : Copy(FightDefines.TargetPath);

    public PathRenderer? GetTrackPath() => trackPaths.TryPop(out var free) ? free : Copy(FightDefines.TrackPath)?.Get<PathRenderer>();

    public void RecyclePath(Node? targetPath)
    {
        if (targetPath.IsAlive())
        {
            targetPath.Active = false;
            targetPaths.Push(targetPath);
        }
    }

    public void RecyclePath(PathRenderer? trackPath)
    {
        if (trackPath.IsAlive())
        {
            trackPath.Init();
            trackPath.Node.Active = false;
            trackPaths.Push(trackPath);
        }
    }

    // Late, so that a route starts where its ship is drawn in this frame.
    protected override void OnLateUpdate()
    {
        foreach (var entry in activeRenderers)
        {
            entry.Draw();
        }

        // Removal waits until the loop is over, because changing a list inside its own foreach
        // throws.
        activeRenderers.RemoveAll(static entry => entry.IsFinished);
    }

    private InternalRenderer? EntryOf(Core? core) => activeRenderers.Find(entry => entry.Core == core);

    private Node? Copy(Node? template) => template.OrNull()?.Clone(Node);
}
