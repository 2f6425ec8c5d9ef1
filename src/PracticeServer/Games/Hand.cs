using PracticeServer.Rooms;

namespace PracticeServer.Games;

/// <summary>One player's part in a round. It outlives the player's stay, since their stake does.</summary>
internal abstract class Hand(Occupant player, List<Card> cards)
{
    public Occupant Player => player;
    public string Id => player.Id;
    public int Position { get; } = player.Position;
    public virtual List<Card> Cards => cards;
    public List<RoundAction> Actions { get; } = [];
    public long Staked { get; protected set; }

    /// <summary>Everything paid back at the end, the player's own stake included.</summary>
    public long Won { get; set; }

    public long Fee { get; set; }
    public long Net => Won - Staked;
    public bool Folded { get; set; }
    public bool Compared { get; set; }
    public bool HasLeft { get; set; }

    /// <summary>Moves chips from the seat into the round, or with a negative amount back.</summary>
    public virtual void Stake(long amount)
    {
        player.Book(-amount);
        Staked += amount;
    }

    public virtual Settlement ToSettlement() =>
        new() { PlayerId = Id, TargetScore = Net, ActualScore = Net, Fee = Fee, AfterScore = player.Stack };

    public virtual RoundOutcome ToOutcome() => new(player.Account, Position)
    {
        ForChips = player.Funding != Funding.Points,
        Staked = Staked,
        Net = Net - Fee,
        Fee = Fee,
        Folded = Folded,
        Compared = Compared,
        Cards = Cards,
        Actions = Actions,
    };
}
