/*
 * Steps through raw IL one instruction at a time and yields the tokens found in operands, each
 * with the offset where its instruction starts. IL has no separators, so the tables built once
 * from OpCodes must give the operand kind of each instruction, or the walk would lose its place.
 */
using System.Reflection.Emit;

namespace Emberband.Game.Tests;

public static partial class CompiledReferences
{
    /// <summary>Walks a method body's instructions for the metadata tokens they carry.</summary>
    static class Instructions
    {
        /// <summary>
        /// An entry left null is a byte that is no known opcode, and makes Tokens throw.
        /// </summary>
        static readonly OperandType?[] OneByte = new OperandType?[256];
        static readonly OperandType?[] TwoByte = new OperandType?[256];

        static Instructions()
        {
            foreach (var field in typeof(OpCodes).GetFields())
            {
                var code = (OpCode)field.GetValue(null)!;
                var value = (ushort)code.Value;
                if (code.Size == 1)
                    OneByte[value] = code.OperandType;
                else
                    TwoByte[value & 0xFF] = code.OperandType;
            }
        }

        public static IEnumerable<(int Offset, int Token)> Tokens(byte[] il)
        {
            var at = 0;
            while (at < il.Length)
            {
                var offset = at;
                // For a prefixed opcode this moves on to the second byte, while offset keeps
                // pointing at the prefix.
                var operand = il[at] == 0xFE ? TwoByte[il[++at]] : OneByte[il[at]];
                at++;
                switch (operand)
                {
                    case OperandType.InlineMethod
                    or OperandType.InlineField
                    or OperandType.InlineType
                    or OperandType.InlineTok
                    or OperandType.InlineSig:
                        yield return (offset, BitConverter.ToInt32(il, at));
                        at += 4;
                        break;
                    case OperandType.InlineSwitch:
                        // A switch holds a count, then four bytes per target: three targets make 4
                        // + 12 = 16 bytes.
                        at += 4 + 4 * BitConverter.ToInt32(il, at);
                        break;
                    default:
                        at += Size(operand ?? throw new InvalidDataException($"Unknown instruction at {offset}"));
                        break;
                }
            }
        }

        static int Size(OperandType operand) =>
            operand switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                _ => 4,
            };
    }
}
