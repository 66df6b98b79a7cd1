namespace Velkaris.Game.Battle;

/// <summary>A unit's state in battle: its definition, its buffs, and the flags shared by its states and its AI.</summary>
public sealed class Properties(Spaceship definition)
{
    public Spaceship spaceship = definition;
    public BufferProperties bufferProperties;
    public int destroyNumber;
    public MeetEnemyType meetEnemyType;
    public CombatPreferences combatPreferences;
    public bool isTraction;
    public bool reducingSpeed;
    public bool isRuning;
    public bool avoiding;
    public bool hiding;
    public bool accelerating;
    public bool silencing;
    public bool fixing;
    public bool canMove = true;
    public bool chaosing;
    public bool isDisturbHitRate;
    public bool isLeader;
    public bool isConverge;
    public bool isTransition;
    public bool isShieldProtecting;
    public bool locking;
    public bool isLocked;
    public bool isWeaponFire = true;
    public bool isWeaponLocked;
    public bool issueCommand;
    public int damageOutput;
    public int cureOutput;
    public bool isAttack = true;
    public bool AcceptChangeTarget;
    public Node? AcceptAssist;

    /// <summary>Buffs land only while this is set.</summary>
    public bool canBeAttacked = true;
    public Core? AcceptCure;
    public float spaceshipRotation;
    public float moveSpeedBase = 1;
    public float rotateSpeedBase = 1;

    /// <summary>The core life left, from 0 to 1.</summary>
    public float LifeShare => Share(spaceship.currentCoreLife, spaceship.CoreLife);

    public float EnergyShare => Share(spaceship.currentEnergy, spaceship.Energy);

    public SpaceshipType ShipClass => (SpaceshipType)spaceship.subType;

    /// <summary>Top speed with buffs and engine damage.</summary>
    public float MoveSpeed => GameMathf.Instance.Calculate(spaceship.moveSpeed, 0, bufferProperties.moveSpeedPercent) * moveSpeedBase;

    /// <summary>Degrees a second; the speed buffs count here too.</summary>
    public float TurnSpeed => GameMathf.Instance.Calculate(spaceship.roteSpeed, 0, bufferProperties.moveSpeedPercent) * rotateSpeedBase;

    private static float Share(int current, int full) => full == 0 ? 0 : Maths.Clamp01((float)current / full);
}
