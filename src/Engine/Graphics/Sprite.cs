namespace Engine.Graphics;

/// <summary>PLACEHOLDER</summary>
public sealed class Sprite;
