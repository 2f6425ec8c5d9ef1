/*
 * Fills a recycling list with one ranking, led by a row built for the signed-in player. LoadData
 * numbers the entries, puts the own row in front and passes the result to SetItems.
 * UpdateViewsHolder then binds an entry to a row through the RankItem that RankHolder found on it.
 */
using Engine.Widgets;

namespace Game.Player.Ranks;

/// <summary>The recycled rows of one ranking, the player's own row first.</summary>
public sealed class RankAdapterView : BasicListAdapter<RankEntity, RankAdapterView.RankHolder>
{
    [NotCopied]
    private RankType _rankType;

    public RankType RankType => _rankType;

    /// <summary>Shows a ranking; the player's own row leads, numbered with the player's place or 0 when not listed.</summary>
    public void LoadData(List<RankEntity> ranks, string? mineValue, RankType rankType)
    {
        // Set before SetItems, because UpdateViewsHolder reads it while binding rows.
        _rankType = rankType;
        var user = GlobalVariable.User;
        var headFrame = GlobalVariable.UserProps.Find(prop => prop.IsUse && prop.Type == nameof(PropType.HeadFrame));
        var own = new RankEntity
        {
            Value = mineValue,
            UserId = user?.Id,
            UserIcon = user?.Avatar,
            Nickname = user?.Nickname,
            PropHeadFrame = headFrame?.PropId,
        };
        if (user?.GiftInRoom is { } gift)
            (own.GiftInRoom, own.GiftInRoomExpireTime, own.GiftInRoomOther, own.GiftInRoomOtherExpireTime) =
                (gift.GiftInRoom, gift.GiftInRoomExpireTime, gift.GiftInRoomOther, gift.GiftInRoomOtherExpireTime);
        // The list is copied, so the inserted row stays out of the caller's list, but the entries
        // are shared and their Rank is overwritten.
        List<RankEntity> rows = [.. ranks];
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Rank = i + 1;
            if (rows[i].UserId == user?.Id)
                own.Rank = i + 1;
        }
        // A listed player appears twice: someone third has the leading row, with Rank 3, and also
        // the row at index 3.
        rows.Insert(0, own);
        SetItems(rows);
        ScrollTo(0);
        foreach (var holder in VisibleItems)
            holder.Item?.PlayerAnimation();
    }

    protected override void UpdateViewsHolder(RankHolder holder)
    {
        holder.Root.Name = holder.ItemIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
        holder.Item?.SetData(Data[holder.ItemIndex], _rankType, false);
    }

    /// <summary>A row's view.</summary>
    public sealed class RankHolder : ItemHolder
    {
        public RankItem? Item { get; private set; }

        public override void CollectViews() => Item = Root.Get<RankItem>();
    }
}
