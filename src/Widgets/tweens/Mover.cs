namespace Velkaris.Widgets;

/// <summary>Moves an object to a world position over time, fast at first. A new move replaces the running one.</summary>
public static class Mover
{
    public static void MoveTo(Node node, Vector3 worldPosition, float seconds, Action<Node>? completed = null)
    {
        var tween = TweenPosition.Begin(node, seconds, node.Parent?.InverseTransformPoint(worldPosition) ?? worldPosition);
        tween.Ease = Ease.Out;
        if (seconds <= 0)
        {
            completed?.Invoke(node);
        }
        else if (completed is not null)
        {
            tween.Finished.AddOnce(() => completed(node));
        }
    }
}
