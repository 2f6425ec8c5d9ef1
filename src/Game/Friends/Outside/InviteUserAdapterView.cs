using System.Globalization;
using Engine.Graphics;
using Game.Theme;

namespace Game.Friends;

/// <summary>The invited players, one row each: avatar, id and name, and the player's two rewards.</summary>
public sealed class InviteUserAdapterView : InviteRowsView<InviteUser>
{
    /// <summary>A player with fewer than two rewards shows no reward tiles.</summary>
    protected override void Fill(Node row, InviteUser user)
    {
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
    }
}
