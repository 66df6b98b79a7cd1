namespace Velkaris.Game.Battle.Trees;

// Actions that release a tactical device, if one is ready and can be paid for.

public sealed class LaunchShield() : ShipAction("开启护盾")
{
    protected override void Act(Core ship, object? result) => ship.Device.OnReleaseTacticSkill(SkillType.Shield);
}

public sealed class LaunchUAV() : ShipAction("启动无人机")
{
    protected override void Act(Core ship, object? result) => ship.Device.OnReleaseTacticSkill(SkillType.Uav);
}

/// <summary>Releases the kind of skill at one position of its list.</summary>
public sealed class StartTartical() : ShipAction("StartTartical")
{
    public string[] content = ["无人机", "护盾", "EMP", "火力网", "推进器", "战术激光", "战术炮弹", "战术导弹"];

    public int[]? contetIndex =
    [
        (int)SkillType.Uav, (int)SkillType.Shield, (int)SkillType.EMP, (int)SkillType.Halo, (int)SkillType.Buff,
        (int)SkillType.TacticalBeam, (int)SkillType.TacticalProjectile, (int)SkillType.TacticalRocket,
    ];

    public int SkillTypeIndex;

    public override object? OnCalculate(Node ship) => null;

    protected override void Act(Core ship, object? result)
    {
        if (SkillTypeIndex >= 0 && SkillTypeIndex < contetIndex?.Length)
        {
            ship.Device.OnReleaseTacticSkill((SkillType)contetIndex[SkillTypeIndex]);
        }
    }
}
