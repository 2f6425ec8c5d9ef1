namespace Game.Room;

/// <summary>
/// The seats of one table layout. The first place of the layout is always the player's own, whatever the server's number of it:
/// <see cref="Setup"/> numbers the places from that position on, wrapping past the last seat.
/// </summary>
public class PlayerViewGroup : Component
{
    /// <summary>The group made last; code outside the room handler reaches the seats through it.</summary>
    public static PlayerViewGroup? Instance { get; private set; }

    public List<PlayerView> TotalPlayers { get; set; } = [];
    public PlayerView? MainPlayer { get; set; }
    public PlayerView? DealerPlayer { get; set; }

    public virtual void Setup(int firstPosition)
    {
        var count = TotalPlayers.Count;
        var position = firstPosition;
        foreach (var seat in TotalPlayers)
        {
            if (position > count)
                position -= count;
            seat.Position = position++;
        }
    }

    public PlayerView? GetPlayer(string? uid, bool dealerFirst) =>
        DealerFirst(dealerFirst, seat => seat.PlayerId == uid) ?? TotalPlayers.Find(seat => seat.PlayerId == uid);

    public PlayerView? GetPlayer(int position, bool dealerFirst) =>
        DealerFirst(dealerFirst, seat => seat.Position == position) ?? TotalPlayers.Find(seat => seat.Position == position);

    /// <summary>True when no seat of that number holds a player; otherwise <paramref name="playerView"/> is that seat.</summary>
    public virtual bool IsEmpty(int position, out PlayerView? playerView)
    {
        playerView = TotalPlayers.Find(seat => seat.Position == position && !string.IsNullOrEmpty(seat.PlayerId));
        return playerView is null;
    }

    public int GetTotalPlayersCount() => TotalPlayers.Count;

    public List<PlayerView> GetTotalPlayers() => TotalPlayers;

    public List<PlayerView> GetInSeatPlayers() => TotalPlayers.FindAll(static seat => !string.IsNullOrEmpty(seat.PlayerId));

    public List<PlayerView> GetPlayingPlayers() => TotalPlayers.FindAll(static seat => seat.GameSta == PlayerStatus.Playing);

    public virtual void ClearGameBuff()
    {
        foreach (var seat in TotalPlayers)
            seat.ClearGameBuff();
    }

    /// <summary>Empties and hides every seat but the player's own.</summary>
    public void ClearOthers()
    {
        foreach (var seat in TotalPlayers)
        {
            if (seat != MainPlayer)
                seat.Reset(false);
        }
    }

    protected override void OnCreate()
    {
        MainPlayer ??= TotalPlayers.FirstOrDefault();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private PlayerView? DealerFirst(bool dealerFirst, Predicate<PlayerView> match) =>
        dealerFirst && DealerPlayer is { IsAlive: true } dealer && dealer.Node.ActiveInScene && match(dealer) ? dealer : null;
}
