/*
 * Sends a block request for another player and then leads on through the follow-up dialogs.
 * ComplaintDialog supplies the prompt, reason list and counter, and reads this class's overrides
 * for path, limit and wording. SubmitData posts the block; confirming the success alert closes
 * this dialog and either asks about changing tables at once or first opens AddReportDialog and
 * asks when that closes. ChangeTable leaves the room and joins a new match from the leave handler.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;

namespace Game.Player.Reports;

/// <summary>
/// Keeps another player out of the player's matchmade tables for some days, optionally reports them too, and offers to move to
/// another table at once.
/// </summary>
public sealed partial class AddMatchBlacklistDialog : ComplaintDialog
{
    public const string Key = "Lobby/MatchBlacklist/AddMatchBlacklistDialog";

    /// <summary>
    /// Static, so the count outlives the dialog and a reply can still store it after the dialog is
    /// gone.
    /// </summary>
    private static int _lastData;

    public Label? ExpireTipTxt { get; set; }
    public Button? AddAndReportBtn { get; set; }

    public static int LastData => _lastData;

    protected override string CountPath => HttpManager.URI_MATCH_BLACKLIST_COUNT;
    protected override int Count { get => _lastData; set => _lastData = value; }
    /// <summary>
    /// Without a configuration the limit reads as 0.
    /// </summary>
    protected override int Limit => Config?.Limit ?? 0;
    protected override IReadOnlyList<ComplaintReason>? Reasons => Config?.Reasons;
    protected override string Prompt => "Keep {0} away from your tables?";

    private static MatchBlacklistConfig? Config => GlobalVariable.Config?.GetMatchBlacklistConfig();

    public static void CreateAndShow(string userId, string userName) => UIUtil.CreateDialog<AddMatchBlacklistDialog>(Key)?.Show(userId, userName);

    /// <summary>
    /// The reason is optional here: with none chosen the body simply lacks the field.
    /// </summary>
    public void SubmitData(bool showReport)
    {
        var body = new JsonObject { ["targetUserId"] = TargetUserId };
        if (!string.IsNullOrEmpty(Reason))
            body["reason"] = Reason;
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<int>(HttpManager.URI_MATCH_BLACKLIST_ADD, body, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            // The server answers with the new count, so it is stored as it is rather than added
            // to.
            _lastData = reply.Data;
            if (IsAlive)
                RefreshData();
            // Copied out because the alert's callback closes this dialog before it opens the
            // report.
            var (userId, userName) = (TargetUserId, TargetUserName);
            UIUtil.ShowAlert(ConstMessage.API_DONE_OK, () =>
            {
                if (IsAlive)
                    Close();
                if (!showReport)
                {
                    AskToChangeTable();
                    return;
                }
                // If the report dialog can't be created, the question about changing tables isn't
                // asked.
                if (AddReportDialog.CreateAndShow(userId, userName) is { } report)
                {
                    // The argument is ignored, so the question follows whether the report was sent
                    // or dismissed.
                    report.Closed = _ =>
                    {
                        AskToChangeTable();
                        return true;
                    };
                }
            });
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>Only at a matchmade table, so that no pending move waits for some later room.</summary>
    public static void AskToChangeTable()
    {
        if (!GlobalVariable.IsInRoom || RoomManager.Room is not { RoomType: RoomTypes.Arrangement })
            return;
        UIUtil.ShowAlert("Do you want to change a table?".Translate(), ChangeTable, showCancel: true);
    }

    /// <summary>Leaves this table; once the leave is handled, asks for another matchmade table of the same game.</summary>
    public static void ChangeTable()
    {
        // Read before leaving, so that the request names the table being left. The room may be
        // null by the time the alert is confirmed; then ChangeRoom is false and no room id is
        // sent.
        var room = RoomManager.Room;
        var para = new JoinMatchRoomPara { RealGameId = RoomManager.RealGameId, ChangeRoom = room is not null, RoomId = room?.RoomId, AutoWatch = true };
        RoomNet.LeaveRoom();
        // Assigned rather than added, so it replaces a handler set earlier.
        RoomManager.OnLeaveRoom = () => RoomNet.JoinMatchRoom(para);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            SubmitData(false);
        });
        AddAndReportBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            SubmitData(true);
        });
    }

    protected override void OnStart()
    {
        // Set before the base method, which fills the reasons and asks for the count.
        if (ExpireTipTxt is { } expire)
            expire.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "The player stays away from your tables for {0} days".Translate(), Config?.ExpireDays ?? 0);
        base.OnStart();
    }
}
