namespace Game.Core;

/// <summary>PLACEHOLDER</summary>
public sealed class AutoLoadImage : Component
{
    public string? Url;

    public void Load(string? url) => Url = url;
}
