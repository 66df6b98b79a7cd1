/*
 * Holds the groups of figures that the device panel switches between. The panel calls ShowUI on
 * each group, then ResetProps on the one it left visible, passing the device's property sheet. The
 * base class writes the description and the skill number, and each subclass calls it before
 * filling rows of its own.
 */
namespace Velkaris.Game.Screens;

public sealed partial class DeviceInformation
{
    /// <summary>The description and the rows of one kind of device.</summary>
    [Designer]
    public abstract class PropsUI
    {
        public Node ui_root = null!;
        public Label ui_description = null!;
        public InfoPropItem ui_skillNumb = null!;

        public virtual void ShowUI(bool state) => ui_root.Active = state;

        public virtual void ResetProps(EquipPropsInfo propsInfo)
        {
            ui_description.Text = Localisation.Get(propsInfo.Equipment.describe);
            ui_skillNumb.SetValue(propsInfo.additionProps.SkillNumb);
        }
    }

    [Designer]
    public sealed class PropsUI_FortBarbette : PropsUI
    {
        public Grid ui_propsGrid = null!;
        public InfoPropItem ui_hotDamage = null!;
        public InfoPropItem ui_eleDamage = null!;
        public InfoPropItem ui_kinDamage = null!;
        public InfoPropItem ui_shootRange = null!;
        public InfoPropItem ui_coolDown = null!;
        public InfoPropItem ui_lifeTime = null!;

        public override void ShowUI(bool state)
        {
            base.ShowUI(state);
            ui_propsGrid.RequestReposition();
        }

        public override void ResetProps(EquipPropsInfo propsInfo)
        {
            var (device, props) = ((Device)propsInfo.Equipment, propsInfo.additionProps);
            // Hides the grid's rows first. Each setter below turns its own row on again, so a row
            // that this device doesn't use can't keep the previous device's figure on show.
            foreach (var row in ui_propsGrid.Node.Children)
            {
                row.Active = false;
            }

            base.ResetProps(propsInfo);
            // The base call has just set this row's visibility from the number, so the &= can only
            // hide it: an unmarked device never shows it. It has to follow the base call, which
            // would otherwise overwrite the result.
            ui_skillNumb.Node.Active &= device.tacticalMarking;
            ui_propsGrid.RequestReposition();
            // A buff fills only the lifetime row; the early return leaves damage, range and
            // cool-down as the loop above left them.
            if (device.skill.type == SkillType.Buff)
            {
                ui_lifeTime.SetValue((int)props.lifetime);
                return;
            }

            ui_hotDamage.SetHEKValue(props.fireMinDamage, props.fireMaxDamage, props.fireDaDcoefficient);
            ui_eleDamage.SetHEKValue(props.electricMinDamage, props.electricMaxDamage, props.electricDaDcoefficient);
            ui_kinDamage.SetHEKValue(props.kineticMinDamage, props.kineticMaxDamage, props.kineticDaDcoefficient);
            // EMP and halo skills pass the maximum as both ends, which SetRange prints as one
            // number: 300 and 500 give "500" for them and "300~500" for other skills.
            ui_shootRange.SetRange(device.skill.type is SkillType.EMP or SkillType.Halo ? props.maxShootRange : props.minShootRange, props.maxShootRange);
            ui_coolDown.SetValue((int)props.coolDown);
        }
    }

    [Designer]
    public sealed class PropsUI_Shield : PropsUI
    {
        public InfoPropItem ui_life = null!;
        public InfoPropItem ui_lifetime = null!;

        public override void ResetProps(EquipPropsInfo propsInfo)
        {
            base.ResetProps(propsInfo);
            ui_life.SetValue(propsInfo.additionProps.life);
            ui_lifetime.SetValue((int)propsInfo.additionProps.lifetime);
        }
    }

    [Designer]
    public sealed class PropsUI_UAV : PropsUI
    {
        public InfoPropItem ui_life = null!;
        public InfoPropItem ui_UAVCount = null!;

        public override void ResetProps(EquipPropsInfo propsInfo)
        {
            base.ResetProps(propsInfo);
            ui_life.SetValue(propsInfo.additionProps.life);
            ui_UAVCount.SetValue(propsInfo.additionProps.UAVCount);
        }
    }
}
