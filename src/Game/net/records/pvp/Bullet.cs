/*
 * Combines the shared BaseUnit with hit points.
 */
using ProtoBuf;

namespace Velkaris.Game.Net.Records;

/// <summary>A shot in flight.</summary>
[ProtoContract]
public sealed class Bullet : Extensible
{
    /// <summary>
    /// The @ is needed because base is a C# keyword.
    /// </summary>
    [ProtoMember(1, IsRequired = true)]
    public BaseUnit @base { get; set; } = new();

    [ProtoMember(2, IsRequired = true)]
    public int hp { get; set; }
}
