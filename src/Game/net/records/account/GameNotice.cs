/*
 * Carries a notice whose type and text are written even at their defaults, while title, url and
 * subtype travel only when they differ from theirs.
 */
using System.ComponentModel;
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>An announcement from a game server.</summary>
[ProtoContract]
public sealed class GameNotice : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int type { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public string info { get; set; } = "";

    [ProtoMember(3), DefaultValue("")]
    public string title { get; set; } = "";

    [ProtoMember(4), DefaultValue("")]
    public string url { get; set; } = "";

    [ProtoMember(5)]
    public int subType { get; set; }
}
