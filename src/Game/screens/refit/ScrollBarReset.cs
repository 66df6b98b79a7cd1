namespace Velkaris.Game.Screens;

/// <summary>Sends a list back to its top once a layout has settled.</summary>
public static class ScrollBarReset
{
    private const float End = 1;
    private const float Start = 0;

    /// <summary>
    /// Runs the bar to its end and, a frame later, back to its start, so that the view measures the new content
    /// before it returns to the top.
    /// </summary>
    public static IEnumerable<Wait> ToEndAndBack(ScrollBar? bar)
    {
        yield return Wait.EndOfFrame;
        bar?.Value = End;
        yield return Wait.EndOfFrame;
        bar?.Value = Start;
    }
}
