namespace Velkaris.Game.Screens;

/// <summary>Shows a random ship of the fight team as the backdrop, each time it is enabled.</summary>
public sealed class HomeSpaceship : Behaviour
{
    public SpaceshipController spaceshipController = null!;

    protected override void OnEnable()
    {
        var player = PlayerData.Instance;
        var ids = Array.FindAll(player.GetSpaceshipIDByTeam(player.fightTeam), id => id > 0);
        if (ids.Length > 0)
        {
            spaceshipController.OnLoadSpaceshipModel(PlayerPackageLibrary.Instance.GetSpaceshipById(ids[Dice.Cosmetic.Range(0, ids.Length)]));
        }
    }
}
