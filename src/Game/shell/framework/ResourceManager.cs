/*
 * Gives scripts one entry point for bundles, pictures, node templates and data files. Picture and
 * template requests go to the shared Queue. The template loads come back as an AsyncLoad, which
 * Await hands to a Deliver routine that calls the script when the load ends. Bundles and data
 * files are read directly, before the call returns.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell.Framework;

/// <summary>The loader that the scripts call. It hands each result to a script function.</summary>
public sealed class ResourceManager : View
{
    private const string BundleExtension = ".assetbundle";

    private static Shell.ResourceManager Queue => Shell.ResourceManager.instance;

    public void initialize(Action? function) => function?.Invoke();

    /// <summary>
    /// The name is lowered before the path is built, so "Shop" opens "shop.assetbundle" under the
    /// data path.
    /// </summary>
    public AssetBundle LoadBundle(string name) => AssetBundle.LoadFromFile(Util.DataPath + name.ToLowerInvariant() + BundleExtension);

    public void LoadPNG(LuaTable? table, string pngName, LuaFunction function) => Queue.LuaLoadPNG(table, pngName, function);

    public void LoadAndSetPNG(string name, Node target) =>
        Queue.LoadPNG(name, target.Get<Picture>() ?? throw new ScriptException($"{target.Path} has no picture widget"));

    /// <summary>
    /// An id without an item leaves the target as it was, and then the target's picture widget is
    /// not checked either.
    /// </summary>
    public void LoadAndSetPNGByTempleteID(int templete, Node target)
    {
        if (DataManager.Instance.OnGetItemTemp(templete) is { } item)
        {
            LoadAndSetPNG(Shell.ResourceManager.FindIconPath(item.model, item.mainType), target);
        }
    }

    public void LoadUIPanelAsy(string uiName, LuaFunction function) =>
        Await(Queue.LoadUIAsy(uiName), template => function.Call(template));

    public void LoadMapAsy(string mapName, LuaFunction function) => Await(Queue.LoadMapAsy(mapName), template => function.Call(template));

    public void LoadTemplateAsy(string path, LuaFunction function) =>
        Await(Queue.LoadTemplateAsy(path), template => function.Call(template));

    /// <summary>
    /// Uses the same load as LoadTemplateAsy but passes the path before the template, so the two
    /// need script functions of different parameters.
    /// </summary>
    public void loadTemplate(string path, LuaFunction function) =>
        Await(Queue.LoadTemplateAsy(path), template => function.Call(path, template));

    /// <summary>Gives the function the name and the text of a data file. A missing file reads as an empty text.</summary>
    public void loadDataXml(string name, LuaFunction function)
    {
        var path = Shell.ResourceManager.GetDataPaths(name);
        try
        {
            // When the read itself fails, the error is logged below and the function is not
            // called.
            function.Call(name, File.Exists(path) ? File.ReadAllText(path) : "");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error, name);
        }
    }

    protected override void OnDestroy() => Util.Log("~ResourceManager was destroy!");

    private static IEnumerable<Wait> Deliver(AsyncLoad<Node> load, Action<Node?> receive)
    {
        yield return Wait.For(load);
        // The asset is read only after the wait, and it may be null, so receivers have to accept a
        // missing node.
        receive(load.Asset);
    }

    private void Await(AsyncLoad<Node> load, Action<Node?> receive) => StartRoutine(Deliver(load, receive));
}
