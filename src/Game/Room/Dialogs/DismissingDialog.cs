using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The vote on disbanding a private room: a row per seated player with the vote, the time left, and Agree and Refuse for a player who
/// still has a vote. The server counts the votes; the sheet only shows them and sends the player's own.
/// </summary>
public partial class DismissingDialog : Dialog
{
    public const string Key = "Game/Room/Prefabs/DismissingDialog";

    /// <summary>How long before its close the sheet starts to fade.</summary>
    private const float CloseFadeSeconds = 0.2f;

    private readonly Dictionary<string, Node> _items = [];
    private List<string> _playerIds = [];
    private List<string> _agreeIds = [];
    private List<string> _disagreeIds = [];
    private string? _applicationId;
    private float _holdBeforeClose;

    public Node? PlayerListRoot { get; set; }
    public Node? PlayerListItemTemplate { get; set; }
    public Core.Timer? LeftTimeTimer { get; set; }
    public Button? CloseBtn { get; set; }
    public Button? AgreeBtn { get; set; }
    public Button? RefuseBtn { get; set; }

    public void Show(DismissingInfo info)
    {
        Show(true);
        _applicationId = info.ApplicantId;
        // The record's own lists, so that the votes recorded here are the room record's too.
        _agreeIds = info.AgreeIds ??= [];
        _disagreeIds = info.DisagreeIds ??= [];

        var seated = PlayerViewGroup.Instance?.GetInSeatPlayers() ?? [];
        _playerIds = seated.ConvertAll(static seat => seat.PlayerId ?? "");
        PlayerListItemTemplate?.Active = false;
        foreach (var seat in seated)
            AddRow(seat);

        var left = info.Timeout > 0
            ? (int)((info.StartTime + info.Timeout * 1000L - Time.UtcNow.ToUnixTimeMilliseconds()) / 1000)
            : 0;
        LeftTimeTimer?.StartCount(left);

        var me = GlobalVariable.User?.Id;
        var canVote = me is not null && _playerIds.Contains(me) && me != _applicationId && !_agreeIds.Contains(me)
            && !_disagreeIds.Contains(me);
        ShowVoteButtons(canVote);
        if (!canVote)
            return;
        AgreeBtn?.OnClick.Set(() => RoomNet.DismissingVoting(true));
        RefuseBtn?.OnClick.Set(() => RoomNet.DismissingVoting(false));
    }

    /// <summary>
    /// Closes <paramref name="seconds"/> from now, after a failed vote. The sheet stays as it is until just before it closes, so that
    /// the refusal that ended the vote can be read: a close that faded at once would take the sheet away before the refusal shows.
    /// </summary>
    public void CloseAfterFailedVote(float seconds)
    {
        _holdBeforeClose = seconds;
        WaitAndClose(seconds);
    }

    public override void PlayDialogAnimation(bool show)
    {
        if (show || _holdBeforeClose <= 0)
        {
            base.PlayDialogAnimation(show);
            return;
        }
        var hold = Math.Max(_holdBeforeClose - CloseFadeSeconds, 0);
        _holdBeforeClose = 0;
        After(hold, () => base.PlayDialogAnimation(false));
    }

    /// <summary>Records a vote that the server accepted.</summary>
    public void SetResult(string? userId, bool agreed)
    {
        if (userId is null)
            return;
        (agreed ? _agreeIds : _disagreeIds).Add(userId);
        if (_items.TryGetValue(userId, out var row))
            ShowState(row, agreed ? Vote.Agree : Vote.Refuse);
        if (userId == GlobalVariable.User?.Id)
            ShowVoteButtons(false);
    }

    private enum Vote { Voting, Agree, Refuse }

    private void AddRow(PlayerView seat)
    {
        if (PlayerListItemTemplate is null || PlayerListRoot is null || seat.PlayerId is not { } id)
            return;
        var row = PlayerListItemTemplate.Copy(PlayerListRoot);
        row.Active = true;
        PlayerView.LoadHeader(row.Find("Header")?.Get<Image>(), seat.PlayerIcon, id);
        if (row.Find("Name")?.Get<Label>() is { } name)
        {
            name.RichText = false;
            name.Text = Friends.AppFriends.NameWithRemark(id, seat.PlayerName);
        }
        row.Find("Id")?.Get<Label>()?.Text = id;
        ShowState(row, id == _applicationId || _agreeIds.Contains(id) ? Vote.Agree : _disagreeIds.Contains(id) ? Vote.Refuse : Vote.Voting);
        _items[id] = row;
    }

    private static void ShowState(Node row, Vote vote)
    {
        row.Find("Status/Voting")?.Active = vote == Vote.Voting;
        row.Find("Status/Agree")?.Active = vote == Vote.Agree;
        row.Find("Status/Refuse")?.Active = vote == Vote.Refuse;
    }

    private void ShowVoteButtons(bool show)
    {
        AgreeBtn?.Node.Active = show;
        RefuseBtn?.Node.Active = show;
        CloseBtn?.Node.Active = !show;
    }
}
