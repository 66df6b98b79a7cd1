using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The checkpoint that the tutorial has reached.</summary>
[ProtoContract]
public sealed class C2SUploadGuide : Extensible
{
    [ProtoMember(1, IsRequired = true)]
    public int guideBlock { get; set; }

    [ProtoMember(2, IsRequired = true)]
    public int guideIndex { get; set; }
}
