/*
 * Turns metadata tokens, handles and signatures into NamedType values. OfToken sorts a token by
 * its kind and gathers the types it involves, while the Get methods are callbacks through which
 * the metadata decoder builds each signature from the inside out. Both ways meet in OfDefinition
 * and OfReference, which work out assembly, namespace and name. The only state that changes is the
 * cache of definitions, valid for this one reader because handles mean nothing outside it.
 */
using System.Collections.Immutable;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Emberband.Game.Tests;

public static partial class CompiledReferences
{
    /// <summary>The types that a token, a handle or a signature names, generic arguments too.</summary>
    sealed class TypeNames(MetadataReader metadata) : ISignatureTypeProvider<NamedType, object?>
    {
        readonly string assembly = metadata.GetString(metadata.GetAssemblyDefinition().Name);
        readonly Dictionary<EntityHandle, NamedType> named = [];

        /// <summary>
        /// For a method or field the declaring type comes first, then the types of its signature;
        /// OfInstantiation relies on that order. A token of a kind not listed gives an empty list.
        /// </summary>
        public List<NamedType> OfToken(int token)
        {
            var handle = MetadataTokens.EntityHandle(token);
            switch (handle.Kind)
            {
                case HandleKind.MethodDefinition:
                    var method = metadata.GetMethodDefinition((MethodDefinitionHandle)handle);
                    return
                    [
                        OfDefinition(method.GetDeclaringType()),
                        .. OfSignature(method.DecodeSignature(this, null)),
                    ];
                case HandleKind.FieldDefinition:
                    var field = metadata.GetFieldDefinition((FieldDefinitionHandle)handle);
                    return [OfDefinition(field.GetDeclaringType()), field.DecodeSignature(this, null)];
                case HandleKind.MemberReference:
                    return OfMember((MemberReferenceHandle)handle);
                case HandleKind.MethodSpecification:
                    return OfInstantiation((MethodSpecificationHandle)handle);
                case HandleKind.StandaloneSignature:
                    // An indirect call carries such a signature. Those of locals have another
                    // header and must go through OfLocals instead.
                    var signature = metadata.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    return OfSignature(signature.DecodeMethodSignature(this, null));
                case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification:
                    return [OfHandle(handle)];
                default:
                    return [];
            }
        }

        List<NamedType> OfMember(MemberReferenceHandle handle)
        {
            var member = metadata.GetMemberReference(handle);
            // The parent is usually a type, but a call with variable arguments can point at a
            // method defined here, whose types OfToken then supplies.
            var parent =
                member.Parent.Kind == HandleKind.MethodDefinition
                    ? OfToken(MetadataTokens.GetToken(member.Parent))
                    : [OfHandle(member.Parent)];
            // Methods and fields share this kind of handle, and decoding one as the other would
            // throw, so the kind is asked first.
            return member.GetKind() == MemberReferenceKind.Method
                ? [.. parent, .. OfSignature(member.DecodeMethodSignature(this, null))]
                : [.. parent, member.DecodeFieldSignature(this, null)];
        }

        /// <summary>A generic method's instantiation, named as its type and method, with what the method names.</summary>
        List<NamedType> OfInstantiation(MethodSpecificationHandle handle)
        {
            var instantiation = metadata.GetMethodSpecification(handle);
            var method = OfToken(MetadataTokens.GetToken(instantiation.Method));
            var owner = method[0];
            var name =
                instantiation.Method.Kind == HandleKind.MethodDefinition
                    ? metadata.GetMethodDefinition((MethodDefinitionHandle)instantiation.Method).Name
                    : metadata.GetMemberReference((MemberReferenceHandle)instantiation.Method).Name;
            var arguments = instantiation.DecodeSignature(this, null);
            // A call to Enumerable.Select<int, string> becomes a type named Enumerable.Select in
            // System.Linq, with Int32 and String as arguments. If the owner is itself generic, its
            // own arguments stay only on the first entry of method.
            var made = new NamedType(
                owner.Assembly,
                owner.Namespace,
                owner.Name + "." + metadata.GetString(name),
                false,
                [.. arguments]
            );
            return [made, .. method];
        }

        static List<NamedType> OfSignature(MethodSignature<NamedType> signature) =>
            [signature.ReturnType, .. signature.ParameterTypes];

        /// <summary>
        /// A bare reference handle does not tell a struct from a class, so it is passed on as no
        /// value type; only a signature gives that fact.
        /// </summary>
        public NamedType OfHandle(EntityHandle handle) =>
            handle.Kind switch
            {
                HandleKind.TypeDefinition => OfDefinition((TypeDefinitionHandle)handle),
                HandleKind.TypeReference => OfReference((TypeReferenceHandle)handle, false),
                HandleKind.TypeSpecification => metadata
                    .GetTypeSpecification((TypeSpecificationHandle)handle)
                    .DecodeSignature(this, null),
                _ => NamedType.Nameless(),
            };

        public List<NamedType> OfMethod(MethodDefinition method) => OfSignature(method.DecodeSignature(this, null));

        public NamedType OfField(FieldDefinition field) => field.DecodeSignature(this, null);

        public List<NamedType> OfLocals(StandaloneSignatureHandle handle) =>
            [.. metadata.GetStandaloneSignature(handle).DecodeLocalSignature(this, null)];

