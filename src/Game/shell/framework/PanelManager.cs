/*
 * Runs a panel's script file, loads its bundle and builds the panel over several frames.
 * CreatePanel does the first two steps at once and leaves the rest to the Build routine, which
 * attaches the script behaviour before it calls the script's function.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>Builds a scripted panel from an asset bundle, outside the screen stacks.</summary>
public sealed class PanelManager : View
{
    private const string RootName = "UI Root";

    private Node? parent;

    private Node Parent =>
        parent = parent.OrNull() ?? Scene.Find(RootName) ?? throw new InvalidOperationException($"There is no {RootName}.");

    public void CreatePanel(string name, LuaFunction? func = null)
    {
        LuaScriptMgr.Current?.DoFile("View/" + name);
        var bundle = LuaHelper.GetResManager()!.LoadBundle(name);
        StartRoutine(Build(name, bundle, func));
        Util.LogWarning($"CreatePanel::>> {name} {bundle}");
    }

    private IEnumerable<Wait> Build(string name, AssetBundle bundle, LuaFunction? func)
    {
        var template = Util.LoadAsset(bundle, name);
        Util.Log(template);
        yield return Wait.EndOfFrame;
        // This test comes after the wait, and the clone below is named before the next wait, so of
        // two requests for one name in a frame only the first builds. The function is not called
        // on this exit.
        if (template is null || Parent.Find(name) is not null)
        {
            yield break;
        }

        var panel = template.Clone(Parent);
        panel.Name = name;
        panel.LocalScale = Vector3.One;
        panel.LocalPosition = Vector3.Zero;
        yield return Wait.EndOfFrame;

        panel.Add<LuaBehaviour>().OnInit(bundle, null);
        func?.Call(panel);
        Util.Log("StartCreatePanel------>>>>" + name);
    }
}
