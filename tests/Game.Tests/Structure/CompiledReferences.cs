using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Emberband.Game.Tests;

/// <summary>
/// What each source file's code refers to, as the compiler resolved it: read from a built assembly and its debug
/// symbols, so a reach shows however it is written (a using line, a name in full, a member chain, an alias, a type
/// that only a called method's signature names). Each instruction counts for the file that its line stands in.
/// </summary>
public static class CompiledReferences
{
    /// <summary>One file's code, in the namespace of the type it belongs to, refers to a type in a namespace.</summary>
    public sealed record Reference(string File, string From, string To);

    /// <summary>Every reference of the assembly that holds <paramref name="type"/>, its file relative to the repository.</summary>
    public static List<Reference> Of(Type type)
    {
        var dll = type.Assembly.Location;
        using var peReader = new PEReader(File.OpenRead(dll));
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(
            File.OpenRead(Path.ChangeExtension(dll, "pdb"))
        );
        var reading = new Reading(peReader, symbols.GetMetadataReader());
        reading.ReadAll();
        return reading
            .Found.Select(found => new Reference(Relative(found.File), found.From, found.To))
            .Distinct()
            .ToList();
    }

    static string Relative(string file) => Path.GetRelativePath(Repository.Root, file).Replace('\\', '/');

    sealed class Reading(PEReader peReader, MetadataReader pdb)
    {
        readonly MetadataReader metadata = peReader.GetMetadataReader();
        readonly Namespaces namespaces = new(peReader.GetMetadataReader());
        public readonly HashSet<(string File, string From, string To)> Found = [];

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
            var from = namespaces.OfDefinition(method.GetDeclaringType());
            var points = pdb.GetMethodDebugInformation(handle)
                .GetSequencePoints()
                .Where(point => !point.Document.IsNil)
                .ToList();
            if (points.Count == 0 || method.RelativeVirtualAddress == 0)
                return;

            // The signature and the locals count for the file where the method starts.
            var first = DocumentName(points[0].Document);
            AddAll(first, from, namespaces.OfMethod(method));
            var body = peReader.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                AddAll(first, from, namespaces.OfLocals(body.LocalSignature));

