using Velkaris.Serialization;

namespace Velkaris.Game.Data;

/// <summary>
/// The parameters of what a device emits. Times are in seconds, angles in degrees, chances fractions.
/// All copies of a device share one block, so a skill object changes only a <see cref="Clone"/>.
/// </summary>
public sealed partial class Skill
{
    private SkillType _type = SkillType.Beam;

    /// <summary>Taken off the first wait of a battle.</summary>
    private float _preCoolDown;
    public float coolDown;
    private string? _muzzleEffect;
    private string? _bulletMaterial;
    private string? _trailMaterial;
    private string? _hitEffect;
    private string? _destroyEffect;

    /// <summary>The charge before the shot shows.</summary>
    private float _connectTime;
    private float _maxConnectTime;
    private float _scalingFactor;

    /// <summary>What the device aims at, as a list and as a mask.</summary>
    public UnitType[] attackTarget = [];
    public UnitMask attackMask;

    /// <summary>What the skill may affect on the releasing side, and on the opposing one.</summary>
    public UnitMask _playerValidMask;
    public UnitMask _enemyValidMask;

    /// <summary>The extra wait of a muzzle after each emission.</summary>
    public float coolTime;
    private int _perShootNumber;
    private float _randomGenerationTime;
    private float _cycleGenerationTime;
    private int _perMultiRandomRangeX;
    private int _perMultiRandomRangeY;
    private int _shootDirection;
    private int _leftShootDirectionDeviationValue;
    private int _rightShootDirectionDeviationValue;
    private int _strafeType;
    private int _strafeRange;
    private float _strafeInterval;

    /// <summary>The hit points of the skill object itself.</summary>
    public int life;
    public bool tacticalMarking;

    /// <summary>The radius of the explosion; 0 for none.</summary>
    public int rangeOfAction;
    private float _lifeTime;

    /// <summary>The longest flight, or a beam's length.</summary>
    private int _lifeTDistance;
    private float _hitRate;
    public float crit;
    public float critDamage;

    /// <summary>Whether the skill object can be shot down.</summary>
    private bool _destroyed;
    private bool _penetrate;
    private int _maxShootRange;
    private int _minShootRange;
    public DaDcoefficientType daDcoefficient;
    public int minHotHurt;
    public int maxHotHurt;
    public int minElectricHurt;
    public int maxElectricHurt;
    public int minKineticHurt;
    public int maxKineticHurt;
    private int _initSpeed;
    private int _acceleration;
    private int _maxSpeed;
    private float _guideStartTime;

    /// <summary>The number of course corrections.</summary>
    private int _guideTime;
    private float _guideInterval;
    private float _cornerTime;
    private int _maxAngle;
    private int _lockTargetOffseX;
    private int _lockTargetOffseY;
    private float _missileIgnitionTime;
    private int _virtualMuzzleNum;
    private int _virtualMuzzleOffsetX;
    private int _virtualMuzzleOffsetY;
    private string? _airExplosion;

    /// <summary>The ship template of the drones launched; 0 for none.</summary>
    public int loadingUav;
    public int uavNumb;
    private string? _haloEffect;
    private float _haloDuration;
    private float _haloRange;
    private string? _buffEffect;
    private float _buffDuration;
    private float _buffInterval;

    /// <summary><see cref="BufferType"/> codes; the least and most values run parallel to them.</summary>
    public int[] buffs = [];
    public float[] buffValues = [];
    private float[] _buffMinValues = [];
    private float[] _buffMaxValues = [];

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
