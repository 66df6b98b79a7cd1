using System.Reflection;

namespace Velkaris.Engine;

/// <summary>Calls a component's operations by name, for bindings, delayed calls and animation events.</summary>
internal static class Operations
{
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    /// <summary>An operation with at most one parameter, private or inherited ones included; the best fit comes first.</summary>
    public static MethodInfo? Find(Type type, string name, bool withArgument)
    {
        if (!Cache.TryGetValue((type, name), out var methods))
        {
            Cache[(type, name)] = methods = Search(type, name);
        }

        return methods.Length == 0 ? null : methods[withArgument ? ^1 : 0];
    }

    /// <summary>A text argument is converted to the parameter's type. False when there is no such operation.</summary>
    public static bool TryCall(Component target, string name, object? argument = null)
    {
        if (Find(target.GetType(), name, argument is not null) is not { } method)
        {
            return false;
        }

        try
        {
            object?[]? arguments = method.GetParameters() is [var parameter] ? [Fit(argument, parameter)] : null;
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }

        return true;
    }

    private static MethodInfo[] Search(Type type, string name) =>
    [
        .. DesignerMember.Lineage(type)
            .SelectMany(owner => owner.GetMethods(DesignerMember.Declared))
            .Where(method => method.Name == name && method.GetParameters().Length <= 1)
            .OrderBy(method => method.GetParameters().Length),
    ];

    private static object? Fit(object? argument, ParameterInfo parameter) => argument switch
    {
        null => parameter.HasDefaultValue ? parameter.DefaultValue : null,
        _ when parameter.ParameterType.IsInstanceOfType(argument) => argument,
        string text => ValueParser.Parse(text, parameter.ParameterType),
        Node node => node.Get(parameter.ParameterType),
        _ => null,
    };
}
