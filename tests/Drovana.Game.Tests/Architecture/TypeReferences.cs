/*
 * Finds which types of one assembly use which others, from its compiled metadata and IL. Of opens
 * the file, Collect walks the type definitions, and Referenced yields the names met in each one's
 * declarations, signatures and method bodies. Handles and signatures go through OfEntity and the
 * Names decoder, which call each other until just the names of this assembly's outermost types are
 * left. Much of the walk is lazy and reads through the open PEReader, so Collect fills its set
 * before Of closes the file.
 */
using System.Collections.Immutable;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Drovana.Game.Tests.Architecture;

/// <summary>
/// Reads an assembly's metadata and lists, for every type it defines, the other types of the same assembly it
/// names: base type, interfaces, generic constraints, attributes, fields, properties, method signatures and locals,
/// and the tokens in method bodies. Nested types (closures, state machines) count as their outermost type. A
/// constant's value is copied into the code that reads it, so reading a constant alone names nothing.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>
    /// Operand kind by opcode value, gathered by reflection from the public fields of OpCodes.
    /// Tokens needs it to know how many bytes follow an opcode. Value is a short, so two-byte
    /// opcodes have negative keys: ceq, FE 01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields().Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

    private readonly MetadataReader reader;
    /// <summary>
    /// Holds nothing but its owner, so one instance serves each signature decoded here.
    /// </summary>
    private readonly Names names;

    private TypeReferences(MetadataReader reader)
    {
        this.reader = reader;
        names = new Names(this);
    }

    /// <summary>The full names of the outermost types of each referencing → referenced pair.</summary>
    public static IReadOnlySet<(string From, string To)> Of(string assemblyPath)
    {
        // The PEReader owns the stream and closes it on return. The result holds plain strings, so
        // it stays usable afterwards.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        return new TypeReferences(pe.GetMetadataReader()).Collect(pe);
    }

    private HashSet<(string, string)> Collect(PEReader pe)
    {
        var pairs = new HashSet<(string, string)>();
        foreach (var handle in reader.TypeDefinitions)
        {
            string from = Outer(handle);
            // Both names are outermost types, so a use between a type and its own closure comes
            // out equal and is dropped. The set folds repeated uses into one pair.
            foreach (string to in Referenced(handle, pe))
                if (to != from) pairs.Add((from, to));
        }
        return pairs;
    }

    private IEnumerable<string> Referenced(TypeDefinitionHandle handle, PEReader pe)
    {
        var type = reader.GetTypeDefinition(handle);
        // Interfaces have no base type, hence the nil check.
        if (!type.BaseType.IsNil) foreach (string n in OfEntity(type.BaseType)) yield return n;
        foreach (var i in type.GetInterfaceImplementations())
            foreach (string n in OfEntity(reader.GetInterfaceImplementation(i).Interface)) yield return n;
        foreach (string n in OfAttributesAndConstraints(type.GetCustomAttributes(), type.GetGenericParameters())) yield return n;
        foreach (var f in type.GetFields())
        {
            var field = reader.GetFieldDefinition(f);
            foreach (string n in field.DecodeSignature(names, null)) yield return n;
            // A field has no generic parameters of its own, so an empty collection is passed for
            // them.
            foreach (string n in OfAttributesAndConstraints(field.GetCustomAttributes(), default)) yield return n;
        }
        foreach (var p in type.GetProperties())
            foreach (string n in Flatten(reader.GetPropertyDefinition(p).DecodeSignature(names, null))) yield return n;
        foreach (var m in type.GetMethods())
        {
            var method = reader.GetMethodDefinition(m);
            foreach (string n in Flatten(method.DecodeSignature(names, null))) yield return n;
            foreach (string n in OfAttributesAndConstraints(method.GetCustomAttributes(), method.GetGenericParameters())) yield return n;
            // Abstract methods have no body and an address of 0; there are no locals or
            // instructions to read.
            if (method.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(method.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(names, null))
                    foreach (string n in local) yield return n;
            foreach (var token in Tokens(body.GetILReader()))
                foreach (string n in OfEntity(token)) yield return n;
        }
    }

    private IEnumerable<string> OfAttributesAndConstraints(CustomAttributeHandleCollection attributes,
        GenericParameterHandleCollection parameters)
    {
        // The metadata records an attribute by the constructor it calls, so the constructor's
        // declaring type gives the attribute's name.
        foreach (var a in attributes)
            foreach (string n in OfEntity(reader.GetCustomAttribute(a).Constructor)) yield return n;
        foreach (var g in parameters)
            foreach (var c in reader.GetGenericParameter(g).GetConstraints())
                foreach (string n in OfEntity(reader.GetGenericParameterConstraint(c).Type)) yield return n;
    }

    /// <summary>
    /// Walks the IL one instruction at a time and yields the tokens that can lead to a type. An
    /// operand must be skipped by its exact size: one byte off, and operand bytes would be read as
    /// opcodes from there on.
    /// </summary>
    private static IEnumerable<EntityHandle> Tokens(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE opens a two-byte opcode. The cast wraps the pair to the negative short that
            // OpCode.Value holds; as a larger integer it would not match a key of Operands.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok:
                    yield return MetadataTokens.EntityHandle(il.ReadInt32());
                    break;
                // The operand is a count followed by that many four-byte offsets: three targets
                // take 4 + 12 bytes.
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                // The remaining kinds take four bytes: long branches, int and float constants, and
                // string and signature tokens.
                default:
                    il.Offset += 4;
                    break;
            }
        }
    }

    /// <summary>
    /// A method or field leads to its declaring type, so touching a member counts as naming its
    /// owner. A TypeReference points to another assembly and falls to the empty default.
    /// </summary>
    private ImmutableArray<string> OfEntity(EntityHandle handle) => handle.Kind switch
    {
        HandleKind.TypeDefinition => [Outer((TypeDefinitionHandle)handle)],
        HandleKind.TypeSpecification => reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(names, null),
        HandleKind.MethodDefinition => [Outer(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.FieldDefinition => [Outer(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())],
        HandleKind.MemberReference => OfMember((MemberReferenceHandle)handle),
        HandleKind.MethodSpecification => OfGenericMethod((MethodSpecificationHandle)handle),
        _ => [],
    };

    /// <summary>
    /// Members of other assemblies and of constructed generic types arrive here. For a call on a
    /// List&lt;ByGenericArgument&gt;, the parent is a type specification that yields
    /// ByGenericArgument, though List itself yields nothing.
    /// </summary>
    private ImmutableArray<string> OfMember(MemberReferenceHandle handle)
    {
        var member = reader.GetMemberReference(handle);
        var signature = member.GetKind() == MemberReferenceKind.Field
            ? member.DecodeFieldSignature(names, null)
            : Flatten(member.DecodeMethodSignature(names, null));
        return OfEntity(member.Parent).AddRange(signature);
    }

    /// <summary>
    /// The type arguments count even when the generic method belongs to another assembly and adds
    /// no name itself.
    /// </summary>
    private ImmutableArray<string> OfGenericMethod(MethodSpecificationHandle handle)
    {
        var instance = reader.GetMethodSpecification(handle);
        return OfEntity(instance.Method).AddRange(instance.DecodeSignature(names, null).SelectMany(a => a));
    }

    /// <summary>
    /// Each type is already a list of names, because a single generic type can hold several.
    /// </summary>
    private static ImmutableArray<string> Flatten(MethodSignature<ImmutableArray<string>> s) =>
        s.ReturnType.AddRange(s.ParameterTypes.SelectMany(p => p));

    private string Outer(TypeDefinitionHandle handle)
    {
        // Nested types carry no namespace in the metadata, so the climb to the outermost type
        // comes first. Handle and type move up together until a type is not nested.
        var type = reader.GetTypeDefinition(handle);
        while (type.IsNested) type = reader.GetTypeDefinition(handle = type.GetDeclaringType());
        string ns = reader.GetString(type.Namespace);
        return ns.Length == 0 ? reader.GetString(type.Name) : ns + "." + reader.GetString(type.Name);
    }

    /// <summary>Decodes a signature into the names of this assembly's types in it; other assemblies' types vanish.</summary>
    private sealed class Names(TypeReferences owner) : ISignatureTypeProvider<ImmutableArray<string>, object?>
    {
        public ImmutableArray<string> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle h, byte kind) => [owner.Outer(h)];
        public ImmutableArray<string> GetTypeFromReference(MetadataReader r, TypeReferenceHandle h, byte kind) => [];
        public ImmutableArray<string> GetTypeFromSpecification(MetadataReader r, object? c, TypeSpecificationHandle h, byte kind) =>
            owner.OfEntity(h);
        public ImmutableArray<string> GetPrimitiveType(PrimitiveTypeCode code) => [];
        /// <summary>
        /// A type parameter names no type by itself; its constraints are read in
        /// OfAttributesAndConstraints. No generic context is needed, so callers pass null.
        /// </summary>
        public ImmutableArray<string> GetGenericTypeParameter(object? c, int index) => [];
        public ImmutableArray<string> GetGenericMethodParameter(object? c, int index) => [];
        public ImmutableArray<string> GetSZArrayType(ImmutableArray<string> element) => element;
        public ImmutableArray<string> GetArrayType(ImmutableArray<string> element, ArrayShape shape) => element;
        public ImmutableArray<string> GetByReferenceType(ImmutableArray<string> element) => element;
        public ImmutableArray<string> GetPointerType(ImmutableArray<string> element) => element;
        public ImmutableArray<string> GetPinnedType(ImmutableArray<string> element) => element;
        /// <summary>
        /// The modifier is dropped and the type it modifies is kept.
        /// </summary>
        public ImmutableArray<string> GetModifiedType(ImmutableArray<string> modifier, ImmutableArray<string> unmodified, bool required) => unmodified;
        public ImmutableArray<string> GetFunctionPointerType(MethodSignature<ImmutableArray<string>> s) => Flatten(s);
        /// <summary>
        /// List&lt;ByGenericArgument&gt; gives an empty list for List, then ByGenericArgument from
        /// the arguments.
        /// </summary>
        public ImmutableArray<string> GetGenericInstantiation(ImmutableArray<string> generic, ImmutableArray<ImmutableArray<string>> args) =>
            generic.AddRange(args.SelectMany(a => a));
    }
}
