namespace Velkaris.Game.Battle;

/// <summary>Makes skill objects.</summary>
public static class SkillFactory
{
    public static void Reset()
    {
    }

    public static SkillDef CreateDef<T>() where T : AbstractSkill => new(typeof(T));

    public static SkillDef CreateDef(SkillType type) => type == SkillType.Shield ? CreateDef<ShieldSkill>() : CreateDef<VirtualSkill>();

    /// <summary>The builder of one skill object.</summary>
    public sealed class SkillDef(Type runtimeType)
    {
        private string name = "";
        private string tag = Node.Untagged;
        private Vector3 position, forward;
        private Skill skill = null!;
        private Node? owner, releaser, target;
        private BufferProperties bufferProps;

        public SkillDef SetName(string value) => With(name = value);

        public SkillDef SetTag(string value) => With(tag = value);

        public SkillDef SetPosition(Vector3 value) => With(position = value);

        public SkillDef SetForward(Vector3 value) => With(forward = value);

        public SkillDef SetSkill(Skill value) => With(skill = value);

        public SkillDef SetOwner(Node? value) => With(owner = value);

        public SkillDef SetReleaser(Node? value) => With(releaser = value);

        public SkillDef SetTarget(Node? value) => With(target = value);

        public SkillDef SetBufferProps(BufferProperties value) => With(bufferProps = value);

        public T? Create<T>() where T : AbstractSkill => Create() as T;

        public AbstractSkill? Create()
        {
            var node = new Node(name) { Tag = tag, Position = position, Rotation = Quaternion.LookRotation(forward) };
            var made = node.Add(runtimeType) as AbstractSkill;
            made?.OnBinding(skill, owner, releaser, target, bufferProps);
            return made;
        }

        private SkillDef With<T>(T _) => this;
    }
}
