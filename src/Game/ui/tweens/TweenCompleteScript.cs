namespace Velkaris.Game.UI;

/// <summary>Passes the end of a <see cref="Mover"/> move on to its subscribers.</summary>
public sealed class TweenCompleteScript : Behaviour
{
    public event Action<Node>? onTweenCompleted;

    public void OnTweenCompleted(Node? moved) => onTweenCompleted?.Invoke(Node);
}
