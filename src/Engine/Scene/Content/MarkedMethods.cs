using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads which static methods of an assembly carry attributes from the assembly's metadata as the runtime holds it: only the few
/// tables that tell it, read row by row, so that the question loads no metadata library and describes no method that carries none.
/// </summary>
internal static class MarkedMethods
{
    private const uint Signature = 0x424A5342;
    private const ushort Static = 0x0010;

    private const int Module = 0x00, TypeRef = 0x01, TypeDef = 0x02, FieldPtr = 0x03, Field = 0x04, MethodPtr = 0x05, MethodDef = 0x06,
        ParamPtr = 0x07, Param = 0x08, InterfaceImpl = 0x09, MemberRef = 0x0A, Constant = 0x0B, CustomAttribute = 0x0C,
        DeclSecurity = 0x0E, StandAloneSig = 0x11, Event = 0x14, Property = 0x17, ModuleRef = 0x1A, TypeSpec = 0x1B, Assembly = 0x20,
        AssemblyRef = 0x23, File = 0x26, ExportedType = 0x27, ManifestResource = 0x28, GenericParam = 0x2A, MethodSpec = 0x2B,
        GenericParamConstraint = 0x2C;

    // The tables that an attribute's owner may be in, by its tag; a method's is the first.
    private static readonly int[] AttributeOwners =
    [
        MethodDef, Field, TypeRef, TypeDef, Param, InterfaceImpl, MemberRef, Module, DeclSecurity, Property, Event, StandAloneSig,
        ModuleRef, TypeSpec, Assembly, AssemblyRef, File, ExportedType, ManifestResource, GenericParam, GenericParamConstraint, MethodSpec,
    ];

    /// <summary>
    /// The rows of the method table, in their order, of the static methods that carry an attribute, but for those of the module's
    /// own type; null when the metadata is not in the compressed form compilers write, which this does not read.
    /// </summary>
    public static List<int>? Rows(ReadOnlySpan<byte> metadata)
    {
        if (metadata.Length < 16 || BinaryPrimitives.ReadUInt32LittleEndian(metadata) != Signature)
            return null;
        var at = 16 + BinaryPrimitives.ReadInt32LittleEndian(metadata[12..]);
        var streams = BinaryPrimitives.ReadUInt16LittleEndian(metadata[(at + 2)..]);
        at += 4;
        var tables = -1;
        for (var i = 0; i < streams; i++)
        {
            var offset = BinaryPrimitives.ReadInt32LittleEndian(metadata[at..]);
            var name = metadata[(at + 8)..];
            var end = name.IndexOf((byte)0);
            if (name[..end].SequenceEqual("#~"u8))
                tables = offset;
            at += 8 + ((end + 4) & ~3);
        }
        if (tables < 0)
            return null;

        var heaps = metadata[tables + 6];
        var present = BinaryPrimitives.ReadUInt64LittleEndian(metadata[(tables + 8)..]);
        var rows = new int[64];
        at = tables + 24;
        for (var table = 0; table < 64; table++)
        {
            if ((present & (1UL << table)) == 0)
                continue;
            rows[table] = BinaryPrimitives.ReadInt32LittleEndian(metadata[at..]);
            at += 4;
        }
        // Indirection tables only come in the uncompressed form.
        if (rows[FieldPtr] + rows[MethodPtr] + rows[ParamPtr] > 0)
            return null;
        if ((heaps & 0x40) != 0)
            at += 4;

        var (text, guid, blob) = ((heaps & 1) != 0 ? 4 : 2, (heaps & 2) != 0 ? 4 : 2, (heaps & 4) != 0 ? 4 : 2);
        int Index(int table) => rows[table] < 1 << 16 ? 2 : 4;
        int Coded(int bits, params ReadOnlySpan<int> among)
        {
            var most = 0;
            foreach (var table in among)
                most = Math.Max(most, rows[table]);
            return most < 1 << (16 - bits) ? 2 : 4;
        }
        var typeDefOrRef = Coded(2, TypeDef, TypeRef, TypeSpec);
        var owner = Coded(5, AttributeOwners);
        var sizes = new int[CustomAttribute + 1];
        sizes[Module] = 2 + text + 3 * guid;
        sizes[TypeRef] = Coded(2, Module, ModuleRef, AssemblyRef, TypeRef) + 2 * text;
        sizes[TypeDef] = 4 + 2 * text + typeDefOrRef + Index(Field) + Index(MethodDef);
        sizes[Field] = 2 + text + blob;
        sizes[MethodDef] = 8 + text + blob + Index(Param);
        sizes[Param] = 4 + text;
        sizes[InterfaceImpl] = Index(TypeDef) + typeDefOrRef;
        sizes[MemberRef] = Coded(3, TypeDef, TypeRef, ModuleRef, MethodDef, TypeSpec) + text + blob;
        sizes[Constant] = 2 + Coded(2, Field, Param, Property) + blob;
        sizes[CustomAttribute] = owner + Coded(3, MethodDef, MemberRef) + blob;
        var starts = new int[CustomAttribute + 1];
        for (var table = 0; table <= CustomAttribute; table++)
        {
            starts[table] = at;
            at += rows[table] * sizes[table];
        }
        if (at > metadata.Length)
            return null;

        // The module's own type comes first and owns the methods up to the next type's first.
        var methodList = 4 + 2 * text + typeDefOrRef + Index(Field);
        var moduleMethods = rows[TypeDef] switch
        {
            0 => 0,
            1 => rows[MethodDef],
            _ => Read(metadata, starts[TypeDef] + sizes[TypeDef] + methodList, Index(MethodDef)) - 1,
        };

        var marked = new SortedSet<int>();
        for (var row = 0; row < rows[CustomAttribute]; row++)
        {
            var parent = Read(metadata, starts[CustomAttribute] + row * sizes[CustomAttribute], owner);
            var method = parent >> 5;
            if ((parent & 31) != 0 || method <= moduleMethods || method > rows[MethodDef])
                continue;
            var flags = BinaryPrimitives.ReadUInt16LittleEndian(metadata[(starts[MethodDef] + (method - 1) * sizes[MethodDef] + 6)..]);
            if ((flags & Static) != 0)
                marked.Add(method);
        }
        return [.. marked];
    }

    private static int Read(ReadOnlySpan<byte> metadata, int offset, int size) => size == 2
        ? BinaryPrimitives.ReadUInt16LittleEndian(metadata[offset..])
        : BinaryPrimitives.ReadInt32LittleEndian(metadata[offset..]);
}
