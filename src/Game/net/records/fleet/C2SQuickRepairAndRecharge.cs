using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Ends the repair of several ships at once.</summary>
[ProtoContract]
public sealed class C2SQuickRepairAndRecharge : Extensible
{
    [ProtoMember(1)]
    public List<string> shipIds { get; } = [];
}
