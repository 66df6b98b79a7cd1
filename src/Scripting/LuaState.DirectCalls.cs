/*
 * Turns a host operation into one compiled delegate that reads its arguments straight from the Lua
 * stack. CompileDirectCall chains a reader for each parameter and makes the call only if all
 * succeed, after which an Answer overload pushes true and any result. A mismatch returns Declined
 * with the stack as it was, so Dispatch can start again on the general road.
 */
using System.Linq.Expressions;
using System.Reflection;
using static Velkaris.Scripting.Native;

namespace Velkaris.Scripting;

/// <summary>Compiled calls for operations in frequent use. They read the stack without boxing, and take exact matches only.</summary>
public sealed partial class LuaState
{
    /// <summary>What a direct call answers when the arguments need the general road.</summary>
    private const int Declined = -1;

    private const BindingFlags Own = BindingFlags.Instance | BindingFlags.NonPublic;

    private static Func<LuaState, int, int>? CompileDirectCall(Overload overload)
    {
        if (overload.Emit is not { } emit || overload.OutParameters.Length > 0)
        {
            return null;
        }

        var (state, count) = (Expression.Parameter(typeof(LuaState)), Expression.Parameter(typeof(int)));
        ParameterExpression[] arguments = [.. overload.ParameterTypes.Select(type => Expression.Variable(type))];
        // For parameters (int, string) the test reads: count is 2, and TryRead(2, out a), and
        // TryRead(3, out b). The first failure ends it with -1.
        Expression matches = Expression.Equal(count, Expression.Constant(arguments.Length));
        for (var i = 0; i < arguments.Length; i++)
        {
            var type = arguments[i].Type;
            // The by-ref type picks the exact TryRead; other reference types use TryReadObject,
            // and a value type without a reader ends the attempt.
            var reader = typeof(LuaState).GetMethod(nameof(TryRead), Own, [typeof(int), type.MakeByRefType()])
                ?? (type.IsValueType ? null : typeof(LuaState).GetMethod(nameof(TryReadObject), Own)!.MakeGenericMethod(type));
            if (reader is null)
            {
                return null;
            }

            matches = Expression.AndAlso(matches, Expression.Call(state, reader, Expression.Constant(FirstArgument + i), arguments[i]));
        }

        var call = emit(arguments);
        // These widen to double and skip boxing; other results go as object through Push.
        var crossesAs = call.Type == typeof(int) || call.Type == typeof(float) || call.Type == typeof(long) ? typeof(double) : typeof(object);
        Expression answer = overload.HasResult
            ? Expression.Call(state, typeof(LuaState).GetMethod(nameof(Answer), Own, [crossesAs])!, Expression.Convert(call, crossesAs))
            : Expression.Block(call, Expression.Call(state, typeof(LuaState).GetMethod(nameof(Answer), Own, [])!));
        var body = Expression.Block(arguments, Expression.Condition(matches, answer, Expression.Constant(Declined)));
        return Expression.Lambda<Func<LuaState, int, int>>(body, state, count).Compile();
    }

    private bool TryRead(int index, out int value)
    {
        // 3.5 becomes 3, which differs, so it is declined. The type is checked too because
        // lua_tonumber also converts numeric strings.
        var number = lua_tonumber(_lua, index);
        value = (int)number;
        return value == number && lua_type(_lua, index) == LuaType.Number;
    }

    private bool TryRead(int index, out float value)
    {
        value = (float)lua_tonumber(_lua, index);
        return lua_type(_lua, index) == LuaType.Number;
    }

    private bool TryRead(int index, out bool value)
    {
        value = lua_toboolean(_lua, index) != 0;
        return lua_type(_lua, index) == LuaType.Boolean;
    }

    /// <summary>
    /// Nil is declined as well, leaving null arguments to the general road.
    /// </summary>
    private bool TryRead(int index, out string? value) =>
        (value = lua_type(_lua, index) == LuaType.String ? (string?)Read(index) : null) != null;

    private bool TryReadObject<T>(int index, out T? value)
        where T : class => (value = ObjectAt(index) as T) != null;

    /// <summary>
    /// The arguments stay on the stack below; Lua takes only as many top values as the returned
    /// count.
    /// </summary>
    private int Answer()
    {
        lua_pushboolean(_lua, 1);
        return 1;
    }

    private int Answer(double result)
    {
        lua_pushboolean(_lua, 1);
        lua_pushnumber(_lua, result);
        return 2;
    }

    private int Answer(object? result)
    {
        lua_pushboolean(_lua, 1);
        Push(result);
        return 2;
    }
}
