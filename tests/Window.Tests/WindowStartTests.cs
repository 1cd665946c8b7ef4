using System.Reflection;
using System.Reflection.Emit;
using Emberband.Desktop;
using Emberband.Game.Flow;

namespace Emberband.Window.Tests;

/// <summary>
/// The window opens on the main thread while the engine starts on another. Merely naming one of the engine's or the
/// game's types in the code that opens it would start that assembly on the main thread, and the window would wait.
/// </summary>
public sealed class WindowStartTests
{
    static readonly Dictionary<short, OpCode> opCodes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    static readonly Assembly[] behind =
    [
        typeof(Engine.Core.Log).Assembly,
        typeof(AppFramework.Framework).Assembly,
        typeof(Game.Flow.GameRun).Assembly,
    ];

    [Fact]
    public void OpeningTheWindowNamesNothingOfTheEngineOrTheGame()
    {
        var play = typeof(DesktopGame).GetMethod(nameof(DesktopGame.Play))!;
        var named = TypesNamedBy(play).Where(type => behind.Contains(type.Assembly)).Select(type => type.FullName);
        Assert.Empty(named);
    }

    [Fact]
    public void AReachIntoTheEngineIsFound() =>
        Assert.Contains(
            typeof(Engine.Core.Log),
            TypesNamedBy(
                typeof(WindowStartTests).GetMethod(nameof(Reaching), BindingFlags.NonPublic | BindingFlags.Static)!
            )
        );

    static void Reaching() => Engine.Core.Log.Written += null;

    /// <summary>The types that compiling the method needs: those of its locals, and of each member its code refers to.</summary>
    static IEnumerable<Type> TypesNamedBy(MethodInfo method)
    {
        var body = method.GetMethodBody()!;
        var module = method.Module;
        var generics = (method.DeclaringType!.GetGenericArguments(), method.GetGenericArguments());
        var types = body.LocalVariables.Select(local => local.LocalType).ToList();
        var code = body.GetILAsByteArray()!;
        for (var at = 0; at < code.Length; )
        {
            var op = code[at] == 0xFE ? opCodes[(short)(0xFE00 | code[at + 1])] : opCodes[code[at]];
            at += op.Size;
            var operand = at;
            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            if (
                op.OperandType
                is OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
            )
                types.AddRange(
                    TypesOf(module.ResolveMember(BitConverter.ToInt32(code, operand), generics.Item1, generics.Item2)!)
                );
        }
        return types.SelectMany(Within).Distinct();
    }

    static IEnumerable<Type> TypesOf(MemberInfo member) =>
        member switch
        {
            Type type => [type],
            FieldInfo field => [field.DeclaringType!, field.FieldType],
            MethodInfo method =>
            [
                method.DeclaringType!,
                method.ReturnType,
                .. method.GetParameters().Select(p => p.ParameterType),
            ],
            ConstructorInfo constructor =>
            [
                constructor.DeclaringType!,
                .. constructor.GetParameters().Select(p => p.ParameterType),
            ],
            _ => [],
        };

    /// <summary>The type and those it is made of: its elements and its generic arguments.</summary>
    static IEnumerable<Type> Within(Type type) =>
        type.HasElementType ? Within(type.GetElementType()!)
        : type.IsGenericType ? [type, .. type.GetGenericArguments().SelectMany(Within)]
        : [type];
}
