using PracticeServer.Rooms;

namespace PracticeServer.Games;

/// <summary>What a room needs of the game that is played in it.</summary>
internal abstract class CardGame
{
    /// <summary>The least with which a player can be dealt in.</summary>
    public abstract long MinimumStack { get; }

    /// <summary>The seat that a person gets when it is free.</summary>
    public virtual int BestSeat => 1;

    /// <summary>Whether players get ready by betting.</summary>
    public virtual bool TakesBets => false;

    public virtual bool AllowsBet(long amount) => false;

    public virtual long ChooseBet(Occupant robot) => 0;

    /// <summary>Takes the forced bets and deals, without telling anyone yet.</summary>
    public abstract void Deal(IReadOnlyList<Occupant> players);

    /// <summary>Opens play, once the deal has been announced.</summary>
    public abstract void Begin();

    /// <summary>Makes a move if it is legal; otherwise changes nothing and returns false.</summary>
    public abstract bool Play(Occupant player, Move move);

    /// <summary>Folds the hand of a player who is leaving, whoever's turn it is.</summary>
    public abstract void Forfeit(Occupant player);

    /// <summary>The game's part of the room record, holding only the cards that the viewer may see.</summary>
    public abstract object? Snapshot(string viewerId, bool first);

    /// <summary>A client has asked for the room record, from which it lays the round out at once, without its animations.</summary>
    public virtual void CaughtUp(string viewerId) { }

    /// <summary>What the player has staked in the current round, or the last.</summary>
    public abstract long StakeOf(Occupant player);

    public abstract TableState Inspect();
}
