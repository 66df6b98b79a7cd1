using Velkaris.Scripting;

namespace Velkaris.Game.Screens;

/// <summary>What the scripts see of the ship showcase.</summary>
public sealed class ShowcaseBindings : IScriptBindings
{
    public void Register(ScriptCatalog catalog) => catalog.Class<SpaceshipController>("SpaceshipController", """
        OnLoadSpaceshipModel OnDestroySpaceship cameraGo camDefaultTrans spaceshipModelTrans
        """);
}
