using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A choice in a refit stage.</summary>
[ProtoContract]
public sealed class MessageRefit
{
    public long equipId;
    public int groupIndex;
    public int modificationIndex;
}
