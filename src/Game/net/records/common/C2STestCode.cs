using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A development command, such as "additem=10001=500".</summary>
[ProtoContract]
public sealed class C2STestCode : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public string code { get; set; } = "";
}
