using Engine.Widgets;

namespace Game.Core;

/// <summary>One piece of a button with the pictures it takes in each state.</summary>
public readonly record struct GameObjectContainer(Node? Content, SpriteState? SpriteState);

/// <summary>Pieces that share one colour per state.</summary>
public readonly record struct StyleContainer(GameObjectContainer[] Contents, ColorBlock ColorBlock);

/// <summary>The style sets that a <see cref="CustomButton"/> on the same node applies to its pieces.</summary>
public sealed class ButtonStyle : Component
{
    public StyleContainer[] Styles { get; set; } = [];
}
