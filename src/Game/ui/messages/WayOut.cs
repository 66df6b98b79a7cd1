namespace Velkaris.Game.UI;

/// <summary>The way out of a built-in screen or dialog. The back key takes that of the one which was shown last.</summary>
public sealed class WayOut : Behaviour
{
    private static readonly List<WayOut> Shown = [];

    /// <summary>Without one, the object is simply hidden.</summary>
    public Binding? OnBack;

    /// <summary>
    /// A box that the game cannot go on from: the back key takes it whatever else would have the key, even before the
    /// player's data is in, when the tutorial is taken to be running.
    /// </summary>
    public bool IsFinal;

    public static WayOut? Topmost => Shown.LastOrDefault();

    public void Leave()
    {
        if (OnBack is null)
        {
            Node.Active = false;
        }
        else if (!SceneManager.instance.IsSwitching)
        {
            OnBack.Invoke(Node);
        }
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}
