using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A ship and its name.</summary>
[ProtoContract]
public sealed class MessageSpaceship
{
    public long uniqueId;
    public string? name;
}
