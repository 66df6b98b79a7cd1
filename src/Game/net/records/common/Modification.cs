using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>One unlocked refit stage and its choice.</summary>
[ProtoContract]
public sealed class Modification : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int modificationProgramId { get; set; }

    [ProtoMember(2)]
    public int modificationId { get; set; }
}
