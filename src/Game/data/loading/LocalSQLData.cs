namespace Velkaris.Game.Data;

/// <summary>Reads the static tables one after another, once a run, and then starts the local server's load.</summary>
public sealed class LocalSQLData : Behaviour
{
    private const float StepSeconds = 0.1f;

    private static LocalSQLData? sDataBase;

    private readonly OrderedDictionary<string, bool> loadStatus = [];
    private bool bIsFinish;

    /// <summary>Why the load stopped, naming the file, row and column; null while all is well.</summary>
    public string? Failure { get; private set; }

    public static LocalSQLData GetInstance() =>
        sDataBase.OrNull() ?? throw new InvalidOperationException("The boot object has no data loader yet.");

    public bool IsFinish() => bIsFinish;

    public void InitAndLoad()
    {
        if (loadStatus.Count == 0)
        {
            StartRoutine(LoadAsy());
        }
    }

    protected override void OnCreate() => sDataBase = sDataBase.OrNull() ?? this;

    private IEnumerable<Wait> LoadAsy()
    {
        var loaders = StaticTables.Loaders;
        foreach (var (name, _) in loaders)
        {
            loadStatus[name] = false;
        }

        // Each step is timed from the start, so that rounding up to whole frames does not add up.
        var due = Time.Now + StepSeconds;
        foreach (var (name, files) in loaders)
        {
            if (!TryLoad(files))
            {
                yield break;
            }

            loadStatus[name] = true;
            due += StepSeconds;
            yield return Wait.Seconds(MathF.Max(0, due - Time.Now));
        }

        ServerData.instance.InitAndLoad();
        bIsFinish = true;
    }

    private bool TryLoad(DataFile[] files)
    {
        try
        {
            Array.ForEach(files, file => file.Load());
            return true;
        }
        catch (DataFileException error)
        {
            Failure = error.Tell();
            return false;
        }
    }
}
