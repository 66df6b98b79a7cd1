/*
 * Shows what a modification would change on an equipment, one row per effect. ResetInfo stores the
 * modification, builds a private property sheet and puts the old rows aside; InitDefaultPropsUI
 * then calculates the figures and AddRows fills the grid. CreateEffectPropsUI chooses the format
 * of a row: time, percentage, damage range or whole number. Rows are reused through propsCache, so
 * their nodes stay in the grid while hidden.
 */
using static Velkaris.Game.Data.EffectType;

namespace Velkaris.Game.Screens;

/// <summary>The panel that describes a modification: for each of its effects, the figure without it and the change.</summary>
public sealed partial class ModificationInfo : Behaviour
{
    public Colour ui_reinforceColor;
    public Colour ui_weakenColor;
    public Label ui_group = null!;
    public Label? ui_description;
    public ModificationItem ui_modificationItem = null!;
    public Grid m_propsGrid = null!;
    public ScrollBar? ui_vScrollBar;
    public Node rowTemplate = null!;

    /// <summary>
    /// Holds hidden rows that are ready for reuse; a row leaves the queue before it is shown again.
    /// </summary>
    private readonly Queue<Node> propsCache = [];
    private Modification m_modification = new();
    /// <summary>
    /// A sheet of the panel's own, not the one in PropStorage, because leaving out a group would
    /// otherwise spoil the figures that other panels read.
    /// </summary>
    private EquipPropsInfo m_equipPropsInfo = null!;
    private IndexPair m_indexPair;

    /// <summary>
    /// Read from the current modification at each use; an effect without a matching value yields no
    /// row.
    /// </summary>
    private IEnumerable<(EffectType Effect, int Value)> Effects =>
        m_modification.Effect.Zip(m_modification.EffectValue, (effect, value) => ((EffectType)effect, value));

    public static string GetEffectTitle(EffectType effect) => WarehouseHelper.EffectTypeToPropString(effect);

    /// <summary>The first of each pair of effects is the welcome one.</summary>
    public Colour GetEffectColor(EffectType effect) => effect == EquipPropsInfo.PairOf(effect) ? ui_reinforceColor : ui_weakenColor;

    public void ShowInfo(bool state) => Node.Active = state;

    public void ResetInfo(Equipment equipment, Modification modification, IndexPair index)
    {
        ShowInfo(true);
        (m_modification, m_equipPropsInfo, m_indexPair) = (modification, new EquipPropsInfo(equipment), index);
        ui_group.Text = RefitController.GroupTitle(index.groupIndex);
        ui_description?.Text = Localisation.Get(modification.Describe);
        ui_modificationItem.ResetInfo(modification);
        // Hidden rows are already queued, and queueing one twice would let two effects share a
        // single node.
        foreach (var row in m_propsGrid.Node.Children.Where(row => row.Active))
        {
            row.Active = false;
            propsCache.Enqueue(row);
        }

        InitDefaultPropsUI();
    }

    /// <summary>
    /// Relies on the sheet and index that ResetInfo stores. If the base is 100, the group's present
    /// choice adds 10 and the viewed one 15, the row reads 100 and +15, not 110.
    /// </summary>
    public void InitDefaultPropsUI()
    {
        // A choice replaces its group's last one, so the figures leave that one out.
        m_equipPropsInfo.CalculateModifications(exceptGroup: m_indexPair.groupIndex);
        AddRows(_ => true);
    }

    /// <summary>A ship's figures need no rows beyond those of its modification's effects.</summary>
    public void InitSpaceshipPropsUI()
    {
    }

    /// <summary>A weapon's figures need no rows beyond those of its modification's effects.</summary>
    public void InitBarbettePropsUI()
    {
    }

    /// <summary>
    /// Adds to the rows on show instead of replacing them, and uses the figures of the last
    /// calculation.
    /// </summary>
    public void InitShieldPropsUI() =>
        AddRows(effect => EquipPropsInfo.IsPercent(effect) || EquipPropsInfo.PairOf(effect) is ShieldCostMinuse or EnergyCostMinuse);