        /// <summary>A type defined here; a nested type stands in the namespace of the type around it.</summary>
        public NamedType OfDefinition(TypeDefinitionHandle handle)
        {
            if (named.TryGetValue(handle, out var known))
                return known;
            var type = metadata.GetTypeDefinition(handle);
            var outer = type.GetDeclaringType();
            var name = metadata.GetString(type.Name);
            // Metadata leaves a nested type's namespace empty, so it is taken from the outer type,
            // recursively. Instructions inside CompiledReferences thus gets Emberband.Game.Tests
            // as namespace and CompiledReferences.Instructions as name.
            var ns = outer.IsNil ? metadata.GetString(type.Namespace) : OfDefinition(outer).Namespace;
            if (!outer.IsNil)
                name = OfDefinition(outer).Name + "." + name;
            return named[handle] = new NamedType(assembly, ns, name, IsValueType(type), []);
        }

        /// <summary>
        /// Structs and enums are known by their direct base, System.ValueType or System.Enum, which
        /// an ordinary assembly names by reference. A base that is defined here, generic or absent
        /// therefore means no value type.
        /// </summary>
        bool IsValueType(TypeDefinition type)
        {
            if (type.BaseType.Kind != HandleKind.TypeReference)
                return false;
            var baseType = metadata.GetTypeReference((TypeReferenceHandle)type.BaseType);
            return metadata.StringComparer.Equals(baseType.Namespace, "System")
                && (
                    metadata.StringComparer.Equals(baseType.Name, "ValueType")
                    || metadata.StringComparer.Equals(baseType.Name, "Enum")
                );
        }

        NamedType OfReference(TypeReferenceHandle handle, bool isValueType)
        {
            var type = metadata.GetTypeReference(handle);
            var name = metadata.GetString(type.Name);
            var scope = type.ResolutionScope;
            // A nested type's scope is the type around it, and the recursion climbs until it meets
            // one that has an assembly. The outer type lends only its names, so its own value flag
            // does not matter.
            if (scope.Kind == HandleKind.TypeReference)
            {
                var outer = OfReference((TypeReferenceHandle)scope, false);
                return new NamedType(outer.Assembly, outer.Namespace, outer.Name + "." + name, isValueType, []);
            }
            // A scope other than an assembly reference, such as the module itself, counts as this
            // assembly.
            var from =
                scope.Kind == HandleKind.AssemblyReference
                    ? metadata.GetString(metadata.GetAssemblyReference((AssemblyReferenceHandle)scope).Name)
                    : assembly;
            return new NamedType(from, metadata.GetString(type.Namespace), name, isValueType, []);
        }

        /// <summary>
        /// A signature marks each type it names as class or value type, and this byte carries the
        /// mark.
        /// </summary>
        static bool IsValueKind(byte rawTypeKind) => rawTypeKind == (byte)SignatureTypeKind.ValueType;

        /// <summary>
        /// The mark is not needed here: OfDefinition reads the base type, so the cached result is
        /// the same whichever way the type was reached.
        /// </summary>
        public NamedType GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) =>
            OfDefinition(handle);

        public NamedType GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) =>
            OfReference(handle, IsValueKind(rawTypeKind));

        public NamedType GetTypeFromSpecification(
            MetadataReader reader,
            object? genericContext,
            TypeSpecificationHandle handle,
            byte rawTypeKind
        ) => reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);

        /// <summary>
        /// Signatures encode primitives as a code with no token, so the name is made up from it:
        /// Int32 becomes System.Int32 in System.Runtime.
        /// </summary>
        public NamedType GetPrimitiveType(PrimitiveTypeCode typeCode) =>
            new("System.Runtime", "System", typeCode.ToString(), IsPrimitiveValue(typeCode), []);

        static bool IsPrimitiveValue(PrimitiveTypeCode typeCode) =>
            typeCode is not (PrimitiveTypeCode.String or PrimitiveTypeCode.Object or PrimitiveTypeCode.TypedReference);

        /// <summary>
        /// Arrays and pointers are types of their own and wrap the element in a nameless one.
        /// By-reference and pinned types return the element itself, so a ref int parameter reads as
        /// plain Int32.
        /// </summary>
        public NamedType GetSZArrayType(NamedType elementType) => NamedType.Nameless(elementType);

        public NamedType GetArrayType(NamedType elementType, ArrayShape shape) => NamedType.Nameless(elementType);

        public NamedType GetByReferenceType(NamedType elementType) => elementType;

        public NamedType GetPointerType(NamedType elementType) => NamedType.Nameless(elementType);

        public NamedType GetPinnedType(NamedType elementType) => elementType;

        /// <summary>
        /// The generic type arrives with no arguments, and the copy made by with leaves a cached
        /// definition untouched.
        /// </summary>
        public NamedType GetGenericInstantiation(NamedType genericType, ImmutableArray<NamedType> typeArguments) =>
            genericType with
            {
                Arguments = [.. typeArguments],
            };

        /// <summary>
        /// Type parameters are not resolved to what they stand for, which is why decoding can pass
        /// null as the generic context throughout.
        /// </summary>
        public NamedType GetGenericMethodParameter(object? genericContext, int index) => NamedType.Nameless();

        public NamedType GetGenericTypeParameter(object? genericContext, int index) => NamedType.Nameless();

        public NamedType GetFunctionPointerType(MethodSignature<NamedType> signature) =>
            NamedType.Nameless([.. OfSignature(signature)]);

        /// <summary>
        /// The modifier is dropped, so a volatile int field names Int32 and not IsVolatile.
        /// </summary>
        public NamedType GetModifiedType(NamedType modifier, NamedType unmodifiedType, bool isRequired) =>
            unmodifiedType;
    }
}
