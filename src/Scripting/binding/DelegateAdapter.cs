/*
 * Turns a script function into a host delegate. Create binds a new adapter to the Tell or Ask with
 * the right number of parameters; calling the delegate then runs that method, which hands the
 * arguments to the script function, and Ask converts the first result through First.
 */
using System.Reflection;

namespace Velkaris.Scripting;

/// <summary>Stands behind a delegate of up to four parameters and calls a script function.</summary>
internal sealed class DelegateAdapter(LuaFunction function, ScriptCatalog catalog)
{
    public static Delegate Create(LuaFunction function, Type delegateType, ScriptCatalog catalog)
    {
        var signature = delegateType.GetMethod(nameof(Action.Invoke))!;
        Type[] parameters = [.. signature.GetParameters().Select(parameter => parameter.ParameterType)];
        var hasResult = signature.ReturnType != typeof(void);
        // The result type goes last, as Ask declares it: a delegate from int to string gives int,
        // string for T1, TResult.
        Type[] types = hasResult ? [.. parameters, signature.ReturnType] : parameters;
        var method = typeof(DelegateAdapter).GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(method => method.Name == (hasResult ? nameof(Ask) : nameof(Tell))
                && method.GetParameters().Length == parameters.Length)
            ?? throw new ScriptException($"a function cannot stand for {delegateType.Name}");
        // The Tell without parameters is not generic, and MakeGenericMethod would throw on it.
        return (types.Length > 0 ? method.MakeGenericMethod(types) : method)
            .CreateDelegate(delegateType, new DelegateAdapter(function, catalog));
    }

    public void Tell() => function.Call();

    public void Tell<T1>(T1 a) => function.Call([a]);

    public void Tell<T1, T2>(T1 a, T2 b) => function.Call(a, b);

    public void Tell<T1, T2, T3>(T1 a, T2 b, T3 c) => function.Call(a, b, c);

    public void Tell<T1, T2, T3, T4>(T1 a, T2 b, T3 c, T4 d) => function.Call(a, b, c, d);

    public TResult? Ask<TResult>() => First<TResult>(function.Call());

    public TResult? Ask<T1, TResult>(T1 a) => First<TResult>(function.Call([a]));

    public TResult? Ask<T1, T2, TResult>(T1 a, T2 b) => First<TResult>(function.Call(a, b));

    public TResult? Ask<T1, T2, T3, TResult>(T1 a, T2 b, T3 c) => First<TResult>(function.Call(a, b, c));

    public TResult? Ask<T1, T2, T3, T4, TResult>(T1 a, T2 b, T3 c, T4 d) => First<TResult>(function.Call(a, b, c, d));

    /// <summary>
    /// No result, or a nil first one, gives the default, such as 0 for int. Further results are
    /// dropped, and a first one that does not fit raises a ScriptException.
    /// </summary>
    private T? First<T>(object?[] results) =>
        results is [{ } first, ..] ? (T?)Conversion.Require(first, typeof(T), catalog, "the function's result") : default;
}
