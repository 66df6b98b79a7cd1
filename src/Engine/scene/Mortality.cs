using System.Diagnostics.CodeAnalysis;

namespace Velkaris.Engine;

/// <summary>Tells a live reference from a null or destroyed one. An inactive object is alive.</summary>
public static class Mortality
{
    public static bool IsAlive([NotNullWhen(true)] this Node? node) => node is { IsGone: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsGone: false };

    public static bool IsAlive([NotNullWhen(true)] this object? value) => value is not (null or IMortal { IsGone: true });

    public static T? OrNull<T>(this T? value) where T : class => value is IMortal { IsGone: true } ? null : value;
}
