using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Velkaris.Forge;

/// <summary>Brings an output folder up to date with a set of jobs: runs the changed ones and removes what none of them made.</summary>
internal sealed class Oven(string root)
{
    private const string LedgerName = ".baked";
    private const char Separator = '\t';

    private static readonly string ToolVersion = typeof(Oven).Module.ModuleVersionId.ToString();

    private string LedgerPath => Path.Combine(root, LedgerName);

    /// <summary>Returns the number of files written.</summary>
    public int Bake(IReadOnlyList<Job> jobs)
    {
        Directory.CreateDirectory(root);
        var previous = ReadLedger();
        var stamps = jobs.Select(Stamp).ToArray();
        var files = stamps.Select(stamp => previous.TryGetValue(stamp, out var made) && made.All(Exists) ? made : null).ToArray();
        var due = Enumerable.Range(0, jobs.Count).Where(index => files[index] is null).ToList();

        // The ledger must never vouch for a file that an interrupted run has since overwritten.
        WriteLedger(stamps, files);
        var errors = new ConcurrentBag<string>();
        Parallel.ForEach(Partitioner.Create(due, EnumerablePartitionerOptions.NoBuffering), index =>
        {
            var output = new Output(root);
            try
            {
                jobs[index].Run(output);
                files[index] = [.. output.Files];
            }
            catch (RecipeException error)
            {
                errors.Add(error.Message);
            }
        });

        if (errors.IsEmpty)
        {
            RemoveAllBut(Owners(jobs, files));
        }

        WriteLedger(stamps, files);
        return errors.IsEmpty
            ? due.Sum(index => files[index]!.Length)
            : throw new RecipeException(string.Join('\n', errors.Distinct().Order(StringComparer.Ordinal)));
    }

    private static string Stamp(Job job) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(ToolVersion + job.Inputs)));

    private Dictionary<string, Job> Owners(IReadOnlyList<Job> jobs, string[]?[] files)
    {
        var owners = new Dictionary<string, Job>();
        foreach (var (job, made) in jobs.Zip(files))
        {
            foreach (var file in made!.Where(file => !owners.TryAdd(file, job)))
            {
                // Nobody knows which of the two the file now holds.
                File.Delete(Path.Combine(root, file));
                throw new RecipeException($"{job.Source}: {file} is also made by {owners[file].Source}");
            }
        }

        return owners;
    }

    private bool Exists(string file) => File.Exists(Path.Combine(root, file));

    private Dictionary<string, string[]> ReadLedger() => File.Exists(LedgerPath)
        ? File.ReadLines(LedgerPath).Select(line => line.Split(Separator)).DistinctBy(cells => cells[0])
            .ToDictionary(cells => cells[0], cells => cells[1..])
        : [];

    private void WriteLedger(string[] stamps, string[]?[] files) => File.WriteAllLines(
        LedgerPath,
        stamps.Zip(files).Where(entry => entry.Second is not null)
            .Select(entry => string.Join(Separator, entry.Second!.Prepend(entry.First))));

    private void RemoveAllBut(Dictionary<string, Job> kept)
    {
        // Only the folders that Forge fills are swept, so a mistyped output folder loses nothing of its own.
        foreach (var folder in ContentJobs.OutputFolders.Select(name => Path.Combine(root, name)).Where(Directory.Exists))
        {
            foreach (var file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                if (!kept.ContainsKey(Path.GetRelativePath(root, file).Replace('\\', '/')))
                {
                    File.Delete(file);
                }
            }
        }
    }
}
