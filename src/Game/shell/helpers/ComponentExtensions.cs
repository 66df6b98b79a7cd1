namespace Velkaris.Game.Shell;

/// <summary>Texts that tell components of the same name apart.</summary>
public static class ComponentExtensions
{
    public static string? GetKey(this Component? component) => component is null ? null : component.Node.Name + component.Id;

    public static string? GetGoKey(this Component? component) => component?.Node.GetKey();
}
