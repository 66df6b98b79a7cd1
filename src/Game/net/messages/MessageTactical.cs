using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>A commander skill in a slot.</summary>
[ProtoContract]
public sealed class MessageTactical
{
    public int position;
    public int skillId;
}
