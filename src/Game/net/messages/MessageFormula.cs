namespace Velkaris.Game.Net;

/// <summary>An owned formula and the end of its production; 0 when idle.</summary>
public sealed class MessageFormula
{
    public int FormulaId;
    public long FinishTime;
}
