namespace PracticeServer.Rooms;

/// <summary>The truth about a table, hidden cards included. Between rounds, the cards and stakes are those of the last one.</summary>
public sealed record TableState(string RoomId, string Code, RoomStatus Status, int Round, IReadOnlyList<SeatState> Seats)
{
    public int Button { get; init; }

    /// <summary>Everything staked in the round.</summary>
    public long Pot { get; init; }

    /// <summary>The community cards, or the Blackjack dealer's hand.</summary>
    public string Board { get; init; } = "";

    /// <summary>Who is to act: one player, or several while insurance is on offer.</summary>
    public IReadOnlyList<string> Awaited { get; init; } = [];

    public SeatState this[string userId] => Seats.First(seat => seat.UserId == userId);
}

/// <summary>The truth about one seat; its cards read like "As Td".</summary>
public sealed record SeatState(string UserId, int Position, bool IsRobot, long Stack, long Staked, string Cards, bool Folded);
