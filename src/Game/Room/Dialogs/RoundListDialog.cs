using Game.Theme;

namespace Game.Room;

/// <summary>A round list drawn as a plain column of rows, one built per round; the game gives the row.</summary>
public abstract class RoundListDialog<TRound> : RoundListDialogBase<TRound> where TRound : GameResult
{
    public ListPanel? RoundList { get; set; }

    /// <summary>One round's row.</summary>
    protected abstract Node Entry(TRound round);

    protected override void SetLoading(bool loading) => RoundList?.IsLoading = loading;

    protected override void ShowRounds(IReadOnlyList<TRound> rounds)
    {
        if (RoundList is not { } list)
            return;
        list.Content.DestroyChildren();
        foreach (var round in rounds)
            list.Content.AddChild(Entry(round));
    }
}
