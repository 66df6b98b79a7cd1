/*
 * Finds which types of an assembly use which others, by reflection and by reading the IL of each
 * method. Of walks the types, Used collects what one type names, Flatten breaks up constructed
 * types and Outermost folds nested ones into their outer type. InBody decodes the instructions one
 * by one and resolves the metadata tokens among them. The folder order test builds on the
 * resulting pairs.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Velkaris.Game.Tests.Layers;

/// <summary>The types of an assembly that each of its types names: in its signatures, its fields and the code of its methods.</summary>
public static class TypeLinks
{
    /// <summary>
    /// DeclaredOnly keeps inherited members with the type that declares them, so they make no link
    /// for its subclasses.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte codes have negative keys: 0xFE01 is -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields()
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Each outermost type with the outermost types of the same assembly that it uses; nested and generated ones count as their outermost.</summary>
    public static IEnumerable<(Type From, Type To)> Of(Assembly assembly)
    {
        // A set, as one type often uses another in many places.
        HashSet<(Type, Type)> links = [];
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            foreach (var used in Used(type))
            {
                // Links out of the assembly, and from a type to itself or its own nested types,
                // are dropped.
                foreach (var to in Flatten(used).Select(Outermost).Where(to => to.Assembly == assembly && to != from))
                {
                    links.Add((from, to));
                }
            }
        }

        return links;
    }

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    // A constructed type names its definition and its arguments; an array or reference names its element.
    private static IEnumerable<Type> Flatten(Type type) => type switch
    {
        { HasElementType: true } => Flatten(type.GetElementType()!),
        { IsGenericType: true, IsGenericTypeDefinition: false } =>
            type.GetGenericArguments().SelectMany(Flatten).Append(type.GetGenericTypeDefinition()),
        { IsGenericParameter: true } => [],
        _ => [type],
    };

    private static IEnumerable<Type> Used(Type type)
    {
        // Null for interfaces and for object.
        if (type.BaseType is { } baseType)
        {
            yield return baseType;
        }

        foreach (var used in type.GetInterfaces()
            .Concat(type.GetFields(Declared).Select(field => field.FieldType))
            .Concat(type.GetProperties(Declared).Select(property => property.PropertyType))
            .Concat(type.GetEvents(Declared).Select(handler => handler.EventHandlerType!)))
        {
            yield return used;
        }

        // GetMethods leaves out constructors, so they are added; the Static flag brings in type
        // initialisers too.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            foreach (var used in InSignature(method).Concat(InBody(type, method)))
            {
                yield return used;
            }
        }
    }

    private static IEnumerable<Type> InSignature(MethodBase method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType)
            .Concat(method is MethodInfo { ReturnType: var returned } ? [returned] : []);

    private static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        // Abstract and external methods have no body.
        if (method.GetMethodBody() is not { } body)
        {
            yield break;
        }

        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }

        var code = body.GetILAsByteArray() ?? [];
        // The step is made inside the loop, since instructions differ in length.
        for (var at = 0; at < code.Length;)
        {
            // The byte 0xFE opens a two-byte code: FE 01 becomes 0xFE01, cast to the same negative
            // short as the key.
            var opCode = code[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | code[at + 1])] : OpCodesByValue[code[at]];
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                // The position is now at the operand, a four-byte token. Inside generic code it
                // may stand for a type parameter, which resolves only with the arguments of the
                // type and method.
                var member = type.Module.ResolveMember(BitConverter.ToInt32(code, at),
                    type.IsGenericType ? type.GetGenericArguments() : null, method.IsGenericMethod ? method.GetGenericArguments() : null);
                foreach (var used in Named(member))
                {
                    yield return used;
                }
            }

            // Runs for every instruction, token or not; one wrong size would make the next operand
            // byte read as a code.
            at += OperandSize(opCode, code, at);
        }
    }

    /// <summary>
    /// A member counts for the type that declares it. A generic method adds its type arguments,
    /// which appear nowhere else in the call.
    /// </summary>
    private static IEnumerable<Type> Named(MemberInfo? member) => member switch
    {
        Type named => [named],
        MethodInfo { IsGenericMethod: true } generic => [generic.DeclaringType!, .. generic.GetGenericArguments()],
        { DeclaringType: { } owner } => [owner],
        _ => [],
    };

    /// <summary>
    /// A switch holds a count and then that many four-byte targets, so 3 targets take 4 x (1 + 3) =
    /// 16 bytes. The remaining kinds, tokens and short floats among them, take four.
    /// </summary>
    private static int OperandSize(OpCode opCode, byte[] code, int at) => opCode.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => sizeof(int) * (1 + BitConverter.ToInt32(code, at)),
        _ => sizeof(int),
    };
}
