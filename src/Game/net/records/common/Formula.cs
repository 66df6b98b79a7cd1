using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>One owned formula. Its time is -1 when idle, 0 when ready, else the milliseconds left.</summary>
[ProtoContract]
public sealed class Formula : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int formulaId { get; set; }

    [ProtoMember(2), DefaultValue("")]
    public string finishTime { get; set; } = "";
}
