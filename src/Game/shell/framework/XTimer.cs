namespace Velkaris.Game.Shell;

/// <summary>Repeats an action on the game clock, at most once a frame.</summary>
public sealed class XTimer(Action action, float period)
{
    private readonly float _perfiod = period;
    private Action? _action = action;
    private float _nextTime = Time.Now + period;

    public void update()
    {
        if (_action is not null && Time.Now >= _nextTime)
        {
            _action();
            _nextTime = Time.Now + _perfiod;
        }
    }

    public void dispose() => _action = null;
}
