/*
 * Gives the underscore-named fields of Skill their public names. The properties pass values
 * straight through, with no conversion, check or notification, so the units and limits are those
 * of whoever sets them, usually the column writers. Copies of a device share one Skill, so setting
 * a property here shows in all of them; take a Clone first to change one alone. The two valid
 * masks also carry an underscore but are public fields, used directly or through HasPlayerUnit and
 * HasEnemyUnit.
 */
namespace Velkaris.Game.Data;

// The save files name these fields with a leading underscore; the game reads and writes them through these properties.
public sealed partial class Skill
{
    /// <summary>
    /// Beam until the SkillType column is read. DeviceLibrary searches by this value, so changing
    /// it on a shared skill changes which template a lookup finds.
    /// </summary>
    public SkillType type { get => _type; set => _type = value; }

    public float preCoolDown { get => _preCoolDown; set => _preCoolDown = value; }

    /// <summary>
    /// Stays null until a cell names an asset, as do the other effect and material names, so
    /// readers must allow for null.
    /// </summary>
    public string? muzzleEffect { get => _muzzleEffect; set => _muzzleEffect = value; }

    public string? bulletMaterial { get => _bulletMaterial; set => _bulletMaterial = value; }

    public string? trailMaterial { get => _trailMaterial; set => _trailMaterial = value; }

    public string? hitEffect { get => _hitEffect; set => _hitEffect = value; }

    public string? destroyEffect { get => _destroyEffect; set => _destroyEffect = value; }

    public float connectTime { get => _connectTime; set => _connectTime = value; }

    public float maxConnectTime { get => _maxConnectTime; set => _maxConnectTime = value; }

    public float scalingFactor { get => _scalingFactor; set => _scalingFactor = value; }

    public int perShootNumber { get => _perShootNumber; set => _perShootNumber = value; }

    public float randomGenerationTime { get => _randomGenerationTime; set => _randomGenerationTime = value; }

    public float cycleGenerationTime { get => _cycleGenerationTime; set => _cycleGenerationTime = value; }

    public int perMultiRandomRangeX { get => _perMultiRandomRangeX; set => _perMultiRandomRangeX = value; }

    public int perMultiRandomRangeY { get => _perMultiRandomRangeY; set => _perMultiRandomRangeY = value; }

    public int shootDirection { get => _shootDirection; set => _shootDirection = value; }

    public int leftShootDirectionDeviationValue { get => _leftShootDirectionDeviationValue; set => _leftShootDirectionDeviationValue = value; }

    public int rightShootDirectionDeviationValue { get => _rightShootDirectionDeviationValue; set => _rightShootDirectionDeviationValue = value; }

    public int strafeType { get => _strafeType; set => _strafeType = value; }

    public int strafeRange { get => _strafeRange; set => _strafeRange = value; }

    public float strafeInterval { get => _strafeInterval; set => _strafeInterval = value; }

    /// <summary>
    /// In seconds; luaLifeTime turns the current value into text on each read, so it follows
    /// changes made here.
    /// </summary>
    public float lifeTime { get => _lifeTime; set => _lifeTime = value; }

    public int lifeTDistance { get => _lifeTDistance; set => _lifeTDistance = value; }

    public float hitRate { get => _hitRate; set => _hitRate = value; }

    public bool destroyed { get => _destroyed; set => _destroyed = value; }

    public bool penetrate { get => _penetrate; set => _penetrate = value; }

    /// <summary>
    /// Loaded together with minShootRange from one cell; setting one does not adjust the other.
    /// </summary>
    public int maxShootRange { get => _maxShootRange; set => _maxShootRange = value; }

    public int minShootRange { get => _minShootRange; set => _minShootRange = value; }

    public int initSpeed { get => _initSpeed; set => _initSpeed = value; }

    public int acceleration { get => _acceleration; set => _acceleration = value; }

    public int maxSpeed { get => _maxSpeed; set => _maxSpeed = value; }

    public float guideStartTime { get => _guideStartTime; set => _guideStartTime = value; }

    /// <summary>
    /// Holds a number of corrections, whereas guideStartTime and guideInterval are in seconds.
    /// </summary>
    public int guideTime { get => _guideTime; set => _guideTime = value; }

    public float guideInterval { get => _guideInterval; set => _guideInterval = value; }

    public float cornerTime { get => _cornerTime; set => _cornerTime = value; }

    public int maxAngle { get => _maxAngle; set => _maxAngle = value; }

    public int lockTargetOffseX { get => _lockTargetOffseX; set => _lockTargetOffseX = value; }

    public int lockTargetOffseY { get => _lockTargetOffseY; set => _lockTargetOffseY = value; }

    public float missileIgnitionTime { get => _missileIgnitionTime; set => _missileIgnitionTime = value; }

    public int virtualMuzzleNum { get => _virtualMuzzleNum; set => _virtualMuzzleNum = value; }

    public int virtualMuzzleOffsetX { get => _virtualMuzzleOffsetX; set => _virtualMuzzleOffsetX = value; }

    public int virtualMuzzleOffsetY { get => _virtualMuzzleOffsetY; set => _virtualMuzzleOffsetY = value; }

    public string? airExplosion { get => _airExplosion; set => _airExplosion = value; }

    public string? haloEffect { get => _haloEffect; set => _haloEffect = value; }

    public float haloDuration { get => _haloDuration; set => _haloDuration = value; }

    public float haloRange { get => _haloRange; set => _haloRange = value; }

    /// <summary>
    /// Copied with buffDuration and buffInterval into each BufferData when GetBufferDatas first
    /// runs. Setting them afterwards does not alter the cached array, and a Clone made after that
    /// call carries the same cache.
    /// </summary>
    public string? buffEffect { get => _buffEffect; set => _buffEffect = value; }

    public float buffDuration { get => _buffDuration; set => _buffDuration = value; }

    public float buffInterval { get => _buffInterval; set => _buffInterval = value; }

    /// <summary>
    /// Clone is shallow, so a copy refers to the same array. To change values on a copy, assign a
    /// new array rather than writing to an element.
    /// </summary>
    public float[] buffMinValues { get => _buffMinValues; set => _buffMinValues = value; }

    /// <summary>
    /// Needs an entry for each code in buffs, as does buffMinValues, because DescribeBuff reads
    /// both by the code's index and a shorter array would throw.
    /// </summary>
    public float[] buffMaxValues { get => _buffMaxValues; set => _buffMaxValues = value; }
}
