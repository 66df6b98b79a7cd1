using System.Reflection;

namespace Velkaris.Game.UI;

/// <summary>Names a public property or field of a component, or of a scene object.</summary>
[Designer]
public sealed class MemberReference
{
    public Component? component;
    public Node? node;
    public string name = "";
    public PropertyInfo? property;
    public FieldInfo? field;

    public object? Target => (object?)component.OrNull() ?? node.OrNull();
}
