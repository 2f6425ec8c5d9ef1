namespace Engine.Graphics;

/// <summary>
/// Registers a static builder of pictures drawn by code for every asset key that starts with <see cref="Prefix"/>, such as a family
/// of portraits. The builder takes the rest of the key (without ".png" or ".jpg") and returns the sprite, or null for a member the
/// family does not have. A shipped file of the same key wins.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SpriteFamilyAttribute(string prefix) : Attribute
{
    public string Prefix => prefix;
}
