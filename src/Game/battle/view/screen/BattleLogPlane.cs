namespace Velkaris.Game.Battle;

/// <summary>Short lines about what has just happened, the newest on top, each gone after a few seconds.</summary>
public sealed class BattleLogPlane : Behaviour
{
    private const float ADDITION = 0.5f;
    private const float DISAPPEAR = 6;

    public float logCellHeight = 23;

    /// <summary>Oldest first.</summary>
    private readonly List<BattleLog> logQueue = [];

    /// <summary>Lines that have had their time and are fading out where they stood.</summary>
    private readonly List<BattleLog> _leaving = [];
    private Node? uiBattleLogParent;
    private Node? _template;

    public void Addition(string msg)
    {
        if (uiBattleLogParent is null || _template is null)
        {
            return;
        }

        // The rows are dealt out afresh, and a line may slide into one where an old line is still fading: that one goes now.
        foreach (var old in _leaving)
        {
            old.Line.Active = false;
            old.Line.Destroy();
        }

        _leaving.Clear();

        // The newest line holds the top row until its slide begins, so the new one comes down from the row above it, in step.
        var start = logQueue.Count > 0 ? logQueue[^1].Line.LocalPosition + Vector3.Up * logCellHeight : Vector3.Zero;
        var line = _template.CloneUnder(uiBattleLogParent);
        line.LocalPosition = start;
        logQueue.Add(new BattleLog(line, msg, DISAPPEAR));
        for (var i = 0; i < logQueue.Count; i++)
        {
            var place = Vector3.Down * (logQueue.Count - 1 - i) * logCellHeight;
            Mover.MoveTo(logQueue[i].Line, uiBattleLogParent.TransformPoint(place), ADDITION);
        }
    }

    protected override void OnCreate()
    {
        uiBattleLogParent = Node.FindDescendant("UI_Label");
        _template = uiBattleLogParent?.FindDescendant("Label");
        _template?.Get<Label>()?.Text = "";
    }

    protected override void OnUpdate()
    {
        _leaving.RemoveAll(old => !old.Line.IsAlive());
        for (var i = logQueue.Count - 1; i >= 0; i--)
        {
            logQueue[i].time -= Time.UnscaledDelta;
            if (logQueue[i].time <= 0)
            {
                logQueue[i].dispose();
                _leaving.Add(logQueue[i]);
                logQueue.RemoveAt(i);
            }
        }
    }
}