    /// <summary>
    /// The range test depends on the order of EffectType, so a value inserted between these two
    /// would be included.
    /// </summary>
    public void InitUAVRootPropsUI() => AddRows(effect => effect is >= UAVCountRise and <= BulletCostRise);

    private void AddRows(Func<EffectType, bool> wanted)
    {
        foreach (var (effect, value) in Effects.Where(pair => wanted(pair.Effect)))
        {
            // A reused node still has its old place among the children, so the row is sent to the
            // end to keep the order of the effects.
            var row = propsCache.TryDequeue(out var spare) ? spare : m_propsGrid.Add(rowTemplate);
            (row.Active, row.SiblingIndex) = (true, int.MaxValue);
            CreateEffectPropsUI(row.Get<InfoPropItem>()!, effect, value);
        }

        m_propsGrid.RequestReposition();
    }

    private void CreateEffectPropsUI(InfoPropItem row, EffectType effect, int value)
    {
        // Sign and colour are judged separately: an effect that lowers a cost can show "-" and
        // still have the reinforcing colour.
        var (sign, current) = (EquipPropsInfo.IsLowering(effect) ? "-" : "+", m_equipPropsInfo.GetFloat(effect));
        (row.title, row.additionColor) = (GetEffectTitle(effect), GetEffectColor(effect));
        // The first matching test decides the format, so an effect that counted as both time and
        // float would be shown as a time.
        if (EquipPropsInfo.IsTime(effect))
        {
            CreatePropTimeUI(row, sign, current, value);
        }
        else if (EquipPropsInfo.IsFloat(effect))
        {
            CreatePropPercentUI(row, sign, current, value);
        }
        else if (EquipPropsInfo.PairOf(effect) is KineHurtRise or HotHurtRise or ElectHurtRise)
        {
            CreateHurtUI(row, effect, sign, value);
        }
        else
        {
            CreatePropUI(row, effect, sign, value);
        }

        // No one figure holds the damage of all kinds, and a 0 beside the change would read as the equipment's damage.
        row.currentActive = EquipPropsInfo.PairOf(effect) != HurtRise;
    }

    protected override void OnCreate() => m_propsGrid.Repositioned.Add(() => StartRoutine(ScrollBarReset.ToEndAndBack(ui_vScrollBar)));

    /// <summary>
    /// The current figure is passed on as it is, while the raw effect value is divided by TIME_DIV
    /// first.
    /// </summary>
    private static void CreatePropTimeUI(InfoPropItem row, string sign, float current, int value)
    {
        row.SetTime(current);
        row.SetAdditionTime(sign, value / EquipPropsInfo.TIME_DIV);
    }

    /// <summary>
    /// Divides by PERCENT_DIV, the scale of modification effects; buffs have a divisor of their
    /// own.
    /// </summary>
    private static void CreatePropPercentUI(InfoPropItem row, string sign, float current, int value)
    {
        row.SetPercent(current);
        row.SetAdditionPercent(sign, value / EquipPropsInfo.PERCENT_DIV);
    }

    /// <summary>A damage row shows the bounds and the roll of the element that the effect changes.</summary>
    private void CreateHurtUI(InfoPropItem row, EffectType effect, string sign, int value)
    {
        var p = m_equipPropsInfo.additionProps;
        // The caller admits three damage pairs, so the default case stands for the electric one.
        switch (EquipPropsInfo.PairOf(effect))
        {
            case KineHurtRise: row.SetHEKValue(p.kineticMinDamage, p.kineticMaxDamage, p.kineticDaDcoefficient); break;
            case HotHurtRise: row.SetHEKValue(p.fireMinDamage, p.fireMaxDamage, p.fireDaDcoefficient); break;
            default: row.SetHEKValue(p.electricMinDamage, p.electricMaxDamage, p.electricDaDcoefficient); break;
        }

        row.SetAddition(sign + value.ToText());
    }

    /// <summary>
    /// Takes the figure through GetInt so that it reads as a whole number. HurtRise also passes
    /// here, after which the caller hides its current figure.
    /// </summary>
    private void CreatePropUI(InfoPropItem row, EffectType effect, string sign, int value)
    {
        row.SetValue(m_equipPropsInfo.GetInt(effect).ToText());
        row.SetAddition(sign + value.ToText());
    }
}
