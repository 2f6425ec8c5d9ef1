namespace Game.Room;

/// <summary>A row of plain objects: a chip stack, such as one of the dealer's trays.</summary>
public sealed class TransformAlignManager : AlignManager<Node>;
