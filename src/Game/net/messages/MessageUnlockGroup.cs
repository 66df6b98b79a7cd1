using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The equipment whose next refit stage is to open.</summary>
[ProtoContract]
public sealed class MessageUnlockGroup
{
    public long equipId;
}
