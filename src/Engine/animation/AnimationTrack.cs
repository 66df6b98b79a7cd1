using System.Linq.Expressions;

namespace Velkaris.Engine;

/// <summary>
/// The keys of one property of one object below an animator: "position", "rotation", "scale", "active", a shader
/// value such as "_TintColor", or a component's member as "Class.member".
/// </summary>
internal sealed record AnimationTrack(int Index, string Path, string Property, Keyframes Keys, Easing Easing)
{
    private static readonly Dictionary<DesignerMember, Action<Component, Vector4>> Setters = [];

    /// <summary>What writes the track's values to its target.</summary>
    /// <exception cref="FormatException">There is no such target.</exception>
    public Action<Vector4> Bind(Node root)
    {
        var node = root.Find(Path) ?? throw new FormatException($"there is no object \"{Path}\"");
        return Property switch
        {
            "position" => value => node.LocalPosition = value.AsVector3(),
            "rotation" => value => node.LocalEulerAngles = value.AsVector3(),
            "scale" => value => node.LocalScale = value.AsVector3(),
            "active" => value => node.Active = value.X >= 0.5f,
            ['_', ..] when node.Get<Renderer>() is { } renderer => value => renderer.Block.SetVector(Property, value),
            _ => BindMember(node),
        };
    }

    private Action<Vector4> BindMember(Node node)
    {
        var dot = Property.LastIndexOf('.');
        if (dot < 0 || node.Get(ComponentTypes.Named(Property[..dot])) is not { } component ||
            DesignerMember.Find(component.GetType(), Property[(dot + 1)..]) is not { } member)
        {
            throw new FormatException($"\"{Path}\" has no \"{Property}\"");
        }

        if (!Setters.TryGetValue(member, out var setter))
        {
            Setters[member] = setter = CompileSetter(member);
        }

        return value => setter(component, value);
    }

    // Compiled rather than reflected, which would box a value for every track in every frame.
    private static Action<Component, Vector4> CompileSetter(DesignerMember member)
    {
        LambdaExpression convert = member.Type switch
        {
            var type when type == typeof(float) => (Vector4 value) => value.X,
            var type when type == typeof(int) => (Vector4 value) => Maths.RoundToInt(value.X),
            var type when type == typeof(bool) => (Vector4 value) => value.X >= 0.5f,
            var type when type == typeof(Vector2) => (Vector4 value) => value.AsVector2(),
            var type when type == typeof(Vector3) => (Vector4 value) => value.AsVector3(),
            var type when type == typeof(Colour) => (Vector4 value) => Colour.FromVector(value),
            _ => throw new FormatException($"{member.Info.Name} is not a number, flag, vector or colour"),
        };
        var component = Expression.Parameter(typeof(Component));
        var target = Expression.MakeMemberAccess(Expression.Convert(component, member.Info.DeclaringType!), member.Info);
        return Expression.Lambda<Action<Component, Vector4>>(Expression.Assign(target, convert.Body), component, convert.Parameters[0]).Compile();
    }
}
