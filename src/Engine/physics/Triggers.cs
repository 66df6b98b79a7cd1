using System.Runtime.InteropServices;

namespace Velkaris.Engine;

/// <summary>Finds the contacts of each fixed step and tells both sides: exits first, then enters in order along the path.</summary>
internal static class Triggers
{
    private const Callbacks Listening = Callbacks.TriggerEnter | Callbacks.TriggerExit;

    // A box with its shape and last step spans four lines.
    private static readonly Roster<Volume> Volumes = new(static volume => ref volume.TriggerSeat, prefetchedLines: 4);
    private static readonly PairGrid Grid = new();
    private static readonly List<(Volume Volume, Vector3 Travel)> Candidates = [];
    private static readonly List<int> Overlapping = [];
    private static readonly List<Contact> Contacts = [];
    private static readonly List<Contact> Entering = [];
    private static readonly List<Contact> Leaving = [];
    private static readonly Dictionary<long, int> LastSeen = [];
    private static int _step;
    private static bool _hasChanged;

    /// <summary>For each layer, the layers that it raises triggers with.</summary>
    public static int[] Masks { get; } = [.. Enumerable.Repeat(Layers.All, Layers.Count)];

    public static void NoteChange() => _hasChanged = true;

    public static void SetPresent(Volume volume, bool present)
    {
        Volumes.Set(volume, present);
        _hasChanged = true;
    }

    public static void Step()
    {
        Physics.RefreshReplaced();
        if (!_hasChanged)
        {
            Physics.Refresh();
            return;
        }

        _hasChanged = false;
        _step++;
        FindContacts();
        Physics.Refresh();
        DropEndedContacts();
        CollectionsMarshal.AsSpan(Entering).Sort(static (a, b) => a.When != b.When ? a.When.CompareTo(b.When) : a.Key.CompareTo(b.Key));
        Contacts.AddRange(Entering);
        foreach (var contact in Leaving)
        {
            contact.Tell(Callbacks.TriggerExit);
        }

        foreach (var contact in Entering)
        {
            // An earlier event of this step may have switched either side off.
            if (contact.IsCurrent)
            {
                contact.Tell(Callbacks.TriggerEnter);
            }
        }

        Leaving.Clear();
        Entering.Clear();
        Candidates.Clear();
    }

    private static void FindContacts()
    {
        Grid.Clear(Volumes.Count);
        var walk = Volumes.GetEnumerator();
        try
        {
            while (walk.MoveNext())
            {
                // A moved volume reads its object's pose.
                Prefetch.Object(walk.Ahead(Prefetch.NearDistance)?.Node, lines: 4);
                Visit(walk.Current);
            }
        }
        finally
        {
            walk.Dispose();
        }
    }

    private static void Visit(Volume volume)
    {
        // Here rather than in a pass of its own: once volumes outgrow the caches, each visit costs a miss.
        volume.RefreshIfQueued();
        var travel = TakeTravel(volume);
        var bounds = volume.Shape.Bounds;
        bounds = bounds.Including(new Bounds(bounds.Min - travel, bounds.Max - travel));
        Overlapping.Clear();
        Grid.Add(bounds, 1 << volume.ListedLayer, Masks[volume.ListedLayer], Overlapping);
        foreach (var index in Overlapping)
        {
            Test(Candidates[index].Volume, volume, travel - Candidates[index].Travel);
        }

        Candidates.Add((volume, travel));
    }
    /// <summary>How far a swept volume flew since the last step. One that changed size grew rather than flew.</summary>
    private static Vector3 TakeTravel(Volume volume)
    {
        if ((Physics.SweptLayers & (1 << volume.ListedLayer)) == 0)
        {
            return Vector3.Zero;
        }

        const float SizeTolerance = 1e-3f;
        var last = volume.LastStep;
        volume.LastStep = (volume.Shape.Centre, volume.Shape.Half);
        return Vector3.Distance(last.Half, volume.Shape.Half) < SizeTolerance ? volume.Shape.Centre - last.Centre : Vector3.Zero;
    }

    /// <param name="travel">The movement of <paramref name="b"/> as seen from <paramref name="a"/>.</param>
    private static void Test(Volume a, Volume b, Vector3 travel)
    {
        if (a.Body == b.Body || !(a.IsTrigger || b.IsTrigger) || ((a.Node.Handled | b.Node.Handled) & Listening) == 0)
        {
            return;
        }

        var contact = new Contact(a, b, a.Id, b.Id, When: 1);
        var overlaps = a.Shape.Overlaps(b.Shape);
        if (LastSeen.ContainsKey(contact.Key))
        {
            LastSeen[contact.Key] = overlaps ? _step : 0;
            return;
        }

        // The smaller one is swept, as a ball, against the other.
        var when = b.Shape.InnerRadius <= a.Shape.InnerRadius ? Sweep(b.Shape, travel, a.Shape) : Sweep(a.Shape, -travel, b.Shape);
        if (overlaps || when <= 1)
        {
            LastSeen[contact.Key] = _step;
            Entering.Add(contact with { When = MathF.Min(when, 1) });
            _hasChanged |= !overlaps;
        }
    }

    /// <summary>The share of its travel after which the mover met the obstacle; above 1 if it never did.</summary>
    private static float Sweep(in Shape mover, Vector3 travel, in Shape obstacle) =>
        travel.Length() is > Maths.Tiny and var length &&
        obstacle.Cast(new Ray(mover.Centre - travel, travel), mover.InnerRadius, out var distance) && distance >= 0
            ? distance / length
            : float.PositiveInfinity;

    private static void DropEndedContacts()
    {
        var kept = 0;
        for (var i = 0; i < Contacts.Count; i++)
        {
            if (LastSeen[Contacts[i].Key] == _step)
            {
                Contacts[kept++] = Contacts[i];
            }
            else
            {
                LastSeen.Remove(Contacts[i].Key);
                Leaving.Add(Contacts[i]);
            }
        }

        Contacts.RemoveRange(kept, Contacts.Count - kept);
    }

    private readonly record struct Contact(Volume A, Volume B, int IdA, int IdB, float When)
    {
        // The multiplier keeps the two halves from cancelling in the hash.
        public long Key => Math.Min(IdA, IdB) * 4294967311L + Math.Max(IdA, IdB);

        public bool IsCurrent => A.Id == IdA && B.Id == IdB;

        public void Tell(Callbacks callback)
        {
            if (A.Id == IdA)
            {
                Behaviour.RaiseOn(A.Node, callback, B);
            }

            if (B.Id == IdB)
            {
                Behaviour.RaiseOn(B.Node, callback, A);
            }
        }
    }
}
