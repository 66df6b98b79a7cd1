/*
 * Carries the ships in a get-only list, which deserializing fills in place.
 */
using ProtoBuf;

namespace Velkaris.Game.Net;

/// <summary>Every owned ship.</summary>
[ProtoContract]
public sealed class S2CSpaceshipList : Extensible
{
    [ProtoMember(1)]
    public List<SpaceShip> ships { get; } = [];
}
