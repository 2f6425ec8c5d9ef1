namespace PracticeServer.Rooms;

/// <summary>A round of any card game has been settled.</summary>
public sealed record RoundFinished(GameEntity Game, string RoomId, RoomTypes RoomType, int BasicPoint, IReadOnlyList<RoundOutcome> Players);

/// <summary>How a round went for one player or robot.</summary>
public sealed record RoundOutcome(Account Account, int Position)
{
    /// <summary>Whether the amounts were the account's own chips rather than points.</summary>
    public bool ForChips { get; init; }

    public long Staked { get; init; }

    /// <summary>What was won or lost, after the fee.</summary>
    public long Net { get; init; }

    public long Fee { get; init; }
    public bool Folded { get; init; }

    /// <summary>Whether the hand was compared with another.</summary>
    public bool Compared { get; init; }

    /// <summary>The name of the game's hand type, or "Blackjack"; empty when the hand has none.</summary>
    public string HandType { get; init; } = "";

    /// <summary>In hold'em, the best five once the flop is dealt.</summary>
    public IReadOnlyList<Card> Cards { get; init; } = [];

    public IReadOnlyList<RoundAction> Actions { get; init; } = [];
}

/// <summary>An action, by the game's own name for it. Order counts across players; in hold'em, turn 1 is before the flop.</summary>
public sealed record RoundAction(int Order, int Turn, string Name, long Amount);

/// <summary>A player opened a private room.</summary>
public sealed record PrivateRoomCreated(Account Host, GameEntity Game);
