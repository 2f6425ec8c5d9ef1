using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>
/// The recycled entries of the round list: one entry per round, as tall as its winners, each winner on a row of its own made from
/// the entry's hidden winner row.
/// </summary>
public sealed class RoundListAdapterView : BasicListAdapter<GameEndRsp, RoundListAdapterView.ViewHolder>
{
    /// <summary>Shows the rounds in place of what the list held.</summary>
    public void SetRounds(IReadOnlyList<GameEndRsp> rounds) => SetItems(rounds);

    protected override ViewHolder CreateViewsHolder(int itemIndex)
    {
        ItemTemplate.Active = false;
        return base.CreateViewsHolder(itemIndex);
    }

    protected override void OnItemsReplaced(int index, int removed, int added)
    {
        base.OnItemsReplaced(index, removed, added);
        CollectItemsSizes(index, added);
    }

    /// <summary>Gives each new entry one winner row's height per winner of its round.</summary>
    private void CollectItemsSizes(int index, int count)
    {
        for (var i = index; i < index + count; i++)
            SetItemSize(i, ItemTemplate.SizeDelta.Y * Math.Max(Data[i].WinnerIds?.Count ?? 0, 1));
    }

    protected override void UpdateViewsHolder(ViewHolder holder)
    {
        var round = Data[holder.ItemIndex];
        holder.Time.Text = DateTimeOffset.FromUnixTimeMilliseconds(round.EndTime).LocalDateTime.ToString("t", System.Globalization.CultureInfo.CurrentCulture);
        foreach (var row in holder.Winners)
            row.Destroy();
        holder.Winners.Clear();
        var me = GlobalVariable.User?.Id;
        var ids = round.WinnerIds ?? [];
        for (var i = 0; i < ids.Count; i++)
        {
            var info = round.Players?.Find(player => player.UserId == ids[i]);
            var hand = round.HandPiles?.Find(h => h.PlayerId == ids[i]);
            if (info is null || hand is null)
                continue;
            var own = ids[i] == me;
            var row = holder.WinnerTemplate.Copy(holder.WinnerTemplate.Parent);
            row.Active = true;
            row.Find("Border")!.Active = own;
            PlayerView.LoadHeader(row.Find("Winner/Header")?.Get<Image>(), info.UserIcon, info.UserId);
            row.Find("Winner/Name")!.Require<Label>().Text = RoundListDialog.DisplayName(info);
            row.Find("Pot")!.Require<Label>().Text = FormatUtil.Format(RoundListDialog.Take(round, ids[i]));
            row.Find("Line")!.Active = !own && i < ids.Count - 1;
            RoundListDialog.ShowCards(row.Find("Cards")!.Require<CardPile>(),
                RoundListDialog.RowCards(round, hand, own || round.CurrentTurn == GameEndRsp.ShowdownTurn));
            holder.Winners.Add(row);
        }
        holder.DetailBtn.OnClick.Set(() => UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)?.Show(round));
    }

    /// <summary>One entry's parts: when the round ended, its detail button, and the winner rows made for the round it shows.</summary>
    public sealed class ViewHolder : ItemHolder
    {
        public Label Time { get; private set; } = null!;
        public Button DetailBtn { get; private set; } = null!;

        /// <summary>The hidden row that each winner's row is a copy of.</summary>
        public Node WinnerTemplate { get; private set; } = null!;

        public List<Node> Winners { get; } = [];

        public override void CollectViews()
        {
            Time = Root.Find("Time")!.Require<Label>();
            DetailBtn = Root.Find("DetailBtn")!.Require<Button>();
            WinnerTemplate = Root.Find("Winners/Winner")!;
            WinnerTemplate.Active = false;
        }
    }
}
