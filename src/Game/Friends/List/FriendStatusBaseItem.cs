/*
 * Shows a friend's presence on a list row by switching on one of three status nodes and filling in
 * the game name and icon to match. OnCreate gathers whichever parts the row was given into two
 * lists, and Refresh hides and recolours through those lists, so the parts must be assigned before
 * OnCreate runs. The new mark is kept apart in a flag, because OnCreate hides its tag and OnStart
 * has to restore it.
 */
using Engine.Graphics;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>A friend row that tells where the friend is: offline since when, in the lobby, at which table, on which machine.</summary>
public class FriendStatusBaseItem : FriendBaseItem
{
    public const long FreshOnlineSeconds = 120;

    [NotCopied]
    private readonly List<Node> _status = [];

    [NotCopied]
    private readonly List<Label> _statusColorTexts = [];

    private bool _isNew;

    public Image? GameIcon { get; set; }
    public Label? GameName { get; set; }
    public Node? StatusLobby { get; set; }
    public Label? StatusOffline { get; set; }
    public Node? StatusGame { get; set; }
    public Node? TagNew { get; set; }
    public Node? TagOnline { get; set; }

    /// <summary>The presence text of an offline friend: how long ago, by the time of the last connection.</summary>
    public static string OfflineText(long onlineTime)
    {
        if (onlineTime == 0)
            return "Offline".Translate();
        // The times are in milliseconds and the result in whole seconds, so 90,500 ms ago gives
        // 90. A time ahead of the local clock would come out negative and counts as 0 instead.
        var seconds = Math.Max(0, (Time.UnixMilliseconds - onlineTime) / 1000);
        return FormatTimeUtil.FormatTime(seconds, TimeUnit.SECONDS) + " " + "AGO".Translate();
    }

    public override void Refresh(FriendRow data)
    {
        base.Refresh(data);
        GameName?.Text = "";
        foreach (var node in _status)
            node.Active = false;
        if (data.Online)
        {
            foreach (var text in _statusColorTexts)
                text.Color = StatusOnlineColor;
            // An empty room id counts as no room. The slot id then decides: empty means the lobby,
            // anything else a machine.
            if (data.RoomInfo is { RoomId: { Length: > 0 } } room)
            {
                StatusGame?.Active = true;
                GameName?.Text = FriendGames.RoomTitle(room.GameId, room.RoomType, room.RealGameId);
                GameIcon?.Sprite = FriendGames.GameIcon(room.GameId);
            }
            else if (string.IsNullOrEmpty(data.SlotId))
            {
                StatusLobby?.Active = true;
            }
            else
            {
                StatusGame?.Active = true;
                GameName?.Text = FriendGames.SlotTitle(data.SlotId);
                GameIcon?.Sprite = FriendGames.SlotIcon();
            }
            // OnlineTime is in milliseconds, hence the division. A connection 119 seconds old
            // still earns the tag, one 120 seconds old does not.
            TagOnline?.Active = Time.UnixSeconds - data.OnlineTime / 1000 < FreshOnlineSeconds;
        }
        else
        {
            if (StatusOffline is not null)
            {
                StatusOffline.Node.Active = true;
                StatusOffline.Text = OfflineText(data.OnlineTime);
            }
            foreach (var text in _statusColorTexts)
                text.Color = StatusOfflineColor;
            TagOnline?.Active = false;
        }
    }

    public void SetNewTag()
    {
        _isNew = true;
        TagNew?.Active = true;
    }

    // Rows are filled before they first run, so the mark set then is put back after the creation step hid it.
    protected override void OnStart()
    {
        base.OnStart();
        TagNew?.Active = _isNew;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OfType drops the parts that are null, so the loops over both lists need no null checks.
        _status.AddRange(new[] { StatusOffline?.Node, StatusLobby, StatusGame }.OfType<Node>());
        _statusColorTexts.AddRange(new[] { GameName, StatusOffline, UserIdText, UserNameText }.OfType<Label>());
        TagNew?.Active = false;
        TagOnline?.Active = false;
        foreach (var node in _status)
            node.Active = false;
    }
}
