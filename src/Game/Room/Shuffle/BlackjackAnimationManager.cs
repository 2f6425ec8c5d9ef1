using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>
/// Moves the cards and chips of a perspective table: the shoe, the shuffle, dealing and collecting, and chips between the bet spots,
/// the dealer's trays and the seats. It keeps no game state; the room handler tells it what to show.
/// </summary>
public sealed partial class BlackjackAnimationManager : Singleton<BlackjackAnimationManager>
{
    /// <summary>Objects destroyed at the next table clear: every shuffle rig and the chips swept into the trays.</summary>
    private readonly List<Node> _tempObjs = [];

    /// <summary>The shoe and discard tray of the table.</summary>
    public MainCardComponent? MainCardComponent { get; set; }

    /// <summary>The dealer's chip trays, one row per chip kind, each kind named by the <see cref="Chip"/> on its row's template.</summary>
    public List<AlignManager<Node>> Chips { get; set; } = [];

    /// <summary>The rig of the shuffle running now, or of the last one.</summary>
    public ShuffleComponent? ShuffleAnimation { get; set; }

    /// <summary>A chip stack on the table that <see cref="ChipUp"/> settles.</summary>
    public Node? ChipRoot { get; set; }

    /// <summary>The table's camera, up to which the dealer's busting card is shown; set with the table.</summary>
    public Node? Camera3D { get; set; }
}
