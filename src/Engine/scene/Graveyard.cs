namespace Velkaris.Engine;

/// <summary>Holds objects and components until the end of the frame in which they are due to be destroyed.</summary>
internal static class Graveyard
{
    private static readonly List<(IMortal Doomed, double Due)> Waiting = [];

    public static void Schedule(IMortal doomed, float delay) => Waiting.Add((doomed, Time.Exact + delay));

    public static void DestroyDue()
    {
        // Destruction steps may doom more, which this same pass then reaches.
        var kept = 0;
        for (var i = 0; i < Waiting.Count; i++)
        {
            var (doomed, due) = Waiting[i];
            if (due <= Time.Exact)
            {
                (doomed as Node)?.DestroyNow();
                (doomed as Component)?.DestroyNow();
            }
            else if (!doomed.IsGone)
            {
                Waiting[kept++] = (doomed, due);
            }
        }

        Waiting.RemoveRange(kept, Waiting.Count - kept);
    }
}
