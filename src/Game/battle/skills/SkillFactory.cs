/*
 * Turns a kind or class of skill into a live, bound object. CreateDef starts a SkillDef, chained
 * setters fill it in, and Create clones the class's inactive prototype, places the clone and hands
 * it to OnBinding, which starts the load routine. Prototypes are built on first use and shared
 * through one static dictionary until Reset destroys them. A skill that ends comes back through
 * Recycle, which destroys its node.
 */
namespace Velkaris.Game.Battle;

/// <summary>Makes every skill object, as a copy of one inactive prototype for each class.</summary>
public static class SkillFactory
{
    /// <summary>
    /// Keyed by class, not by SkillType: Projectile, Rocket, TacticalProjectile and TacticalRocket
    /// all map to CannonSkill and so share one prototype.
    /// </summary>
    private static readonly Dictionary<Type, AbstractSkill> skillPool = [];

    /// <exception cref="ArgumentException">No class belongs to that kind.</exception>
    public static Type RuntimeSkillType(SkillType type) => type switch
    {
        SkillType.Projectile or SkillType.Rocket or SkillType.TacticalProjectile or SkillType.TacticalRocket => typeof(CannonSkill),
        SkillType.Beam => typeof(BeamSkill),
        SkillType.Uav => typeof(UavSkill),
        SkillType.Shield => typeof(ShieldSkill),
        SkillType.EMP => typeof(EMPSkill),
        SkillType.Halo => typeof(HaloSkill),
        SkillType.Buff => typeof(BuffSkill),
        SkillType.GuideBeam => typeof(GuideBeamSkill),
        SkillType.TacticalBeam => typeof(PulseSkill),
        SkillType.Obstacle => typeof(ObstacleSkill),
        _ => throw new ArgumentException($"can't found :{type}"),
    };

    public static SkillDef CreateDef(SkillType type) => new(RuntimeSkillType(type));

    public static SkillDef CreateDef<T>() where T : AbstractSkill => new(typeof(T));

    /// <summary>
    /// Skills already cloned are not tracked here; the next Create for a class builds its prototype
    /// again.
    /// </summary>
    public static void Reset()
    {
        foreach (var prototype in skillPool.Values)
        {
            prototype.OrNull()?.Node.Destroy();
        }

        skillPool.Clear();
    }

    public static void Recycle(AbstractSkill? skill) => skill.OrNull()?.Node.Destroy();

    private static AbstractSkill PrototypeOf(Type type)
    {
        // An entry can outlive its node, so a destroyed prototype counts as missing and is
        // replaced under the same key.
        if (!skillPool.TryGetValue(type, out var prototype) || prototype.IsGone)
        {
            var node = new Node($"{type.Name}-Origin") { Layer = LayerManager.skillLayer, Active = false };
            skillPool[type] = prototype = (AbstractSkill)node.Add(type);
        }

        return prototype;
    }

    /// <summary>The description of a skill about to be made. One description can make several.</summary>
    public sealed class SkillDef(Type skillClass)
    {
        public Type runtimeType = skillClass;
        public string name = "";
        public string tag = Node.Untagged;
        public Vector3 position;
        public Node? parent;

        /// <summary>Zero leaves it facing along the world's z.</summary>
        public Vector3 forward;

        /// <summary>
        /// Must be set before Create, because OnBinding reads its life at once.
        /// </summary>
        public Skill skill = null!;
        public Node? owner;
        public Node? releaser;
        public Node? target;
        public BufferProperties bufferProps;

        public SkillDef SetName(string? value) => Set(ref name, value ?? "");

        public SkillDef SetTag(string value) => Set(ref tag, value);

        public SkillDef SetPosition(Vector3 value) => Set(ref position, value);

        public SkillDef SetForward(Vector3 value) => Set(ref forward, value);

        public SkillDef SetSkill(Skill value) => Set(ref skill, value);

        public SkillDef SetOwner(Node? value) => Set(ref owner, value);

        public SkillDef SetReleaser(Node? value) => Set(ref releaser, value);

        public SkillDef SetTarget(Node? value) => Set(ref target, value);

        public SkillDef SetBufferProps(in BufferProperties value) => Set(ref bufferProps, value);

        public SkillDef SetParent(Node? value) => Set(ref parent, value);

        /// <summary>Makes, places and binds the skill.</summary>
        public AbstractSkill Create()
        {
            var node = PrototypeOf(runtimeType).Node.Clone(parent);
            (node.Active, node.Name, node.Tag, node.Position) = (true, name, tag, position);
            if (forward != Vector3.Zero)
            {
                node.Forward = forward;
            }

            var created = node.Get<AbstractSkill>()!;
            // Binding comes after the pose is set: OnBinding takes Node.Position as the origin
            // point when no owner is alive, and the load routine's first step runs inside it.
            created.OnBinding(skill, owner, releaser, target, bufferProps);
            return created;
        }

        /// <summary>
        /// Null when runtimeType is not a T.
        /// </summary>
        public T? Create<T>() where T : AbstractSkill => Create() as T;

        /// <summary>
        /// Returns this same object, not a copy, so a value set between two Create calls applies to
        /// the later skill and those after it.
        /// </summary>
        private SkillDef Set<T>(ref T field, T value)
        {
            field = value;
            return this;
        }
    }
}
