/*
 * Fills the window once, on creation, from GlobleData.InformationShip. That ship must be set
 * before the window is created, as a later change isn't picked up. Without a ship the widgets keep
 * what they had.
 */
namespace Velkaris.Game.Screens;

/// <summary>The window that shows the ship which a workshop formula builds.</summary>
public sealed class ShipInformationView : Behaviour
{
    public Picture picture = null!;
    public Label shipName = null!;
    public Label description = null!;
    public Label hull = null!;
    public Label cpu = null!;
    public Label energy = null!;
    public Label speed = null!;

    protected override void OnCreate()
    {
        if (GlobleData.InformationShip is not { } ship)
        {
            return;
        }

        picture.Texture = Resources.Load<Texture>(ResourceManager.FindIconPath(ship.model, ship.mainType));
        shipName.Text = $"{Localisation.GetOrKeep(ship.name)}  ·  {HelpTools.SpaceshipTypeToString(ship.subType)}";
        // Takes the key itself, whereas the name above is looked up before it is set.
        description.Key = ship.describe;
        (hull.Text, cpu.Text, energy.Text, speed.Text) = ($"{ship.CoreLife}", $"{ship.Cpu}", $"{ship.Energy}", $"{ship.moveSpeed}");
    }
}
