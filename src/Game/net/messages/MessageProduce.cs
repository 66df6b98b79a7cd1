namespace Velkaris.Game.Net;

/// <summary>A formula to start, and the khorium paid to clear its line first.</summary>
public sealed class MessageProduce
{
    public int formulaId;
    public int khorium;
}
