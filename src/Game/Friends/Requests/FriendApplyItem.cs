using Engine.Graphics;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>What a sent and a received request row share: the request they show, its answer labels and taking the row away.</summary>
public abstract class FriendApplyItem : FriendBaseItem
{
    protected const string ExpireCall = "expire";

    public Label? ExpireTimeText { get; set; }
    public Label? StatusAcceptText { get; set; }
    public Label? StatusRefuseText { get; set; }
    public Label? StatusPendingText { get; set; }

    /// <summary>Set by the list: takes this row away.</summary>
    public Action? OnRemove { get; set; }

    public FriendsApply? Request { get; private set; }

    public abstract void Refresh(FriendsApply data);

    public void ExpireItem() => OnRemove?.Invoke();

    /// <summary>Keeps the request and draws its player, and whether it was accepted or refused once answered.</summary>
    protected void ShowRequest(FriendsApply data)
    {
        Request = data;
        Refresh(new FriendRow { UserId = data.UserId, Nickname = data.Nickname, Avatar = data.Avatar });
        if (data.Status != 0)
        {
            StatusAcceptText?.Node.Active = data.Status == (int)FriendsManager.ApproveType.Agreed;
            StatusRefuseText?.Node.Active = data.Status == (int)FriendsManager.ApproveType.Refused;
        }
    }

    // Rows are filled before they first run; the creation step hides everything, so the start draws the request again.
    protected override void OnStart()
    {
        if (Request is { } data)
            Refresh(data);
        else
            base.OnStart();
    }
}
