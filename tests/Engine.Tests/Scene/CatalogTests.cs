/*
 * Compares two ways of finding marked static methods with independent answers. Catalog.Marked is
 * held against reflection over this very assembly, whose private nested types below serve as
 * samples, and MarkedMethods.Rows against MetadataReader on the raw metadata of three assemblies.
 * Both comparisons include the order, so a change that finds the right methods in another sequence
 * fails too.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Engine.Tests.Scene;

/// <summary>The catalogue finds marked methods in the metadata: it must find exactly what asking every type for its methods finds.</summary>
public sealed class CatalogTests
{
    [Fact]
    public void MarkedStaticMethodsAreFoundInEveryKindOfTypeInMetadataOrderAndNothingElse()
    {
        var assembly = typeof(CatalogTests).Assembly;
        // DeclaredOnly keeps inherited statics from being listed again under a derived type.
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var expected = (from type in assembly.GetTypes()
                        from method in type.GetMethods(statics)
                        from mark in method.GetCustomAttributes<MarkAttribute>(inherit: false)
                        select (mark.Name, method)).ToArray();

        var found = new Catalog([assembly]).Marked<MarkAttribute>().Select(marked => (marked.Attribute.Name, marked.Method)).ToArray();

        Assert.Equal(expected, found);
        // A method with two marks yields two entries. "nested" comes last because its type sits
        // one level deeper than Marked and Generic, and "ignored" is absent because constructors
        // and instance methods do not count.
        Assert.Equal(["plain", "first", "second", "generic", "private", "nested"], found.Select(marked => marked.Name));
    }

    /// <summary>The catalogue's own reading of the tables finds the methods that a full metadata reader finds, in the same order.</summary>
    [Theory]
    [InlineData(typeof(Catalog))]
    [InlineData(typeof(CatalogTests))]
    [InlineData(typeof(Xunit.FactAttribute))]
    public unsafe void TheTablesNameTheMarkedStaticsThatAFullReaderNames(Type inAssembly)
    {
        Assert.True(inAssembly.Assembly.TryGetRawMetadata(out var blob, out var length));
        var reader = new MetadataReader(blob, length);
        // Rows does not look for one attribute: a static method with any custom attribute counts.
        // Row 1 of the type table is the pseudo-type that holds global methods, so its methods are
        // left out.
        var expected = (from handle in reader.MethodDefinitions
                        let method = reader.GetMethodDefinition(handle)
                        where (method.Attributes & MethodAttributes.Static) != 0 && method.GetCustomAttributes().Count > 0
                            && MetadataTokens.GetRowNumber(method.GetDeclaringType()) != 1
                        select MetadataTokens.GetRowNumber(handle)).ToList();

        Assert.NotEmpty(expected);
        Assert.Equal(expected, MarkedMethods.Rows(new ReadOnlySpan<byte>(blob, length)));
        // Twelve bytes cannot hold the tables, and Rows must answer null for such a stub instead
        // of throwing.
        Assert.Null(MarkedMethods.Rows([.. new ReadOnlySpan<byte>(blob, length)[..12]]));
    }

    [AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, AllowMultiple = true)]
    private sealed class MarkAttribute(string name) : Attribute
    {
        public string Name { get; } = name;
    }

    private static class Marked
    {
        [Mark("plain")]
        public static int Plain() => 1;

        [Mark("first")]
        [Mark("second")]
        public static int Twice() => 2;

        public static class Nested
        {
            [Mark("nested")]
            public static int Inner() => 3;
        }
    }

    private sealed class Generic<T>
    {
        private T? _value;

        [Mark("ignored")]
        public Generic()
        {
        }

        [Mark("generic")]
        public static T? Default() => default;

        [Mark("ignored")]
        public T? Instance() => _value;

        public void Set(T value) => _value = value;

        /// <summary>
        /// Being private must not hide a method from the search; UseHidden below is its only
        /// caller.
        /// </summary>
        [Mark("private")]
        private static int Hidden() => 4;

        public static int UseHidden() => Hidden();
    }
}
