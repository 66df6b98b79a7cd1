/*
 * Holds one log line's node and its seconds left, which the log plane counts down before it calls
 * dispose.
 */
namespace Velkaris.Game.Battle;

/// <summary>One line of the battle log.</summary>
public sealed class BattleLog
{
    private const float FadeSeconds = 0.5f;
    private const float DestroyDelay = 1;

    public BattleLog(Node line, string msg, float lifeSeconds)
    {
        (Line, time) = (line, lifeSeconds);
        line.Get<Label>()?.Text = msg;
    }

    public Node Line { get; }

    /// <summary>Seconds left.</summary>
    public float time { get; set; }

    public void dispose()
    {
        TweenAlpha.Begin(Line, FadeSeconds, 1, 0);
        // The node outlives its fade by half a second.
        Line.Destroy(DestroyDelay);
    }
}
