namespace Velkaris.Game.Battle;

/// <summary>The battle screen. It brings the battle's root into the scene.</summary>
public sealed class MainViewPresenter : ViewPresenter
{
    protected override void OnStart() =>
        StartRoutine(FightResourceFactory.CreateResourceLoader(FightDefines.GAMEROOT, template => template?.Clone()));
}
