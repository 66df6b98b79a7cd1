/*
 * Keeps a node's buffs keyed by buffer type, so applying a type again replaces its earlier data
 * and attacker instead of stacking a second entry.
 */
namespace Velkaris.Game.Battle;

/// <summary>The buffs that are running on one object.</summary>
public sealed class BufferTrigger : Behaviour
{
    private readonly Dictionary<BufferType, (BufferData Data, Node? Attacker)> running = [];

    public static void ApplyBuffer(Node? owner, Node? attackGo, BufferData[]? bufferDatas)
    {
        foreach (var data in bufferDatas ?? [])
        {
            owner.OrNull()?.GetOrAdd<BufferTrigger>().running[data.bufferType] = (data, attackGo);
        }
    }
}
