using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Emberband.Game.Tests;

/// <summary>
/// What each source file's code refers to, as the compiler resolved it: read from a built assembly and its debug
/// symbols, so a reach shows however it is written (a using line, a name in full, a member chain, an alias, a type
/// that only a called method's signature names). Each instruction counts for the file that its line stands in.
/// </summary>
public static partial class CompiledReferences
{
    /// <summary>One file's code, in the namespace of the type it belongs to, refers to a type in a namespace.</summary>
    public sealed record Reference(string File, string From, string To);

    /// <summary>
    /// A file's code, in a method of a type (no method for the type's base, interfaces and fields), names a type.
    /// </summary>
    public sealed record Use(string File, NamedType Owner, string? Method, NamedType Type)
    {
        /// <summary>The namespace that the code stands in.</summary>
        public string From => Owner.Namespace;
    }

    /// <summary>Every reference of the assembly that holds <paramref name="type"/>, its file relative to the repository.</summary>
    public static List<Reference> Of(Type type) =>
        UsesOf(type.Assembly)
            .SelectMany(use =>
                use.Type.AndWithin().Select(within => new Reference(use.File, use.From, within.Namespace))
            )
            .Where(reference => reference.To.Length > 0)
            .Distinct()
            .ToList();

    /// <summary>The types that compiling the method needs: those of its signature, its locals and its code.</summary>
    public static IEnumerable<NamedType> NamedBy(MethodInfo method)
    {
        return UsesOf(method.Module.Assembly)
            .Where(use => use.Method == method.Name && use.Owner.Is(method.DeclaringType!))
            .SelectMany(use => use.Type.AndWithin());
    }

    /// <summary>Everything that the assembly's code names, read once.</summary>
    public static IReadOnlyList<Use> UsesOf(Assembly assembly) =>
        read.GetOrAdd(assembly.Location, dll => new Lazy<List<Use>>(() => Read(dll))).Value;

    static readonly ConcurrentDictionary<string, Lazy<List<Use>>> read = [];

    static List<Use> Read(string dll)
    {
        using var peReader = new PEReader(File.OpenRead(dll));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(
            File.OpenRead(Path.ChangeExtension(dll, "pdb"))
        );
        var reading = new Reading(peReader, symbols.GetMetadataReader());
        reading.ReadAll();
        return reading.Found;
    }

    sealed class Reading(PEReader peReader, MetadataReader pdb)
    {
        readonly MetadataReader metadata = peReader.GetMetadataReader();
        readonly TypeNames types = new(peReader.GetMetadataReader());
        public readonly List<Use> Found = [];

        public void ReadAll()
        {
            foreach (var handle in metadata.MethodDefinitions)
                ReadMethod(handle);
            foreach (var handle in metadata.TypeDefinitions)
                ReadTypeShape(handle);
        }

        void ReadMethod(MethodDefinitionHandle handle)
        {
            var method = metadata.GetMethodDefinition(handle);
            var owner = types.OfDefinition(method.GetDeclaringType());
            var name = metadata.GetString(method.Name);
            var points = pdb.GetMethodDebugInformation(handle)
                .GetSequencePoints()
                .Where(point => !point.Document.IsNil)
                .ToList();
            if (points.Count == 0 || method.RelativeVirtualAddress == 0)
                return;

            // The signature and the locals count for the file where the method starts.
            var first = DocumentName(points[0].Document);
            AddAll(first, owner, name, types.OfMethod(method));
            var body = peReader.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                AddAll(first, owner, name, types.OfLocals(body.LocalSignature));

            var point = 0;
            foreach (var (offset, token) in Instructions.Tokens(body.GetILBytes()!))
            {
                while (point + 1 < points.Count && points[point + 1].Offset <= offset)
                    point++;
                AddAll(DocumentName(points[point].Document), owner, name, types.OfToken(token));
            }
        }

        /// <summary>
        /// A type's base, interfaces and fields count for its file, when it has one file (a partial type's parts show
        /// what they use in their code).
        /// </summary>
        void ReadTypeShape(TypeDefinitionHandle handle)
        {
            var type = metadata.GetTypeDefinition(handle);
            var files = FilesOf(handle);
            if (files.Count != 1)
                return;
            var shape = new List<NamedType>();
            if (!type.BaseType.IsNil)
                shape.Add(types.OfHandle(type.BaseType));
            foreach (var implemented in type.GetInterfaceImplementations())
                shape.Add(types.OfHandle(metadata.GetInterfaceImplementation(implemented).Interface));
            foreach (var field in type.GetFields())
                shape.Add(types.OfField(metadata.GetFieldDefinition(field)));
            AddAll(files[0], types.OfDefinition(handle), null, shape);
        }

        /// <summary>The files of a type with no code of its own, which the symbols name apart.</summary>
        IEnumerable<string> TypeDocuments(TypeDefinitionHandle handle)
        {
            foreach (var info in pdb.GetCustomDebugInformation(handle))
            {
                var entry = pdb.GetCustomDebugInformation(info);
                if (pdb.GetGuid(entry.Kind) != TypeDefinitionDocuments)
                    continue;
                var blob = pdb.GetBlobReader(entry.Value);
                while (blob.RemainingBytes > 0)
                    yield return DocumentName(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
            }
        }

        static readonly Guid TypeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

        readonly Dictionary<DocumentHandle, string> documentNames = [];
        readonly string root = Repository.Root;

        string DocumentName(DocumentHandle handle)
        {
            if (!documentNames.TryGetValue(handle, out var name))
                documentNames[handle] = name = Path.GetRelativePath(root, pdb.GetString(pdb.GetDocument(handle).Name))
                    .Replace('\\', '/');
            return name;
        }

        void AddAll(string file, NamedType owner, string? method, List<NamedType> named)
        {
            foreach (var type in named)
                Found.Add(new Use(file, owner, method, type));
        }

        readonly Dictionary<TypeDefinitionHandle, List<string>> typeFiles = [];

        /// <summary>The files a type is written in, with the types inside it.</summary>
        List<string> FilesOf(TypeDefinitionHandle handle)
        {
            if (typeFiles.TryGetValue(handle, out var files))
                return files;
            var type = metadata.GetTypeDefinition(handle);
            files = type.GetMethods()
                .SelectMany(method => pdb.GetMethodDebugInformation(method).GetSequencePoints())
                .Where(point => !point.Document.IsNil)
                .Select(point => DocumentName(point.Document))
                .Concat(TypeDocuments(handle))
                .Concat(type.GetNestedTypes().SelectMany(FilesOf))
                .Distinct()
                .ToList();
            typeFiles[handle] = files;
            return files;
        }
    }
}
