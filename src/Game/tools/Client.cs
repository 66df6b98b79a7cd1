/*
 * Draws a button for each test and, when one is pressed, has Run time the C# delegate over its
 * rounds and then a single call of the script function. OnCreate fills the table and, if the
 * environment check passes, starts a script manager. This component owns that manager, so it
 * passes on the frame events and disposes of it at the end. Without a manager the C# half still
 * runs, and the script half times a skipped call.
 */
using System.Diagnostics;

namespace Velkaris.Game.Tools;

/// <summary>Times batches of engine calls from C#, then has the script "System.Test" repeat each, to compare the two.</summary>
public sealed class Client : Behaviour
{
    private const int ManyRounds = 200_000;
    private const int FewRounds = 20_000;
    /// <summary>
    /// Ten more than a button's height: the second button ends at 70 + 50 = 120 and the third
    /// starts at 10 + 2 * 60 = 130.
    /// </summary>
    private const int ButtonSpacing = 60;

    private static readonly Rect FirstButton = new(10, 10, 120, 50);

    /// <summary>
    /// The name is the button's label and also the script function that Run calls, so renaming a
    /// test means renaming it in System.Test.
    /// </summary>
    private (string Name, int Rounds, Action<int> Round)[] _tests = [];
    private LuaScriptMgr? luaMgr;

    /// <summary>Keeps the vector test from being optimised away.</summary>
    [Transient]
    public Vector3 LastVector { get; private set; }

    protected override void OnCreate()
    {
        _tests =
        [
            ("Test", ManyRounds, _ => (LastVector, Node.Position) = (Node.Position, Vector3.One)),
            ("Test2", ManyRounds, _ => Node.Rotate(Vector3.Up, 1)),
            ("Test3", ManyRounds, i => LastVector = new Vector3(i, i, i)),
            ("Test4", ManyRounds, i => _ = new Node()),
            ("Test5", FewRounds, _ => new Node().Add<MeshRenderer>()),
        ];
        if (Util.CheckEnvironment())
        {
            luaMgr = new LuaScriptMgr();
            luaMgr.Start();
            luaMgr.DoFile("System.Test");
        }
    }

    protected override void OnUpdate() => luaMgr?.Update(Time.Delta, Time.UnscaledDelta);

    protected override void OnLateUpdate() => luaMgr?.LateUpdate();

    protected override void OnFixedUpdate() => luaMgr?.FixedUpdate();

    protected override void OnDestroy() => luaMgr?.Dispose();

    protected override void OnDebugPanel(DebugPanel panel)
    {
        for (var i = 0; i < _tests.Length; i++)
        {
            if (panel.Button(FirstButton with { Y = FirstButton.Y + i * ButtonSpacing }, _tests[i].Name))
            {
                Run(i);
            }
        }
    }

    private void Run(int index)
    {
        var (name, rounds, round) = _tests[index];
        Measure($"{name} in C#", () =>
        {
            for (var i = 0; i < rounds; i++)
            {
                round(i);
            }
        });

        // The C# run of "Test" leaves the node at one, so the position is put back before the
        // script's turn.
        Node.Position = Vector3.Zero;
        // The round count is not passed, so a changed count here does not reach the script. The
        // first test's function gets no arguments, the others get the node.
        Measure($"{name} in Lua", () => luaMgr?.State.Call(name, index == 0 ? [] : [Node]));
    }

    // The engine's clock stands still within a frame, so this needs a stopwatch.
    private static void Measure(string label, Action work)
    {
        var watch = Stopwatch.StartNew();
        work();
        Log.Info($"{label}: {((float)watch.Elapsed.TotalSeconds).ToText()} s");
    }
}
