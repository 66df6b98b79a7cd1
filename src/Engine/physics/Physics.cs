using System.Runtime.InteropServices;

namespace Velkaris.Engine;

/// <summary>Queries over the live volumes. They see this frame's moves and list the nearest first.</summary>
public static class Physics
{
    private static readonly Roster<Volume>[] ByLayer =
        [.. Enumerable.Range(0, Layers.Count).Select(_ => new Roster<Volume>(static volume => ref volume.LayerSeat))];
    private static readonly List<Volume> Stale = [];
    private static readonly List<Volume> Replaced = [];
    private static int _queued;
    private static readonly List<RayHit> Found = [];
    private static readonly QueryGrid Grid = new();
    private static readonly List<Volume> Candidates = [];

    /// <summary>Volumes on these layers also touch whatever they passed through between two fixed steps.</summary>
    public static int SweptLayers { get; set; }

    /// <summary>Sets the layers with which one layer raises triggers; both sides must agree. Queries are not affected.</summary>
    public static void SetTriggerMask(int layer, int mask) => Triggers.Masks[layer] = mask;

    /// <summary>The nearest hit. A ray that starts inside a volume doesn't hit it.</summary>
    public static bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity, int mask = Layers.All)
    {
        RaycastAll(ray, Found, maxDistance, mask);
        hit = Found.Count > 0 ? Found[0] : default;
        return Found.Count > 0;
    }

    public static RayHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int mask = Layers.All)
    {
        RaycastAll(ray, Found, maxDistance, mask);
        return [.. Found];
    }

    /// <summary>Replaces the contents of <paramref name="hits"/>, without allocating.</summary>
    public static void RaycastAll(Ray ray, List<RayHit> hits, float maxDistance = float.PositiveInfinity, int mask = Layers.All)
    {
        Refresh();
        hits.Clear();
        for (var layers = ray.Direction == Vector3.Zero ? 0 : mask; layers != 0; layers &= layers - 1)
        {
            foreach (var volume in ByLayer[BitOperations.TrailingZeroCount(layers)])
            {
                if (volume.Raycast(volume.Shape, ray, maxDistance, out var hit))
                {
                    hits.Add(hit);
                }
            }
        }

        SortNearestFirst(hits);
    }

    public static Volume[] OverlapSphere(Vector3 centre, float radius, int mask = Layers.All)
    {
        List<Volume> volumes = [];
        OverlapSphere(centre, radius, volumes, mask);
        return [.. volumes];
    }

    /// <summary>Replaces the contents of <paramref name="volumes"/>, without allocating.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, List<Volume> volumes, int mask = Layers.All)
    {
        Refresh();
        Found.Clear();
        var reach = Bounds.Around(centre, new Vector3(radius));
        Candidates.Clear();
        Grid.Find(reach, mask, ByLayer, Candidates);
        foreach (var volume in Candidates)
        {
            if (volume.Shape.Bounds.Overlaps(reach) && volume.Shape.ClosestPoint(centre) is var point &&
                Vector3.Distance(point, centre) is var distance && distance <= radius)
            {
                Found.Add(new RayHit(volume, point, default, distance));
            }
        }

        Candidates.Clear();
        SortNearestFirst(Found);
        volumes.Clear();
        foreach (var hit in Found)
        {
            volumes.Add(hit.Volume);
        }
    }

    /// <param name="isFirst">Whether it is not yet queued at all; one queued for its pose may be queued again as replaced.</param>
    internal static void QueueRefresh(Volume volume, bool isFirst, bool replaced)
    {
        _queued += isFirst ? 1 : 0;
        (replaced ? Replaced : Stale).Add(volume);
        Grid.NoteMoved(volume);
        Triggers.NoteChange();
    }

    internal static void NoteRefreshed() => _queued--;

    /// <summary>Brings the shapes of all volumes that moved up to date.</summary>
    internal static void Refresh()
    {
        RefreshReplaced();

        // Those that were brought up to date one by one need no second visit, which would cost a cache miss each.
        if (_queued > 0)
        {
            foreach (var volume in Stale)
            {
                volume.RefreshIfQueued();
            }
        }

        Stale.Clear();
    }

    /// <summary>
    /// Brings up to date the volumes whose layer, body or parent changed, which may list them anew; the rest may then
    /// be refreshed by whoever visits them next, before a <see cref="Refresh"/>.
    /// </summary>
    internal static void RefreshReplaced()
    {
        foreach (var volume in Replaced)
        {
            volume.RefreshIfQueued();
        }

        Replaced.Clear();
    }

    internal static void List(Volume volume)
    {
        volume.ListedLayer = volume.Node.Layer;
        ByLayer[volume.ListedLayer].Set(volume, true);
        Grid.NoteMoved(volume);
        Triggers.SetPresent(volume, Triggers.Masks[volume.ListedLayer] != 0);
    }

    internal static void Unlist(Volume volume)
    {
        ByLayer[volume.ListedLayer].Set(volume, false);
        Grid.NoteMoved(volume);
        Triggers.SetPresent(volume, false);
    }

    private static void SortNearestFirst(List<RayHit> hits) => CollectionsMarshal.AsSpan(hits).Sort(static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Volume.Id.CompareTo(b.Volume.Id));
}
