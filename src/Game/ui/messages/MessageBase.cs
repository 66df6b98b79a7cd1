namespace Velkaris.Game.UI;

/// <summary>The text of one tip and how long it stays.</summary>
public sealed class MessageBase(string text, float showTime)
{
    public string? text = text;
    public byte messageType;
    public float showTime = showTime;
    public float showBaseTime;

    public float showRemainTime => MathF.Max(0, showTime - (Time.Now - showBaseTime));

    public void doAfterShow() => showBaseTime = Time.Now;

    public void dispose() => text = null;
}
