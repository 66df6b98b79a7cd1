using Velkaris.Serialization;

namespace Velkaris.Game.Data;

/// <summary>
/// The parameters of what a device emits. Times are in seconds, angles in degrees, chances fractions.
/// All copies of a device share one block, so a skill object changes only a <see cref="Clone"/>.
/// </summary>
public sealed partial class Skill
{
    public SkillType type = SkillType.Beam;

    /// <summary>Taken off the first wait of a battle.</summary>
    public float preCoolDown;
    public float coolDown;
    public string? muzzleEffect;
    public string? bulletMaterial;
    public string? trailMaterial;
    public string? hitEffect;
    public string? destroyEffect;

    /// <summary>The charge before the shot shows.</summary>
    public float connectTime;
    public float maxConnectTime;
    public float scalingFactor;

    /// <summary>What the device aims at, as a list and as a mask.</summary>
    public UnitType[] attackTarget = [];
    public UnitMask attackMask;

    /// <summary>What the skill may affect on the releasing side, and on the opposing one.</summary>
    public UnitMask _playerValidMask;
    public UnitMask _enemyValidMask;

    /// <summary>The extra wait of a muzzle after each emission.</summary>
    public float coolTime;
    public int perShootNumber;
    public float randomGenerationTime;
    public float cycleGenerationTime;
    public int perMultiRandomRangeX;
    public int perMultiRandomRangeY;
    public int shootDirection;
    public int leftShootDirectionDeviationValue;
    public int rightShootDirectionDeviationValue;
    public int strafeType;
    public int strafeRange;
    public float strafeInterval;

    /// <summary>The hit points of the skill object itself.</summary>
    public int life;
    public bool tacticalMarking;

    /// <summary>The radius of the explosion; 0 for none.</summary>
    public int rangeOfAction;
    public float lifeTime;

    /// <summary>The longest flight, or a beam's length.</summary>
    public int lifeTDistance;
    public float hitRate;
    public float crit;
    public float critDamage;

    /// <summary>Whether the skill object can be shot down.</summary>
    public bool destroyed;
    public bool penetrate;
    public int maxShootRange;
    public int minShootRange;
    public DaDcoefficientType daDcoefficient;
    public int minHotHurt;
    public int maxHotHurt;
    public int minElectricHurt;
    public int maxElectricHurt;
    public int minKineticHurt;
    public int maxKineticHurt;
    public int initSpeed;
    public int acceleration;
    public int maxSpeed;
    public float guideStartTime;

    /// <summary>The number of course corrections.</summary>
    public int guideTime;
    public float guideInterval;
    public float cornerTime;
    public int maxAngle;
    public int lockTargetOffseX;
    public int lockTargetOffseY;
    public float missileIgnitionTime;
    public int virtualMuzzleNum;
    public int virtualMuzzleOffsetX;
    public int virtualMuzzleOffsetY;
    public string? airExplosion;

    /// <summary>The ship template of the drones launched; 0 for none.</summary>
    public int loadingUav;
    public int uavNumb;
    public string? haloEffect;
    public float haloDuration;
    public float haloRange;
    public string? buffEffect;
    public float buffDuration;
    public float buffInterval;

    /// <summary><see cref="BufferType"/> codes; the least and most values run parallel to them.</summary>
    public int[] buffs = [];
    public float[] buffValues = [];
    public float[] buffMinValues = [];
    public float[] buffMaxValues = [];

    [NotStored]
    private BufferData[]? _bufferDatas;

    public string luaLifeTime => lifeTime.ToText();

    /// <param name="rate">The distance to the target as a fraction of the range.</param>
    public int GetHotHurt(float rate) => Roll(minHotHurt, maxHotHurt, rate);

    public int GetElectricHurt(float rate) => Roll(minElectricHurt, maxElectricHurt, rate);

    public int GetKineticHurt(float rate) => Roll(minKineticHurt, maxKineticHurt, rate);

    public bool HasPlayerUnit(UnitType type) => UnitTypeHelper.Any(_playerValidMask, type);

    public bool HasEnemyUnit(UnitType type) => UnitTypeHelper.Any(_enemyValidMask, type);

    public BufferData[] GetBufferDatas() => _bufferDatas ??= buffs.Length == 0 ? [] : [.. buffs.Select(DescribeBuff)];

    public Skill Clone() => (Skill)MemberwiseClone();

    private BufferData DescribeBuff(int code, int index) => new()
    {
        effect = buffEffect,
        duration = buffDuration,
        interval = buffInterval,
        bufferType = (BufferType)code,
        minValue = buffMinValues[index],
        maxValue = buffMaxValues[index],
    };

    private int Roll(int min, int max, float rate)
    {
        switch (daDcoefficient)
        {
            case DaDcoefficientType.Fixed:
                return min;
            case DaDcoefficientType.Line:
                var damage = max + (min - max) * Math.Clamp(rate, 0f, 1f);
                return (int)(damage < min ? min : MathF.Min(damage, max));
            case DaDcoefficientType.Random:
                return min == max ? min : Dice.Play.Range(Math.Min(min, max), Math.Max(min, max));
            default:
                return 0;
        }
    }
}
