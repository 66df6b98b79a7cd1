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
    public Node rowTemplate = null!;

    private readonly Queue<Node> propsCache = [];
    private Modification m_modification = new();
    private EquipPropsInfo m_equipPropsInfo = null!;

    private IEnumerable<(EffectType Effect, int Value)> Effects =>
        m_modification.Effect.Zip(m_modification.EffectValue, (effect, value) => ((EffectType)effect, value));

    public static string GetEffectTitle(EffectType effect) => WarehouseHelper.EffectTypeToPropString(effect);

    /// <summary>The first of each pair of effects is the welcome one.</summary>
    public Colour GetEffectColor(EffectType effect) => effect == EquipPropsInfo.PairOf(effect) ? ui_reinforceColor : ui_weakenColor;

    public void ShowInfo(bool state) => Node.Active = state;

    public void ResetInfo(Equipment equipment, Modification modification, IndexPair index)
    {
        ShowInfo(true);

        // A choice replaces its group's last one, so the figures leave that one out.
        (m_modification, m_equipPropsInfo) = (modification, new EquipPropsInfo(equipment));
        m_equipPropsInfo.CalculateModifications(exceptGroup: index.groupIndex);
        ui_group.Text = RefitController.GroupTitle(index.groupIndex);
        ui_description?.Text = Localisation.Get(modification.Describe);
        ui_modificationItem.ResetInfo(modification);
        foreach (var row in m_propsGrid.Node.Children.Where(row => row.Active))
        {
            row.Active = false;
            propsCache.Enqueue(row);
        }

        InitDefaultPropsUI();
    }

    public void InitDefaultPropsUI() => AddRows(_ => true);

    public void InitShieldPropsUI() =>
        AddRows(effect => EquipPropsInfo.IsPercent(effect) || EquipPropsInfo.PairOf(effect) is ShieldCostMinuse or EnergyCostMinuse);

    public void InitUAVRootPropsUI() => AddRows(effect => effect is >= UAVCountRise and <= BulletCostRise);

    private void AddRows(Func<EffectType, bool> wanted)
    {
        foreach (var (effect, value) in Effects.Where(pair => wanted(pair.Effect)))
        {
            var row = propsCache.TryDequeue(out var spare) ? spare : m_propsGrid.Add(rowTemplate);
            (row.Active, row.SiblingIndex) = (true, int.MaxValue);
            CreateEffectPropsUI(row.Get<InfoPropItem>()!, effect, value);
        }

        m_propsGrid.RequestReposition();
    }

    private void CreateEffectPropsUI(InfoPropItem row, EffectType effect, int value)
    {
        var (sign, current) = (EquipPropsInfo.IsLowering(effect) ? "-" : "+", m_equipPropsInfo.GetFloat(effect));
        (row.title, row.additionColor) = (GetEffectTitle(effect), GetEffectColor(effect));
        if (EquipPropsInfo.IsTime(effect))
        {
            row.SetTime(current);
            row.SetAdditionTime(sign, value / EquipPropsInfo.TIME_DIV);
        }
        else if (EquipPropsInfo.IsFloat(effect))
        {
            row.SetPercent(current);
            row.SetAdditionPercent(sign, value / EquipPropsInfo.PERCENT_DIV);
        }
        else
        {
            ShowAmount(row, effect);
            row.SetAddition(sign + value.ToText());
        }

        // Some properties exist on the sheet only as the sum of their changes, where a 0 would mislead.
        row.currentActive = current != 0 || EquipPropsInfo.IsPercent(effect);
    }

    private void ShowAmount(InfoPropItem row, EffectType effect)
    {
        var p = m_equipPropsInfo.additionProps;
        switch (EquipPropsInfo.PairOf(effect))
        {
            case KineHurtRise: row.SetHEKValue(p.kineticMinDamage, p.kineticMaxDamage, p.kineticDaDcoefficient); break;
            case HotHurtRise: row.SetHEKValue(p.fireMinDamage, p.fireMaxDamage, p.fireDaDcoefficient); break;
            case ElectHurtRise: row.SetHEKValue(p.electricMinDamage, p.electricMaxDamage, p.electricDaDcoefficient); break;
            default: row.SetValue(m_equipPropsInfo.GetInt(effect)); break;
        }
    }
}
