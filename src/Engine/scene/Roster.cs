namespace Velkaris.Engine;

/// <summary>Where a member keeps its place in a roster: one more than its index there, 0 while it is absent.</summary>
internal delegate ref int SeatOf<T>(T member);

/// <summary>
/// Members in the order of joining, who may join and leave in constant time, even during a walk.
/// A walk skips those who left and does not reach those who joined after it began.
/// </summary>
/// <param name="seatOf">
/// The member's own field that holds its place. A ticket object of its own for each member would lie between the
/// objects that walks read and spread them out, which costs a large world dearly once it outgrows the caches.
/// </param>
/// <param name="prefetchedLines">How much of each member a walk fetches ahead: the part of it that walks read.</param>
internal sealed class Roster<T>(SeatOf<T> seatOf, int prefetchedLines = 2) where T : class
{
    private T?[] _members = new T?[16];
    private int _used;
    private int _walks;
    private readonly int _prefetchedLines = prefetchedLines;

    public int Count { get; private set; }

    public void Set(T member, bool present)
    {
        if (present == seatOf(member) > 0)
        {
            return;
        }

        if (!present)
        {
            ref var seat = ref seatOf(member);
            _members[seat - 1] = null;
            seat = 0;
            Count--;
            return;
        }

        CloseGaps();
        if (_used == _members.Length)
        {
            Array.Resize(ref _members, _used * 2);
        }

        _members[_used++] = member;
        seatOf(member) = _used;
        Count++;
    }

    public Walk GetEnumerator()
    {
        CloseGaps();
        _walks++;
        return new Walk(this, _used);
    }

    private void CloseGaps()
    {
        if (_walks > 0 || _used <= Count + Count / 4)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _used; i++)
        {
            if (_members[i] is { } member)
            {
                _members[i] = null;
                _members[kept++] = member;
                seatOf(member) = kept;
            }
        }

        _used = kept;
    }

    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        /// <summary>The member that the walk will reach after this many more steps, unless it left.</summary>
        public readonly T? Ahead(int steps) => _next - 1 + steps < end ? roster._members[_next - 1 + steps] : null;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (_next + Prefetch.Distance < end)
                {
                    Prefetch.Object(roster._members[_next + Prefetch.Distance], roster._prefetchedLines);
                }

                if (roster._members[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => roster._walks--;
    }
}
