namespace Velkaris.Engine;

/// <summary>
/// Members in the order of joining, who may join and leave in constant time, even during a walk.
/// A walk skips those who left and does not reach those who joined after it began.
/// </summary>
/// <param name="prefetchedLines">How much of each member a walk fetches ahead: the part of it that walks read.</param>
internal sealed class Roster<T>(int prefetchedLines = 2) where T : class
{
    // The member stands beside its seat, so that a walk need not visit the seat.
    private (T? Member, Seat? Seat)[] _seats = new (T?, Seat?)[16];
    private int _used;
    private int _walks;
    private readonly int _prefetchedLines = prefetchedLines;

    public int Count { get; private set; }

    public void Set(Seat seat, bool present)
    {
        if (present == seat.Index >= 0)
        {
            return;
        }

        if (!present)
        {
            _seats[seat.Index] = default;
            seat.Index = -1;
            Count--;
            return;
        }

        CloseGaps();
        if (_used == _seats.Length)
        {
            Array.Resize(ref _seats, _used * 2);
        }

        seat.Index = _used;
        _seats[_used++] = (seat.Member, seat);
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
            if (_seats[i].Seat is { } seat)
            {
                _seats[i] = default;
                seat.Index = kept;
                _seats[kept++] = (seat.Member, seat);
            }
        }

        _used = kept;
    }

    /// <summary>A member's ticket, which it keeps between visits.</summary>
    public sealed class Seat(T member)
    {
        public T Member { get; } = member;
        public int Index { get; set; } = -1;
    }

    public struct Walk(Roster<T> roster, int end) : IDisposable
    {
        private int _next;

        public T Current { get; private set; } = null!;

        /// <summary>The member that the walk will reach after this many more steps, unless it left.</summary>
        public readonly T? Ahead(int steps) => _next - 1 + steps < end ? roster._seats[_next - 1 + steps].Member : null;

        public bool MoveNext()
        {
            while (_next < end)
            {
                if (_next + Prefetch.Distance < end)
                {
                    Prefetch.Object(roster._seats[_next + Prefetch.Distance].Member, roster._prefetchedLines);
                }

                if (roster._seats[_next++].Member is { } member)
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
