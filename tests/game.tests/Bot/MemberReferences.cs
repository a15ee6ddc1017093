using System.Reflection;
using System.Reflection.Emit;

namespace Nightbreach.Game.Tests.Bot;

/// <summary>
/// The fields, methods and types a method's compiled body names, read from its IL: every call, field
/// load or store and type token. Lambdas and iterators compile to nested types, which are read too.
/// </summary>
internal static class MemberReferences
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every member named in the bodies of <paramref name="type"/>'s methods and constructors, its nested types' included.</summary>
    public static IEnumerable<MemberInfo> Of(Type type)
    {
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var method in methods)
            foreach (var member in InBody(method))
                yield return member;
        foreach (var nested in type.GetNestedTypes(Declared))
            foreach (var member in Of(nested))
                yield return member;
    }

    static IEnumerable<MemberInfo> InBody(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null) yield break;
        var typeArguments = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var i = 0; i < il.Length;)
        {
            var code = il[i] == 0xFE ? codes[(short)(0xFE00 | il[i + 1])] : codes[il[i]];
            i += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var token = BitConverter.ToInt32(il, i);
                if (method.Module.ResolveMember(token, typeArguments, methodArguments) is { } member) yield return member;
            }
            i += OperandSize(code, il, i);
        }
    }

    static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
