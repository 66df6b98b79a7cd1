/*
 * Draws children without putting them back until one gives a result, then keeps that child and its
 * result for the OnAction that follows, where PassGate applies the limit and the cooldown.
 */
using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

/// <summary>Tries its children in random order and acts the first that is met. It always counts as met itself.</summary>
public sealed class RandomSelectorNode() : CompositeNode("随机选择")
{
    private float preTime;
    private AINode? excuteNode;

    [NotStored]
    private List<AINode?>? _candidates;

    public override object? OnCalculate(Node ship)
    {
        // A spent node returns null and so is not met, unlike the No given when no child is.
        if (count == 0)
        {
            return null;
        }

        excuteNode = null;
        (_candidates ??= []).Clear();
        _candidates.AddRange(childConditions);
        while (_candidates.Count > 0 && excuteNode is null)
        {
            var index = Dice.Play.Range(0, _candidates.Count);
            StoredResult = _candidates[index]?.OnCalculate(ship);
            excuteNode = StoredResult is null ? null : _candidates[index];
            // Removing the drawn entry, even a null one, makes the loop end.
            _candidates.RemoveAt(index);
        }

        return StoredResult is null ? No : Yes;
    }

    public override void OnAction(Node ship, object? result)
    {
        if (excuteNode is not null && PassGate(ref preTime))
        {
            excuteNode.OnAction(ship, StoredResult);
        }
    }
}
