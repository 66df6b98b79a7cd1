using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>The body of a request that carries nothing.</summary>
[ProtoContract]
public sealed class C2SCommonMsg : Extensible;
