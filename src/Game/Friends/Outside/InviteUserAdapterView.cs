using System.Globalization;
using Engine.Graphics;
using Game.Theme;

namespace Game.Friends;

/// <summary>The invited players, one row each: avatar, id and name, and the player's two rewards.</summary>
public sealed class InviteUserAdapterView : AdapterView<InviteUser>
{
    public void LoadData(List<InviteUser> users) => Refresh(users);

    protected override List<InviteUser>? GetData() => Data;

    /// <summary>A copy of the row template; a player with fewer than two rewards shows no reward tiles.</summary>
    protected override Node? CreateItemView(Node? itemView, InviteUser user, int position)
    {
        if (itemView is null)
            return null;
        var row = itemView.Copy(null);
        row.Active = true;
        if (row.Find("Header/Image")?.Get<Image>() is { } head)
        {
            head.Sprite = ArtSprites.Avatar(user.UserId);
            HttpManager.Instance.LoadImage(user.Avatar, head);
        }
        row.Find("ID")?.Get<Label>()?.Text = user.UserId.ToString(CultureInfo.InvariantCulture);
        row.Find("Name")?.Get<Label>()?.Text = user.Nickname ?? "";
        var rewards = user.Rewards is { Count: > 1 } two ? two : null;
        foreach (var (name, at) in (ReadOnlySpan<(string, int)>)[("Reward1", 0), ("Reward2", 1)])
        {
            if (row.Find(name) is not { } tile)
                continue;
            tile.Active = rewards is not null;
            if (rewards is not null)
                tile.Get<RewardItem>()?.SetData(rewards[at]);
        }
        return row;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (UseCoroutine, LoadOnStart) = (false, false);
    }
}
