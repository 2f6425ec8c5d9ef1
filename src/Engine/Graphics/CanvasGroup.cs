namespace Engine.Graphics;

/// <summary>Fades and mutes a whole subtree.</summary>
public sealed class CanvasGroup : Component, IFaded
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls below ignore the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the subtree.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
