/*
 * Posts a report on another player and keeps the running count of reports. The base dialog draws
 * the prompt, reasons and counter from the overrides here, while SubmitData checks the reason,
 * posts, updates the count and closes the dialog on success.
 */
namespace Game.Player.Reports;

/// <summary>Reports another player to the operator for a configured reason.</summary>
public sealed partial class AddReportDialog : ComplaintDialog
{
    public const string Key = "Lobby/Report/AddReportDialog";

    /// <summary>As the server last counted them, plus those sent since; shared by every report dialog.</summary>
    private static int _lastData;

    public static int LastData => _lastData;

    protected override string CountPath => HttpManager.URI_REPORT_COUNT;
    protected override int Count { get => _lastData; set => _lastData = value; }
    protected override int Limit => GlobalVariable.Config?.GetReportConfig()?.Limit ?? 0;
    protected override IReadOnlyList<ComplaintReason>? Reasons => GlobalVariable.Config?.GetReportConfig()?.Reasons;
    protected override string Prompt => "Report {0} for";

    /// <summary>
    /// Returns the dialog so that a caller can attach its own Closed handler; null when none could
    /// be created.
    /// </summary>
    public static AddReportDialog? CreateAndShow(string userId, string userName)
    {
        var dialog = UIUtil.CreateDialog<AddReportDialog>(Key);
        dialog?.Show(userId, userName);
        return dialog;
    }

    public void SubmitData()
    {
        // A reason is required here, and Reason stays null until the player changes the dropdown's
        // choice.
        if (string.IsNullOrEmpty(Reason))
        {
            UIUtil.ShowTip(ConstMessage.CHOOSE_A_REASON);
            return;
        }
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_REPORT_ADD, new JsonObject { ["targetUserId"] = TargetUserId, ["reason"] = Reason }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            UIUtil.ShowDone();
            // Counted before the check for a living dialog, because the count is shared and the
            // report has been accepted either way.
            _lastData++;
            if (!IsAlive)
                return;
            RefreshData();
            // Set before Close, and only after an accepted report; a dialog dismissed unsent never
            // gets here.
            DialogData = true;
            Close();
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        AddBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            SubmitData();
        });
    }
}
