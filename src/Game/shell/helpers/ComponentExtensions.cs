using System.Runtime.CompilerServices;

namespace Velkaris.Game.Shell;

/// <summary>Texts that tell components of the same name apart.</summary>
public static class ComponentExtensions
{
    public static string? GetKey(this Component? component) =>
        component is null ? null : component.Node.Name + RuntimeHelpers.GetHashCode(component).ToText();

    public static string? GetGoKey(this Component? component) => component?.Node.GetKey();
}
