using System.Globalization;
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>The game's Lua state: finds and runs the script files and calls into them.</summary>
public sealed class LuaScriptMgr : IDisposable
{
    private LuaFunction? _update;
    private LuaFunction? _lateUpdate;
    private LuaFunction? _fixedUpdate;

    public LuaScriptMgr() => State = new LuaState(new ScriptHost
    {
        Catalog = BuildCatalog(),
        FindScript = ReadScript,
        LogInfo = Log.Info,
        LogError = Report,
        ReportDamaged = ReportDamaged,
        ReportMissing = ReportMissing,
        IsGone = value => !value.IsAlive(),
    });

    /// <summary>The bridge that the framework has registered, if it has started.</summary>
    public static LuaScriptMgr? Current => AppFacade.Instance.GetManager<LuaScriptMgr>(ManagerName.Lua);

    public LuaState State { get; }

    /// <summary>The first line of the first script error. One during start-up means that the menus would not work.</summary>
    public string? FirstError { get; private set; }

    public static ScriptCatalog BuildCatalog()
    {
        var catalog = new ScriptCatalog();
        var types = typeof(LuaScriptMgr).Assembly.GetTypes();
        foreach (var type in types.Where(type => type.IsClass && type.IsAssignableTo(typeof(IScriptBindings))))
        {
            ((IScriptBindings)Activator.CreateInstance(type)!).Register(catalog);
        }

        foreach (var listed in catalog.Classes.Where(listed => listed.Type.IsAssignableTo(typeof(Component))))
        {
            listed.WithoutConstructor();
        }

        return catalog;
    }

    public void Start()
    {
        DoFile("Base");
        DoFile("Main");
        _update = State.GetFunction("Update");
        _lateUpdate = State.GetFunction("LateUpdate");
        _fixedUpdate = State.GetFunction("FixedUpdate");
    }

    public void DoFile(string name) => State.DoFile(name);

    public void Update(float delta, float unscaledDelta) => _update?.Run(delta, unscaledDelta);

    public void LateUpdate() => _lateUpdate?.Run();

    public void FixedUpdate() => _fixedUpdate?.Run();

    public void Dispose() => State.Dispose();

    private void Report(string error)
    {
        FirstError ??= error.Split('\n')[0];
        Log.Error(error);
    }

    private byte[]? ReadScript(string name)
    {
        var path = Util.LuaPath(name);
        if (!File.Exists(path))
        {
            return null;
        }

        // An empty chunk compiles and runs; but none of the game's scripts is empty, so this one has lost what it held.
        var source = File.ReadAllBytes(path);
        if (source.Length == 0)
        {
            FirstError ??= DamagedContent.Text([Resources.ReportDamaged(path, "it is empty")]);
        }

        return source;
    }

    /// <summary>
    /// Names a script file that does not compile as any damaged content file is named. The compiler quotes the token
    /// where it stopped, which in a damaged file is noise, so that goes to the log alone, made printable.
    /// </summary>
    private void ReportDamaged(string name, string message)
    {
        // The compiler's message begins with the script's name and the line: "View.HomePanel:98: 'end' expected".
        var line = 0;
        var reason = message;
        if (message.StartsWith(name + ":", StringComparison.Ordinal) && message[(name.Length + 1)..].Split(':', 2) is [var number, var rest]
            && int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out line))
        {
            reason = rest.Trim();
        }

        var printable = string.Concat(reason.Select(letter => char.IsControl(letter) || letter == '\uFFFD' ? '?' : letter));
        var file = Resources.ReportDamaged(Util.LuaPath(name), printable, line);
        FirstError ??= DamagedContent.Text([file]);
    }

    /// <summary>Names a script file that is not there as any missing content file is named.</summary>
    private void ReportMissing(string name)
    {
        var file = Resources.ReportDamaged(Util.MissingLuaPath(name), "it is missing");
        FirstError ??= DamagedContent.Text([file]);
    }
}
