using System.Reflection;

namespace Engine.Tests.Scene;

/// <summary>The catalogue finds marked methods in the metadata: it must find exactly what asking every type for its methods finds.</summary>
public sealed class CatalogTests
{
    [Fact]
    public void MarkedStaticMethodsAreFoundInEveryKindOfTypeInMetadataOrderAndNothingElse()
    {
        var assembly = typeof(CatalogTests).Assembly;
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var expected = (from type in assembly.GetTypes()
                        from method in type.GetMethods(statics)
                        from mark in method.GetCustomAttributes<MarkAttribute>(inherit: false)
                        select (mark.Name, method)).ToArray();

        var found = new Catalog([assembly]).Marked<MarkAttribute>().Select(marked => (marked.Attribute.Name, marked.Method)).ToArray();

        Assert.Equal(expected, found);
        Assert.Equal(["plain", "first", "second", "generic", "private", "nested"], found.Select(marked => marked.Name));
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

        [Mark("private")]
        private static int Hidden() => 4;

        public static int UseHidden() => Hidden();
    }
}
