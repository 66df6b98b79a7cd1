/*
 * Carries the two bounds of the request, which are written even at zero, while the optional
 * numbers and the flag are left out at zero or false.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Asks for a range of game servers.</summary>
[ProtoContract]
public sealed class C2SAreaList : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int startId { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int endId { get; set; }

    [ProtoMember(3)]
    public int extraCode { get; set; }

    [ProtoMember(4)]
    public bool isShowTestArea { get; set; }

    [ProtoMember(5)]
    public int edition { get; set; }

    /// <summary>
    /// Null leaves the nested message out.
    /// </summary>
    [ProtoMember(6)]
    public ClientInfo? cientInfo { get; set; }
}
