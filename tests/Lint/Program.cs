/*
 * Runs each concrete ILintRule in the assembly on one started engine, prints the distinct problems
 * and exits with 1 if there are any, else 0. Rules need a parameterless constructor, and run in
 * order of name so that the output is stable.
 */
using Velkaris.Lint;

List<string> problems = [];
// Subscribed before the engine starts, so errors logged during the start count as well.
Log.Written += (level, message) =>
{
    if (level == LogLevel.Error)
    {
        problems.Add(message);
    }
};

var scratch = Directory.CreateTempSubdirectory("velkaris-lint-");
App.Start(new LaunchSettings(scratch.FullName));
var rules = typeof(ILintRule).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(ILintRule)) && !type.IsAbstract)
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();
foreach (var rule in rules)
{
    problems.AddRange([.. ((ILintRule)Activator.CreateInstance(rule)!).Check()]);
}

App.Stop();
scratch.Delete(recursive: true);
problems = [.. problems.Distinct()];
problems.ForEach(Console.WriteLine);
Console.WriteLine($"{rules.Count} rules found {problems.Count} problems.");
return problems.Count == 0 ? 0 : 1;
