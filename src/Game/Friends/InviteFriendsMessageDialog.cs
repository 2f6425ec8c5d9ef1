/*
 * Shows one invitation and sends the player's answer to it. Show fills the widgets and keeps the
 * game and room id, which Accept and Refuse read later, so it has to run before either button is
 * pressed. Accept goes through GameManager to join the room, while Refuse reports to the inviter's
 * side through RoomNet and then closes the dialog.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>An outside friend's invitation to a table: who, the game, its stakes and buy-in, to accept or refuse.</summary>
public sealed partial class InviteFriendsMessageDialog : Dialog
{
    private GameEntity? _data;
    private string? _roomId;

    public Image? UserIconImage { get; set; }
    public Label? UserNameText { get; set; }
    public Label? RoomType { get; set; }
    public Label? BasicPoint { get; set; }
    public Label? TakeValue { get; set; }
    public Button? CloseBtn { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }

    public void Show(Friend friend, GameEntity data, string roomId)
    {
        Show(true);
        (_data, _roomId) = (data, roomId);
        friend.LoadAvatar(UserIconImage);
        // The player's own remark for the friend wins over the third-party name; with neither, the
        // label is blank.
        UserNameText?.Text = string.IsNullOrEmpty(friend.Remark) ? friend.ThirdName ?? "" : friend.Remark;
        RoomType?.Text = (data.Name ?? "").Translate().ToUpperInvariant();
        var session = data.GetSession();
        // Stakes are the basic point and its double: 500 gives 500/1000, and a missing session
        // gives 0/0. The cast comes first, so the doubling is done in long.
        var point = (long)(session?.BasicPoint ?? 0);
        BasicPoint?.Text = $"{FormatUtil.Format(point)}/{FormatUtil.Format(2 * point)}";
        TakeValue?.Text = $"{FormatUtil.Format(session?.MinTakeGold ?? 0)}/{FormatUtil.Format(session?.MaxTakeGold ?? 0)}";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AcceptBtn?.OnClick.Add(Accept);
        // Closing counts as refusing, so the room hears of it either way.
        CloseBtn?.OnClick.Add(Refuse);
        RefuseBtn?.OnClick.Add(Refuse);
    }

    private void Accept()
    {
        Audio.Play(UiSounds.ButtonClick);
        var me = FriendsManager.Instance.Me;
        GameManager.StartArrangementGameForce(
            new JoinMatchRoomPara { AutoWatch = true, RealGameId = _data?.Id, RoomId = _roomId, ThirdType = me?.ThirdType, ThirdId = me?.ThirdId },
            force: true);
    }

    private void Refuse()
    {
        Audio.Play(UiSounds.ButtonClick);
        var me = FriendsManager.Instance.Me;
        // The same request type carries the refusal, told apart by its Refuse flag; it is sent
        // before Close.
        RoomNet.InviteFriends(new InviteFriendsPara { ThirdType = me?.ThirdType, ThirdId = me?.ThirdId, Refuse = true, RoomId = _roomId });
        Close();
    }
}