            var point = 0;
            foreach (var (offset, token) in Instructions.Tokens(body.GetILBytes()!))
            {
                while (point + 1 < points.Count && points[point + 1].Offset <= offset)
                    point++;
                AddAll(DocumentName(points[point].Document), from, namespaces.OfToken(token));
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
            var from = namespaces.OfDefinition(handle);
            var shape = new List<string>();
            if (!type.BaseType.IsNil)
                shape.AddRange(namespaces.OfHandle(type.BaseType));
            foreach (var implemented in type.GetInterfaceImplementations())
                shape.AddRange(namespaces.OfHandle(metadata.GetInterfaceImplementation(implemented).Interface));
            foreach (var field in type.GetFields())
                shape.AddRange(namespaces.OfField(metadata.GetFieldDefinition(field)));
            AddAll(files[0], from, shape);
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

        string DocumentName(DocumentHandle handle)
        {
            if (!documentNames.TryGetValue(handle, out var name))
                documentNames[handle] = name = pdb.GetString(pdb.GetDocument(handle).Name);
            return name;
        }

        void AddAll(string file, string from, IEnumerable<string> targets)
        {
            foreach (var to in targets)
                Found.Add((file, from, to));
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

    /// <summary>The namespaces of the types that a token, a handle or a signature names, generic arguments too.</summary>
    sealed class Namespaces(MetadataReader metadata) : ISignatureTypeProvider<string, object?>
    {
        List<string> sink = [];

        List<string> Collect(Action read)
        {
            var outer = sink;
            sink = [];
            read();
            var found = sink;
            sink = outer;
            sink.AddRange(found);
            return found;
        }

        public List<string> OfToken(int token) =>
            Collect(() =>
            {
                var handle = MetadataTokens.EntityHandle(token);
                switch (handle.Kind)
                {
                    case HandleKind.MethodDefinition:
                        var method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                        sink.Add(OfDefinition(method.GetDeclaringType()));
                        method.DecodeSignature(this, null);
                        break;
                    case HandleKind.FieldDefinition:
                        var field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
                        sink.Add(OfDefinition(field.GetDeclaringType()));
                        field.DecodeSignature(this, null);
                        break;
                    case HandleKind.MemberReference:
                        OfMember((MemberReferenceHandle)handle);
                        break;
                    case HandleKind.MethodSpecification:
                        var instantiation = metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                        OfToken(MetadataTokens.GetToken(instantiation.Method));
                        instantiation.DecodeSignature(this, null);
                        break;
                    case HandleKind.StandaloneSignature:
                        metadata
                            .GetStandaloneSignature((StandaloneSignatureHandle)handle)
                            .DecodeMethodSignature(this, null);
                        break;
                    case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                        OfHandle(handle);
                        break;
                }
            });

        void OfMember(MemberReferenceHandle handle)
        {
            var member = metadata.GetMemberReference(handle);
            if (member.Parent.Kind == HandleKind.MethodDefinition)
                OfToken(MetadataTokens.GetToken(member.Parent));
            else
                OfHandle(member.Parent);
            if (member.GetKind() == MemberReferenceKind.Method)
                member.DecodeMethodSignature(this, null);
            else
                member.DecodeFieldSignature(this, null);
        }

        public List<string> OfHandle(EntityHandle handle) =>
            Collect(() =>
            {
                switch (handle.Kind)
                {
                    case HandleKind.TypeDefinition:
                        sink.Add(OfDefinition((TypeDefinitionHandle)handle));
                        break;
                    case HandleKind.TypeReference:
                        sink.Add(OfReference((TypeReferenceHandle)handle));
                        break;
                    case HandleKind.TypeSpecification:
                        metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                        break;
                }
            });

        public List<string> OfMethod(MethodDefinition method) => Collect(() => method.DecodeSignature(this, null));

        public List<string> OfField(FieldDefinition field) => Collect(() => field.DecodeSignature(this, null));

        public List<string> OfLocals(StandaloneSignatureHandle handle) =>
            Collect(() => metadata.GetStandaloneSignature(handle).DecodeLocalSignature(this, null));

        /// <summary>A nested type stands in the namespace of the type around it.</summary>
        public string OfDefinition(TypeDefinitionHandle handle)
        {
            var type = metadata.GetTypeDefinition(handle);
            var outer = type.GetDeclaringType();
            return outer.IsNil ? metadata.GetString(type.Namespace) : OfDefinition(outer);
        }

        string OfReference(TypeReferenceHandle handle)
        {
            var type = metadata.GetTypeReference(handle);
            return type.ResolutionScope.Kind == HandleKind.TypeReference
                ? OfReference((TypeReferenceHandle)type.ResolutionScope)
                : metadata.GetString(type.Namespace);
        }

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            sink.Add(OfDefinition(handle));
            return "";
        }

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            sink.Add(OfReference(handle));
            return "";
        }

        public string GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => "";

        public string GetSZArrayType(string elementType) => "";

        public string GetArrayType(string elementType, ArrayShape shape) => "";

        public string GetByReferenceType(string elementType) => "";

        public string GetPointerType(string elementType) => "";

        public string GetPinnedType(string elementType) => "";

        public string GetGenericInstantiation(
            string genericType,
            System.Collections.Immutable.ImmutableArray<string> typeArguments
        ) => "";

        public string GetGenericMethodParameter(object? genericContext, int index) => "";

        public string GetGenericTypeParameter(object? genericContext, int index) => "";

        public string GetFunctionPointerType(MethodSignature<string> signature) => "";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => "";
    }

    /// <summary>Walks a method body's instructions for the metadata tokens they carry.</summary>
    static class Instructions
    {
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
