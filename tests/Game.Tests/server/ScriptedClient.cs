using Velkaris.Game.Shell;
using Velkaris.Game.UI;
using Velkaris.Scripting;

namespace Velkaris.Game.Tests.Server;

/// <summary>
/// The menus' own request modules on a script host with the game's bindings. Their replies reach them through the
/// framework's queue, as in a frame.
/// </summary>
public sealed class ScriptedClient : IDisposable
{
    // Notes each request that the modules send, and lets a test hand them tables and callbacks. No screen is open, so the
    // pop-ups that grants raise have nowhere to go.
    private const string Glue = """
        LuaSceneManager = { Instance = {} }
        Model, Shop, Requests = require "Lib.Model", require "Lib.Shop", require "Lib.Requests"
        Sent = {}
        local send = Requests.send
        function Requests.send(kind, ...)
            Sent[#Sent + 1] = kind.id
            send(kind, ...)
        end

        Moves = {}
        function Moves.takeSent()
            local sent = table.concat(Sent, " ")
            Sent = {}
            return sent
        end

        function Moves.joinTeam(team, slot, ship)
            Model.joinTeam(team, slot, ship, function() end)
        end

        function Moves.finishRepairs(...)
            Model.finishRepairs({ ... })
        end

        -- An offer on sale, or one that is not.
        function Moves.buy(index)
            Shop.buy(Shop.offers[index] or { id = index, stock = 1 })
        end

        function Moves.offerCount()
            return #Shop.offers
        end
        """;

    private readonly LuaScriptMgr _scripts = new();

    public ScriptedClient()
    {
        var host = new Node("Menus");
        host.Add<ResourceManager>();
        host.Add<UISoundManager>();
        host.Add<MessageManager>();
        AppFacade.Instance.RegisterCommand(Notification.DispatchMessage, new SocketCommand());
        AppFacade.Instance.AddManager(ManagerName.Lua, _scripts);
        AppFacade.Instance.AddManager(ManagerName.Network, Scene.FindFirst<NetworkManager>() ?? host.Add<NetworkManager>());
        _scripts.DoFile("Base");
        _scripts.DoFile("Logic/Network");
        Util.CallMethod("Network", "Start");
        Lua.DoString(Glue, "glue");
    }

    public LuaState Lua => _scripts.State;

    /// <summary>Calls a function of the modules, lets the server answer, and hands the replies to the scripts.</summary>
    /// <returns>The ids of the requests that the function sent.</returns>
    public IReadOnlyList<int> Run(string function, Action pump, params object?[] arguments)
    {
        Lua.Call(function, arguments);
        pump();
        NetworkManager.DeliverReplies();
        Assert.Equal([false], Lua.DoString("return Requests.isWaiting()"));
        return [.. ((string)Lua.Call("Moves.takeSent")![0]!).Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
    }

    public void Dispose()
    {
        AppFacade.SetInstance(null);
        _scripts.Dispose();
    }
}
