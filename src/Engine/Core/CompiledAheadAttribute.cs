namespace Emberband.Engine.Core;

/// <summary>
/// Code that first runs where a pause would show (late in a fight, or while the launch's first picture waits), and so
/// must find all its code in the ahead-of-time image, which is made assembly by assembly: it makes none of the
/// framework's lists, dictionaries, sorts, queries or tuples over a structure of ours or over a tuple, and no generic of
/// another of our assemblies over one of its structures, since each would be compiled at its first use, in that frame.
/// <c>StructRuleTests</c> reads the built code of everything so marked.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Method)]
public sealed class CompiledAheadAttribute : Attribute;
