/*
 * Finds the concrete benchmarks by reflection and runs each in a child process of its own, so that
 * no caches or engine state carry over. The parent starts this same assembly again with "--here"
 * and a name, and that child measures and prints the rows. Children run one after another, in name
 * order.
 */
using System.Diagnostics;
using Velkaris.Bench;
using Velkaris.Driver;

var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name, StringComparer.Ordinal);

if (args is ["--here", var name])
{
    // The name must match exactly one benchmark, or Single throws.
    MeasureHere(benchmarks.Single(benchmark => benchmark.Name == name));
    return 0;
}

// Only the part before the first dot counts: "battle.p99_ms" becomes "battle", which also selects
// "battleload". No argument gives an empty prefix, which selects them all.
var prefix = args.FirstOrDefault("").Split('.')[0];
var failures = 0;
foreach (var benchmark in benchmarks.Where(benchmark => benchmark.Name.StartsWith(prefix, StringComparison.Ordinal)))
{
    using var process = Process.Start("dotnet", [typeof(Benchmark).Assembly.Location, "--here", benchmark.Name]);
    process.WaitForExit();
    failures += process.ExitCode == 0 ? 0 : 1;
}

return failures == 0 ? 0 : 1;

static void MeasureHere(Benchmark benchmark)
{
    var scratch = Directory.CreateTempSubdirectory("velkaris-bench-");
    using var game = new Session(new RunOptions(benchmark.Name) { DataFolder = scratch.FullName, HasWindow = benchmark.NeedsWindow });
    // The benchmarks are iterators, so each row is printed as soon as it is measured, before the
    // work for the next one starts.
    foreach (var row in benchmark.Measure(game))
    {
        Console.WriteLine(FormattableString.Invariant($"{row.Name} {row.Value:0.###} {row.Unit}"));
        if (row.Value > row.Limit)
        {
            Console.Error.WriteLine(FormattableString.Invariant($"  missed: {row.Name} should be at most {row.Limit:0.###}"));
        }
    }

    game.Finish();
    scratch.Delete(recursive: true);
}
