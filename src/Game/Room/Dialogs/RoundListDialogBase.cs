namespace Game.Room;

/// <summary>
/// The rounds of this room, newest first, fetched as the player opens the list. What was fetched is kept per room for the rest of the
/// run, so a reopening asks the server only for newer rounds; a game decides how the rounds are drawn.
/// </summary>
public abstract class RoundListDialogBase<TRound> : Dialog where TRound : GameResult
{
    private static readonly RoundHistory<TRound> History = new();

    public static IReadOnlyList<TRound> Cached => History.Rounds;
    public static int StartRound => History.StartRound;

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        History.ForRoom(RoomManager.Room?.RoomId);
        ShowRounds(History.Rounds);
        SetLoading(History.Rounds.Count == 0);
        Run(HttpManager.Instance.CreatePost<List<TRound>>(ApiPaths.URI_ROOM_GAME_RESULT, RequestBody(), reply =>
        {
            SetLoading(false);
            if (reply.IsOk)
                AddResult(reply.Data ?? []);
            else
                UIUtil.ShowHandleError(null);
        }, _ =>
        {
            SetLoading(false);
            UIUtil.ShowNetworkError();
        }));
    }

    /// <summary>What the list asks the server for: this room's rounds from the first one not yet cached.</summary>
    public static JsonObject RequestBody() =>
        new() { ["realGameId"] = RoomManager.RealGameId, ["roomId"] = RoomManager.Room?.RoomId, ["startRound"] = History.StartRound };

    /// <summary>Shows what the cache holds, without asking the server.</summary>
    public void ShowCached()
    {
        base.Show(true);
        ShowRounds(History.Rounds);
    }

    /// <summary>Merges fetched rounds into the cache and shows the whole cache.</summary>
    public void AddResult(List<TRound> rounds)
    {
        Merge(rounds);
        ShowRounds(History.Rounds);
    }

    /// <summary>Adds the rounds not cached yet (by end time), newest first, and moves the next request past them.</summary>
    public static void Merge(List<TRound> rounds) => History.Merge(rounds);

    /// <summary>Draws the whole cache, newest first, in place of what the list showed.</summary>
    protected abstract void ShowRounds(IReadOnlyList<TRound> rounds);

    /// <summary>True while the request runs and nothing is cached yet, false once it answered.</summary>
    protected abstract void SetLoading(bool loading);
}
