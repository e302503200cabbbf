/*
 * Reads the IL bytes of compiled methods and resolves the metadata tokens in them to the members
 * they name. MethodsOf lists the methods to look at, and Called walks the code of one, using the
 * opcode table to know how long each instruction is. Members come out in code order, repeats
 * included, so a caller may pair each with the one before it.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Tidymart.Tests.Platform;

/// <summary>What the built game's methods name in their code, for the tests that refuse a call outside its door.</summary>
internal static class MethodCode
{
    /// <summary>
    /// DeclaredOnly leaves inherited methods to the type that declares them.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's signed 16-bit value, which is negative for the two-byte codes.
    /// </summary>
    private static readonly Dictionary<short, OpCode> s_OpCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every method and constructor that the assemblies' types declare, with the type whose file holds it.</summary>
    public static IEnumerable<(Type Site, MethodBase Method)> MethodsOf(IEnumerable<Assembly> assemblies) => assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
            .Select(method => (Outermost(type), method)));

    /// <summary>The methods, fields and types that a method's code names.</summary>
    public static IEnumerable<MemberInfo> Called(MethodBase method)
    {
        // An abstract or external method has no body and so names nothing.
        var code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // Tokens in generic code may refer to type parameters, which cannot be resolved without
        // these arguments.
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            // 0xFE opens a two-byte code: 0xFE 0x01 is looked up as 0xFE01, which is -511 as a
            // short.
            var opCode = code[at] == 0xFE ? s_OpCodes[unchecked((short)(0xFE00 | code[at + 1]))] : s_OpCodes[code[at]];
            at += opCode.Size;
            if (opCode.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok
                or OperandType.InlineType)
            {
                yield return method.Module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments)!;
            }

            // A wrong size would make the walk read operands as opcodes. A switch holds a count
            // and 4 bytes for each target, so three targets take 4 + 12 = 16.
            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;
}
