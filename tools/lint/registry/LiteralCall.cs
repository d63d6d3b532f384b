/*
 * Finds calls in compiled code whose first arguments are literal strings, by decoding each
 * method's IL bytes. The public In gathers the declared methods and constructors and hands each to
 * the private In, which has Operands and ReadOperand turn the bytes into one value per
 * instruction. It then slides a window over those values to pair a run of strings with the call
 * after it. Instructions are taken in byte order, not along branches. Generic types and methods
 * are left out, since their tokens may need type arguments to resolve.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Brightmoor.Tools;

/// <summary>A call in compiled code whose first arguments are texts written in place, as in <c>CameraShake("Foley", "Hit", 1)</c>.</summary>
/// <param name="Number">The whole number that is written right after the texts, or 0.</param>
internal sealed record LiteralCall(MethodBase Callee, string[] Texts, int Number, string Place)
{
    private const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the opcode's value as a signed short, so two-byte codes have negative keys: the
    /// bytes FE 01 give -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields()
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Each run of so many texts, with the first wanted call that follows it.</summary>
    public static IEnumerable<LiteralCall> In(IEnumerable<Type> types, int texts, Func<MethodBase, bool> isWanted) =>
        types
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetMembers(Declared).OfType<MethodBase>())
            .Where(method => !method.ContainsGenericParameters)
            .SelectMany(method => In(method, texts, isWanted));

    private static IEnumerable<LiteralCall> In(MethodBase method, int texts, Func<MethodBase, bool> isWanted)
    {
        var operands = Operands(method).ToArray();
        // The strict bound leaves at least one value after the run, so rest.First() below can't
        // fail.
        for (var start = 0; start + texts < operands.Length; start++)
        {
            var (run, rest) = (operands[start..(start + texts)], operands.Skip(start + texts));
            // Calls without a string parameter are passed over, as they may only compute a later
            // argument. The first one that has such a parameter is the sole candidate: if isWanted
            // rejects it, the run gives nothing.
            if (
                run.All(operand => operand is string)
                && rest.OfType<MethodBase>().FirstOrDefault(TakesText) is { } callee
                && isWanted(callee)
            )
            {
                yield return new LiteralCall(
                    callee,
                    [.. run.Cast<string>()],
                    rest.First() as int? ?? 0,
                    $"{method.DeclaringType!.Name}.{method.Name}"
                );
            }
        }
    }

    private static bool TakesText(MethodBase callee) =>
        callee.GetParameters().Any(parameter => parameter.ParameterType == typeof(string));

    /// <summary>For each instruction the text or number that it loads, or the method that it calls, or else null.</summary>
    private static IEnumerable<object?> Operands(MethodBase method)
    {
        // A method without a body, such as an abstract one, gives no bytes and so no operands.
        using var reader = new BinaryReader(new MemoryStream(method.GetMethodBody()?.GetILAsByteArray() ?? []));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            var first = reader.ReadByte();
            var code = Codes[first == OpCodes.Prefix1.Value ? (short)(first << 8 | reader.ReadByte()) : first];
            yield return ReadOperand(code, reader, method.Module);
        }
    }

    private static object? ReadOperand(OpCode code, BinaryReader reader, Module module)
    {
        // Each size must be exact, or operand bytes would next be read as opcodes. A switch stores
        // its number of targets first, which is consumed here: 3 targets leave 12 bytes.
        var size = code.OperandType switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => reader.ReadInt32() * sizeof(int),
            _ => 4,
        };
        var bytes = reader.ReadBytes(size);
        // The cast through sbyte keeps the sign of the one-byte form, so FF is -1. The codes for 0
        // to 8 have no operand and lie in sequence, so their number is the distance from the
        // first.
        return code.OperandType switch
        {
            OperandType.InlineString => module.ResolveString(BitConverter.ToInt32(bytes)),
            OperandType.InlineMethod => module.ResolveMethod(BitConverter.ToInt32(bytes)),
            _ when code == OpCodes.Ldc_I4_S => (int)(sbyte)bytes[0],
            _ when code.Value >= OpCodes.Ldc_I4_0.Value && code.Value <= OpCodes.Ldc_I4_8.Value => code.Value
                - OpCodes.Ldc_I4_0.Value,
            _ => null,
        };
    }
}
