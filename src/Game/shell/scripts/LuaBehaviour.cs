/*
 * Ties a node to the Lua table that bears its name: the lifecycle hooks call script functions such
 * as Awake and Start through CallMethod. Those calls do nothing until the static initialize is
 * set, one flag for all behaviours. Clicks and list events hold their LuaFunction directly and do
 * not look at that flag. The bundle given to OnInit serves GetTemplateObject until OnDestroy
 * unloads it.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>Forwards the life of its object to the script table of the same name, and wires clicks to script functions.</summary>
public class LuaBehaviour : View
{
    protected const string UPDATE = "Update";

    /// <summary>
    /// OnUpdate, OnEnable, OnDisable and OnDestroy reach the script only where their flag is set;
    /// Awake and Start need none.
    /// </summary>
    public bool isUpdate;
    public bool isOnEnable;
    public bool isOnDisable;
    public bool isOnDestory;

    /// <summary>The script function of every click so far; cleared slots stay in place.</summary>
    internal List<LuaFunction?> buttons { get; } = [];
    private AssetBundle? bundle;

    /// <summary>Set once the scripts have started. Until then no script behaviour calls them.</summary>
    public static bool initialize { get; protected set; }

    [Transient]
    public string? data { get; private set; }

    public void OnInit(AssetBundle? source, string? text = null) => (bundle, data) = (source, text);

    public Node? GetTemplateObject(string name) => bundle is null ? null : Util.LoadAsset(bundle, name);

    /// <summary>Replaces the object's click handler.</summary>
    public void AddClick(Node? target, LuaFunction function)
    {
        if (target.IsAlive())
        {
            EventListener.Get(target).Click = clicked =>
            {
                function.Call(clicked);
                // Runs on each click, once the call has returned: three clicks leave three
                // entries.
                buttons.Add(function);
            };
        }
    }

    public void AddEvent(Callbacks? list, LuaFunction function) => list?.Add(() => function.Call());

    public void ClearClick()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i]?.Dispose();
            // The emptied slot makes a later ClearClick pass over it.
            buttons[i] = null;
        }
    }

    public void OnClick() => CallMethod(nameof(OnClick));

    public void OnClickEvent(Node clicked) => CallMethod(nameof(OnClick), clicked);

    /// <summary>
    /// The node's name is read at each call, so renaming the node directs later calls to another
    /// table.
    /// </summary>
    protected object?[]? CallMethod(string function, params object?[] arguments) =>
        initialize ? Util.CallMethod(Node.Name, function, arguments) : null;

    protected override void OnCreate() => CallMethod("Awake", Node);

    protected override void OnStart()
    {
        if (initialize && LuaScriptMgr.Current is { } scripts)
        {
            // Set before Start is called, so that the script can already read them there. A node
            // named "Shop" gives "Shop.transform" and "Shop.gameObject", both holding the same
            // Node.
            scripts.State.SetGlobal(Node.Name + ".transform", Node);
            scripts.State.SetGlobal(Node.Name + ".gameObject", Node);
        }

        CallMethod("Start");
    }

    protected override void OnUpdate()
    {
        if (isUpdate)
        {
            CallMethod(UPDATE);
        }
    }

    protected override void OnEnable()
    {
        if (isOnEnable)
        {
            CallMethod(nameof(OnEnable), Node);
        }
    }

    protected override void OnDisable()
    {
        if (isOnDisable)
        {
            CallMethod(nameof(OnDisable));
        }
    }

    protected override void OnDestroy()
    {
        if (isOnDestory)
        {
            // The script hears of the end first, while the bundle and the click functions are
            // still held.
            CallMethod(nameof(OnDestroy));
        }

        bundle?.Unload();
        bundle = null;
        ClearClick();
        Util.ClearMemory();
        Util.Log($"~{Node.Name} was destroy!");
    }
}
