using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A production has started: the money spent, the stacks as they now stand, and the milliseconds left.</summary>
[ProtoContract]
public sealed class S2CMadeItem : Extensible
{
    [ProtoMember(1)]
    public Money? money { get; set; }

    [ProtoMember(2)]
    public List<Records.Item> items { get; } = [];

    [ProtoMember(3, IsRequired = true)]
    public string time { get; set; } = "";
}
