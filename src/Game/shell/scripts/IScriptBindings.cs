using Velkaris.Scripting;

namespace Velkaris.Game.Shell;

/// <summary>Lists classes for the scripts. Every implementation in this assembly is found and asked once.</summary>
public interface IScriptBindings
{
    void Register(ScriptCatalog catalog);
}
