namespace Engine;

/// <summary>
/// Registers a static builder, which returns a detached node or a component of one, under an asset key. A component parameter gets a
/// new instance, which ends up on the root. A key that ends in "/" or "*" stands for a family, whose builder may return null; a string
/// parameter gets the rest of the key for a family and the whole key otherwise.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string key) : Attribute
{
    public string Key => key;
}
