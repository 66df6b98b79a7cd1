using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Starts a production, after finishing the one that the second formula id names, if any.</summary>
[ProtoContract]
public sealed class C2SMadeItem : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int formulaId { get; set; }

    [ProtoMember(2)]
    public int fid { get; set; }
}
