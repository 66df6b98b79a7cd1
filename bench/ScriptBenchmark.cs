/*
 * Compares two Lua loops of 20,000 calls, one through a bare callback and one through a bound
 * method, and reports the ratio of their median times. The class and the callback have to be
 * registered before the script runs, because it reads both names as it loads.
 */
using Velkaris.Driver;
using Velkaris.Scripting;

namespace Velkaris.Bench;

/// <summary>What the object bridge adds to the cost of entering the host from Lua at all.</summary>
public sealed class ScriptBenchmark : Benchmark
{
    private const int Runs = 41;

    public override IEnumerable<Row> Measure(Session game)
    {
        var host = new ScriptHost { LogError = Log.Error, IsGone = value => !value.IsAlive() };
        host.Catalog.Class<Counter>("Counter", "Add");
        using var lua = new LuaState(host);
        lua.RegisterBareCallback("bare");
        lua.DoString("""
            import "Counter"
            local counter, bare = Counter.New(), bare
            function callBare() for i = 1, 20000 do bare(counter, 1) end end
            function callMethod() for i = 1, 20000 do counter:Add(1) end end
            """);

        double Time(string loop)
        {
            WarmUp(() => lua.Call(loop));
            return MedianMilliseconds(Runs, () => lua.Call(loop));
        }

        yield return new Row("script.call_ratio", Time("callMethod") / Time("callBare"), "x", 5);
    }

    private sealed class Counter
    {
        private int _total;

        public int Add(int amount) => _total += amount;
    }
}
