namespace Engine;

/// <summary>
/// Registers a static builder of a screen filled with believable data, for the gallery and for tests that look at screens. The builder
/// takes no arguments, or one <see cref="Stage"/>, and returns the node to show; the name is the file name of its picture.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class SampleAttribute(string name) : Attribute
{
    public string Name => name;
}
