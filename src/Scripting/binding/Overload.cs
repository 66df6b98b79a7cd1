/*
 * Gives methods, constructors, delegates and field accesses one common shape: a list of
 * parameters, with the object first if there is one, and a function that takes them as a span. A
 * call passes through three steps in order: CostOf ranks the script's values, Bind converts them
 * into a span of ParameterCount slots, and Invoke runs the operation on that span. Bind relies on
 * CostOf having accepted the same values.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Velkaris.Scripting;

/// <summary>One signature of a host operation. The object of an instance member counts as its first parameter.</summary>
internal sealed class Overload
{
    /// <summary>
    /// These small costs settle near ties. For a single whole number, a method taking one int costs
    /// 0, one with a further optional int costs 1, and one taking only a params int array costs 2.
    /// </summary>
    private const int OmittedCost = 1;
    private const int SpreadCost = 2;

    /// <summary>
    /// _parameters has a slot for each parameter, while _inputs leaves out the out parameters,
    /// which scripts do not pass. With (int a, out int b, int c) the script's second value is
    /// _inputs[1] but _parameters[2].
    /// </summary>
    private readonly Parameter[] _parameters;
    private readonly Parameter[] _inputs;
    private readonly Func<Span<object?>, object?> _invoke;

    private Overload(Type? target, IEnumerable<Parameter> parameters, bool hasResult, Func<Span<object?>, object?> invoke)
    {
        _parameters = target == null ? [.. parameters] : [new(target), .. parameters];
        _inputs = [.. _parameters.Where(parameter => !parameter.IsOut)];
        _invoke = invoke;
        HasTarget = target != null;
        HasResult = hasResult;
        TakesBytes = _inputs.Any(parameter => Conversion.IsBytes(parameter.Type));
        OutParameters = [.. Enumerable.Range(0, _parameters.Length).Where(index => _parameters[index].IsOut)];
    }

    public bool HasTarget { get; }

    public bool HasResult { get; }

    public bool TakesBytes { get; }

    /// <summary>The parameters whose values follow the result back to the script.</summary>
    public int[] OutParameters { get; }

    public int ParameterCount => _parameters.Length;

    public IEnumerable<Type> ParameterTypes => _parameters.Select(parameter => parameter.Type);

    /// <summary>Builds the call as an expression over its parameters; missing where it is not worth compiling.</summary>
    public Func<Expression[], Expression>? Emit { get; private init; }

    private bool Spreads => _inputs is [.., { IsParams: true }];

    // The runtime's invokers start out interpreted and compile themselves once they are called again.
    public static Overload Of(MethodInfo method)
    {
        var invoker = MethodInvoker.Create(method);
        var hasResult = method.ReturnType != typeof(void);
        // The slice for an instance method shares memory with the caller's span, so values written
        // to out parameters show up there at the indexes in OutParameters.
        return method.IsStatic
            ? new(null, ParametersOf(method), hasResult, arguments => invoker.Invoke(null, arguments))
            {
                Emit = arguments => Expression.Call(method, arguments),
            }
            : new(method.DeclaringType, ParametersOf(method), hasResult, arguments => invoker.Invoke(arguments[0], arguments[1..]))
            {
                Emit = arguments => Expression.Call(arguments[0], method, arguments[1..]),
            };
    }

    public static Overload Of(ConstructorInfo constructor) =>
        new(null, ParametersOf(constructor), true, ConstructorInvoker.Create(constructor).Invoke);

    public static Overload Of(Delegate function)
    {
        var invoker = MethodInvoker.Create(function.Method);
        var hasResult = function.Method.ReturnType != typeof(void);
        // The delegate's own target is supplied here and not counted as a parameter, so HasTarget
        // stays false even for an instance method.
        return new(null, ParametersOf(function.Method), hasResult, arguments => invoker.Invoke(function.Target, arguments));
    }

    public static Overload Reading(FieldInfo field) =>
        new(field.IsStatic ? null : field.DeclaringType, [], true, arguments => field.GetValue(field.IsStatic ? null : arguments[0]))
        {
            Emit = arguments => Expression.Field(arguments.FirstOrDefault(), field),
        };

    public static Overload Writing(FieldInfo field) =>
        new(field.IsStatic ? null : field.DeclaringType, [new(field.FieldType)], false, arguments =>
        {
            // The new value is the last argument in both cases: index 1 after an object, index 0
            // for a static field.
            field.SetValue(field.IsStatic ? null : arguments[0], arguments[^1]);
            return null;
        });

    /// <summary>
    /// Takes an index among the script's values. With (string, params int[]), index 0 gives string
    /// and 1, 2 and beyond give int. Without a params array the index must be below the number of
    /// inputs.
    /// </summary>
    public Type TypeAt(int index) => Spreads && index >= _inputs.Length - 1 ? _inputs[^1].Type.GetElementType()! : _inputs[index].Type;

    public int CostOf(ReadOnlySpan<object?> given, ScriptCatalog catalog)
    {
        // The object needs its own test, because nil would otherwise count as an exact fit for a
        // reference type.
        if ((given.Length > _inputs.Length && !Spreads) || (HasTarget && given is ([] or [null, ..])))
        {
            return Conversion.Impossible;
        }

        var cost = Spreads ? SpreadCost : 0;
        for (var i = 0; i < given.Length; i++)
        {
            cost += Conversion.CostOf(given[i], TypeAt(i), catalog);
        }

        for (var i = given.Length; i < _inputs.Length; i++)
        {
            // A left-out input must have a default or be the params array; any other adds
            // Impossible and so rules the overload out.
            cost += _inputs[i].IsOptional || _inputs[i].IsParams ? OmittedCost : Conversion.Impossible;
        }

        return cost;
    }

    /// <summary>
    /// Walks the parameters with a separate position in the given values, since out parameters use
    /// none of them and their slots are left alone.
    /// </summary>
    public void Bind(ReadOnlySpan<object?> given, Span<object?> arguments, ScriptCatalog catalog)
    {
        var next = 0;
        for (var i = 0; i < _parameters.Length; i++)
        {
            var parameter = _parameters[i];
            if (parameter.IsParams)
            {
                // Takes all remaining values, and gives an empty array when there are none.
                arguments[i] = Conversion.ToArray(given[next..], parameter.Type.GetElementType()!, catalog);
            }
            else if (!parameter.IsOut)
            {
                arguments[i] = next < given.Length ? Conversion.To(given[next++], parameter.Type, catalog) : parameter.Default;
            }
        }
    }

    public object? Invoke(Span<object?> arguments) => _invoke(arguments);

    /// <summary>
    /// By-ref types are unwrapped so that costs and conversions see the plain type. A ref parameter
    /// that is not out still counts as an input, and its new value is not among OutParameters.
    /// </summary>
    private static IEnumerable<Parameter> ParametersOf(MethodBase method) => method.GetParameters().Select(parameter => new Parameter(
        parameter.ParameterType.IsByRef ? parameter.ParameterType.GetElementType()! : parameter.ParameterType,
        parameter.IsOut,
        parameter.IsDefined(typeof(ParamArrayAttribute)),
        parameter.HasDefaultValue,
        parameter.HasDefaultValue ? parameter.DefaultValue : null));

    private sealed record Parameter(Type Type, bool IsOut = false, bool IsParams = false, bool IsOptional = false, object? Default = null);
}
