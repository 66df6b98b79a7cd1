/*
 * Shows a ship's cell, name and type together with the figures from its property sheet. ResetInfo
 * stores the ship, writes the texts and ends in RefreshProps, which fills the rows. RefreshProps
 * can be called alone to bring the figures up to date after the ship's modifications change.
 */
namespace Velkaris.Game.Screens;

/// <summary>The panel that describes a ship with its modifications.</summary>
public sealed class SpaceshipInformation : Behaviour
{
    public WarehouseItem ui_warehouseItem = null!;
    public Label ui_name = null!;
    public Label ui_type = null!;
    public Label? ui_description;
    public Grid ui_grid = null!;
    public InfoPropItem ui_hotResis = null!;
    public InfoPropItem ui_kineticResis = null!;
    public InfoPropItem ui_eleResis = null!;
    public InfoPropItem ui_mass = null!;
    public InfoPropItem ui_bowLife = null!;
    public InfoPropItem ui_poopLife = null!;
    public InfoPropItem ui_rightWingLife = null!;
    public InfoPropItem ui_leftWingLife = null!;
    public InfoPropItem ui_coreLife = null!;
    public InfoPropItem ui_maxEnengy = null!;
    public InfoPropItem ui_maxBullet = null!;
    public InfoPropItem ui_evasive = null!;
    public InfoPropItem ui_moveSpeed = null!;
    public InfoPropItem ui_roteSpeed = null!;

    /// <summary>
    /// The ship last given to ResetInfo; null until then.
    /// </summary>
    private Spaceship? m_spaceship;

    public void ShowInfo(bool state) => Node.Active = state;

    public void ResetInfo(Spaceship spaceship)
    {
        m_spaceship = spaceship;
        ui_warehouseItem.ResetInfo(spaceship);
        ui_name.ShowName(spaceship);
        ui_type.Text = WarehouseHelper.SpaceshipTypeToString((SpaceshipType)spaceship.subType);
        ui_description?.Text = Localisation.Get(spaceship.describe);
        RefreshProps();
    }

    public void RefreshProps()
    {
        // Has to run before the sheet is read, so that the rows below show the result of this
        // calculation.
        PropStorage.Instance.CalculateModifications(m_spaceship);
        // Without a sheet the rows keep their earlier figures.
        if (PropStorage.Instance.GetInfoProp(m_spaceship)?.additionProps is not { } props)
        {
            return;
        }

        // Resistances are shares: 0.25 reads "25%" and sets the bar to 0.25. Evasion below uses
        // the text-only setter, so its bar stays hidden.
        ui_hotResis.SetPercent(props.fireResistancePercent);
        ui_kineticResis.SetPercent(props.kineticResistancePercent);
        ui_eleResis.SetPercent(props.electricResistancePercent);
        ui_mass.SetValue(props.mass);
        ui_bowLife.SetValue(props.headArmor);
        ui_poopLife.SetValue(props.tailArmor);
        ui_leftWingLife.SetValue(props.leftArmor);
        ui_rightWingLife.SetValue(props.rightArmor);
        ui_coreLife.SetValue(props.spaceshipLife);
        ui_maxEnengy.SetValue(props.maxEnengy);
        ui_maxBullet.SetValue(props.maxBullet);
        ui_evasive.SetPercentText(props.evasive);
        ui_moveSpeed.SetValue(props.moveSpeed);
        ui_roteSpeed.SetValue(props.roteSpeed);
        // Rows that hide on zero may have appeared or vanished above, so the layout is requested
        // once, after the last of them is set.
        ui_grid.RequestReposition();
    }
}
