/*
 * Pairs a dictionary, which finds the timer of an action, with an array that update walks. Adding
 * or removing changes the dictionary and then rebuilds the array from it. After dispose the
 * dictionary is null, so later additions are ignored.
 */
namespace Velkaris.Game.Shell;

/// <summary>Keeps one repeating timer for each action.</summary>
public sealed class XTimerManager : Singleton<XTimerManager>
{
    private Dictionary<Action, XTimer>? _actionDic = [];

    // Replaced, never changed, so that an action may add and remove timers.
    private XTimer[] timerList = [];

    public void add(float delay, Action action)
    {
        // An action that is already present keeps its timer and period; the new delay is dropped.
        if (_actionDic?.TryAdd(action, new XTimer(action, delay)) == true)
        {
            timerList = [.. _actionDic.Values];
        }
    }

    public bool isContainAction(Action action) => _actionDic?.ContainsKey(action) == true;

    public void remove(Action action)
    {
        if (_actionDic is not null && _actionDic.Remove(action, out var timer))
        {
            // A disposed timer has let go of its action and can no longer fire.
            timer.dispose();
            timerList = [.. _actionDic.Values];
        }
    }

    public void update()
    {
        for (var i = 0; i < timerList.Length; i++)
        {
            timerList[i].update();
        }
    }

    public void dispose()
    {
        Array.ForEach(timerList, timer => timer.dispose());
        (_actionDic, timerList) = (null, []);
    }
}
