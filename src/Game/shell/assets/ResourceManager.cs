/*
 * Turns asset names into paths and loads what lies there. Most loaders that take callbacks put a
 * ResourceLoader into QueueList, and the Drain routine, started in OnCreate, serves the requests
 * in order through Serve. LoadIcon loads at once instead, while the loaders that return an
 * AsyncLoad and the one that fills a Picture use the asynchronous load of Resources. Paths of data
 * files come from Locate, which remembers its answers in the static Paths.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>Loads assets through a queue that is drained once a frame, and knows where the data files are.</summary>
public sealed class ResourceManager : Behaviour
{
    private static readonly Dictionary<string, string> Paths = [];
    private static ResourceManager? singleton;

    private readonly Queue<ResourceLoader> QueueList = [];
    private readonly Dictionary<string, object> ResPool = [];

    public static ResourceManager instance =>
        singleton.OrNull() ?? throw new InvalidOperationException("The boot object has no resource manager yet.");

    /// <summary>
    /// The player's own copy of a data file if there is one, else the shipped file. The answer is kept for the run.
    /// </summary>
    public static string GetDataPaths(string name) => Locate(name, App.DataFolder, App.StreamingFolder);

    public static string GetPaths(string name) => Locate(name, PathTools.getDataPath, App.ContentFolder + "/AssetBundles/");

    /// <summary>
    /// Chip with the name "a1" gives "Textures/Icon/SundriesIcon/a1". A type without a folder of
    /// its own gives "Textures/Icon/a1".
    /// </summary>
    public static string FindIconPath(string? iconName, ItemType type)
    {
        var folder = type switch
        {
            ItemType.Currency or ItemType.Chip => "SundriesIcon/",
            ItemType.Skill => "PlayerSkillIcon/",
            ItemType.Spaceship => "SpaceshipIcon/",
            ItemType.Device => "DeviceIcon/",
            ItemType.Material => "MaterialIcon/",
            _ => "",
        };
        return "Textures/Icon/" + folder + iconName;
    }

    public void LoadModelAsy(string name, params Action<Node?>[] callbacks) => Instantiate(PathTools.GetShipPath(name), callbacks);

    public void LoadEffectAsy(string name, params Action<Node?>[] callbacks) =>
        Instantiate(PathTools.GetEffectPath(name), callbacks);

    public void loadBGMAsy(string name, params Action<AudioClip?>[] callbacks) => Enqueue("Sound/Bgm/" + name, callbacks);

    public void loadUIClip(string name, params Action<AudioClip?>[] callbacks) => Enqueue("Sound/UI/" + name, callbacks);

    public void LoadPNG(string name, params Action<Texture?>[] callbacks) => Enqueue(name.ToLowerInvariant(), callbacks);

    /// <summary>Also keeps the picture in the release pool until the next change of scene.</summary>
    public void LoadPNGUnRelease(string name, params Action<Texture?>[] callbacks) =>
        Enqueue(name.ToLowerInvariant(), callbacks, autoRelease: false);

    public void LuaLoadPNG(LuaTable? table, string name, LuaFunction? function) =>
        LoadPNG(name, picture => function?.Call(table, picture));

    public void LoadPNG(string name, Picture widget) => StartRoutine(LoadInto(name.ToLowerInvariant(), widget));

    /// <summary>
    /// Runs before it returns, without the queue. With no callback the null-conditional call also
    /// skips its argument, so nothing is loaded.
    /// </summary>
    public void LoadIcon(string iconName, params Action<Texture?>[]? callbacks) =>
        callbacks?.FirstOrDefault()?.Invoke(Resources.Load<Texture>("Textures/Icon/" + iconName));

    public AsyncLoad<Node> LoadUIAsy(string name) => Resources.LoadAsync<Node>(PathTools.GetUIPath(name));

    public AsyncLoad<Node> LoadMapAsy(string name) => LoadTemplateAsy("Prefabs/UI/Map/" + name.ToLowerInvariant());

    public AsyncLoad<Node> LoadTemplateAsy(string path) => Resources.LoadAsync<Node>(path);

    /// <summary>
    /// Goes through GetDataPaths, so a script in the player's own data folder takes the place of
    /// the shipped one. A file missing from both places makes the read throw.
    /// </summary>
    public string LoadUluaText(string uluaName) => File.ReadAllText(GetDataPaths($"ulua/{uluaName}.lua"));

    public void AddReleasePool(string resName, object obj) => ResPool.TryAdd(resName, obj);

    public void ClearResourcePool() => ResPool.Clear();

    /// <summary>For a new run in the same process, which may have another data folder.</summary>
    internal static void ForgetPaths() => Paths.Clear();

    protected override void OnCreate()
    {
        // A manager that is already registered stays the instance; a later one still runs its own
        // queue.
        singleton = singleton.OrNull() ?? this;
        StartRoutine(Drain());
    }

    private static string Locate(string name, string ownFolder, string shippedFolder)
    {
        if (!Paths.TryGetValue(name, out var path))
        {
            var own = Path.Join(ownFolder, name);
            // The disk is checked on the first request for a name only. An own copy that appears
            // afterwards is not noticed until ForgetPaths has emptied the table. The shipped path
            // is returned without a check that the file exists.
            Paths[name] = path = File.Exists(own) ? own : Path.Join(shippedFolder, name);
        }

        return path;
    }

    private static IEnumerable<Wait> LoadInto(string path, Picture widget)
    {
        var load = Resources.LoadAsync<Texture>(path);
        yield return Wait.For(load);
        // The widget may have gone while the load was running, in which case the picture is
        // dropped.
        if (widget.IsAlive())
        {
            widget.Texture = load.Asset;
        }
    }

    private void Instantiate(string? path, Action<Node?>[] callbacks) => Enqueue(path, callbacks, isInit: true);

    /// <summary>
    /// Wraps the typed callback as one that takes an object, so that a single queue can hold every
    /// kind of asset; the cast back to T fits because Kind is typeof(T). Of the callbacks passed
    /// only the first is called. A null path, which PathTools gives for an empty name, is queued as
    /// an empty one.
    /// </summary>
    private void Enqueue<T>(string? path, Action<T?>[] callbacks, bool isInit = false, bool autoRelease = true)
        where T : class =>
        QueueList.Enqueue(new(path ?? "", typeof(T), isInit, autoRelease, asset => callbacks.FirstOrDefault()?.Invoke((T?)asset)));

    private IEnumerable<Wait> Drain()
    {
        while (true)
        {
            // Empties the queue before it waits, so a request that a callback adds is still served
            // in the same frame.
            while (QueueList.TryDequeue(out var request))
            {
                // The try stands inside the loop so that one failing load or callback costs only
                // its own request. An exception that left the routine would end it, and later
                // requests would stay in the queue.
                try
                {
                    Serve(request);
                }
                catch (Exception error)
                {
                    Log.Exception(error, request.Name);
                }
            }

            yield return Wait.EndOfFrame;
        }
    }

    private void Serve(ResourceLoader request)
    {
        var asset = Resources.Load(request.Kind, request.Name);
        // A template is cloned so that each caller gets a node of its own and the loaded one stays
        // unchanged. If nothing was loaded, the callback still runs, with null.
        request.Callback(request.IsInit ? (asset as Node)?.Clone() : asset);
        if (!request.AutoRelease && asset is not null)
        {
            AddReleasePool(request.Name, asset);
        }
    }

    private sealed record ResourceLoader(string Name, Type Kind, bool IsInit, bool AutoRelease, Action<object?> Callback);
}
