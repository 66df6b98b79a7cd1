using Velkaris.Serialization;

namespace Velkaris.Game.Battle.Trees;

// Conditions on how much life a ship has left.

/// <summary>One part's life, in whole percent.</summary>
public sealed class Damaged() : ShipCondition("飞船部位受损情况")
{
    public AICamp camp;
    public SpaceshipPart part;
    public int minNumber;
    public int maxNumber;
    public int currentNumber;
    public int defaultNumber;

    protected override AICamp Subject => camp;

    protected override object? Test(Core ship)
    {
        var lives = ship.Properties.spaceship;
        (defaultNumber, currentNumber) = part switch
        {
            SpaceshipPart.Core => (lives.CoreLife, lives.currentCoreLife),
            SpaceshipPart.Bow => (lives.BowLife, lives.currentBowLife),
            SpaceshipPart.Poop => (lives.PoopLife, lives.currentPoopLife),
            SpaceshipPart.LeftWing => (lives.LeftWingLife, lives.currentLeftWingLife),
            SpaceshipPart.RightWing => (lives.RightWingLife, lives.currentRightWingLife),
            _ => (0, 0),
        };
        var percent = defaultNumber == 0 ? 0 : (int)((float)currentNumber / defaultNumber * 100);
        return Met(percent.IsWithin(minNumber, maxNumber));
    }
}

/// <summary>The five parts together, as a fraction of the total of the first ship that it read.</summary>
public sealed class WholeDamaged() : ShipCondition("整体受损情况")
{
    public AICamp camp;
    public float min;
    public float max;
    public float total;

    protected override AICamp Subject => camp;

    protected override object? Test(Core ship)
    {
        var lives = ship.Properties.spaceship;
        if (total <= 0)
        {
            total = (float)lives.BowLife + lives.CoreLife + lives.LeftWingLife + lives.RightWingLife + lives.PoopLife;
        }

        var left = (float)lives.currentBowLife + lives.currentCoreLife + lives.currentLeftWingLife +
            lives.currentRightWingLife + lives.currentPoopLife;
        return Reported((left / total).IsWithin(min, max));
    }
}

/// <summary>The core life in percent, of the own ship or of its target of the moment.</summary>
public sealed class TargetBlood() : OwnShipCondition("目标血量")
{
    public AICamp camp;
    public int MinPercent;
    public int MaxPercent;

    protected override object? Test(Core ship) =>
        Met((camp == AICamp.Self ? ship : OnGetCore(AICamp.Target, ship.Node)) is { } read &&
            (read.Properties.LifeShare * 100).IsWithin(MinPercent, MaxPercent));
}

/// <summary>The core life, as a fraction, of the first ship of a template. It is looked for once, and is the result.</summary>
public sealed class AssignSpaceshipDamaged() : ConditionNode("指定战舰受损")
{
    public int assignSpaceshipId;
    public float minPercent;
    public float maxpercent;
    public bool init;

    [NotStored]
    private Core? assignShip;

    public override object? OnCalculate(Node ship)
    {
        if (!init)
        {
            (init, assignShip) = (true, FindAmongFoesOf(TagUtility.Enemy) ?? FindAmongFoesOf(TagUtility.Player));
        }

        return assignShip.IsAlive() && assignShip.Properties.LifeShare.IsWithin(minPercent, maxpercent) ? assignShip.Node : null;
    }

    private Core? FindAmongFoesOf(string tag) => GameProxy.Instance.LogicRequestOppositionArmyInGame(tag)
        ?.Find(core => core.IsAlive() && core.Properties.spaceship.templateId == assignSpaceshipId);
}
