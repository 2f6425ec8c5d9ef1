namespace Game.Room;

/// <summary>A seat mark that shows or hides as a whole, with the content that it carries.</summary>
public sealed class GameStatus : ICopiedWithNode
{
    public Node? Root { get; set; }
    public Node? Content { get; set; }
}
