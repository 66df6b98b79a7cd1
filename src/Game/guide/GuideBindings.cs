/*
 * Registers the tutorial's types in the script catalog, each under its own C# name.
 */
using Velkaris.Scripting;

namespace Velkaris.Game.Guide;

/// <summary>What the scripts see of the tutorial.</summary>
public sealed class GuideBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog)
    {
        catalog.Class<UserGuildEmun>("UserGuildEmun");
        catalog.Class<ShipyardGuide>("ShipyardGuide", "* Instance SetInstance");
        catalog.Class<TeammateGuide>("TeammateGuide", "* Instance SetInstance");
        // The member names are plain text that the compiler does not check, so renaming a member
        // means changing it here too.
        catalog.Class<UserGuildManager>("UserGuildManager", """
            Instance IsUserGuide GetUserGuild UserGuildIndex PrepearUserGuild PlayUserGuild OpenUserGuild CloseUserGuild
            ClickMapOne ClickMapTwo
            """);
    }
}
