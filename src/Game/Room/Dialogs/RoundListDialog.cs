using Game.Theme;

namespace Game.Room;

/// <summary>
/// The rounds of this room, newest first, as a game draws them. What was fetched is kept per room for the rest of the run, so a
/// reopening asks the server only for newer rounds.
/// </summary>
public abstract class RoundListDialog<TRound> : Dialog where TRound : GameResult
{
    private static readonly RoundHistory<TRound> History = new();

    public ListPanel? RoundList { get; set; }
    public static IReadOnlyList<TRound> Cached => History.Rounds;
    public static int StartRound => History.StartRound;

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        History.ForRoom(RoomManager.Room?.RoomId);
        Fill();
        RoundList?.IsLoading = History.Rounds.Count == 0;
        Run(HttpManager.Instance.CreatePost<List<TRound>>(ApiPaths.URI_ROOM_GAME_RESULT, RequestBody(), reply =>
        {
            RoundList?.IsLoading = false;
            if (reply.IsOk)
                AddResult(reply.Data ?? []);
            else
                UIUtil.ShowHandleError(null);
        }, _ =>
        {
            RoundList?.IsLoading = false;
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
        Fill();
    }

    /// <summary>Merges fetched rounds into the cache and shows the whole cache.</summary>
    public void AddResult(List<TRound> rounds)
    {
        Merge(rounds);
        Fill();
    }

    /// <summary>Adds the rounds not cached yet (by end time), newest first, and moves the next request past them.</summary>
    public static void Merge(List<TRound> rounds) => History.Merge(rounds);

    /// <summary>One round's row.</summary>
    protected abstract Node Entry(TRound round);

    private void Fill()
    {
        if (RoundList is not { } list)
            return;
        list.Content.DestroyChildren();
        foreach (var round in History.Rounds)
            list.Content.AddChild(Entry(round));
    }
}
