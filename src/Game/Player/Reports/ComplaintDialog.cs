using Engine.Graphics;
using Engine.Widgets;

namespace Game.Player.Reports;

/// <summary>
/// What the report and blacklist dialogs share: the prompt with the other player's name, the configured reasons in a list, and the
/// count of entries made against its limit, asked of the server at each opening.
/// </summary>
public abstract class ComplaintDialog : Dialog
{
    [NotCopied]
    private string? _reason;

    public Label? TipTxt { get; set; }
    public Label? LimitInfo { get; set; }
    public DropDown? ReasonDropdown { get; set; }
    public Button? AddBtn { get; set; }

    public string TargetUserId { get; private set; } = "";
    public string TargetUserName { get; private set; } = "";

    /// <summary>What the chosen reason sends; none until the player changes the choice.</summary>
    public string? Reason => _reason;

    protected abstract string CountPath { get; }
    protected abstract int Count { get; set; }
    protected abstract int Limit { get; }
    protected abstract IReadOnlyList<ComplaintReason>? Reasons { get; }

    public void Show(string userId, string userName)
    {
        base.Show(true);
        (TargetUserId, TargetUserName) = (userId, userName);
        if (TipTxt is { } tip)
            tip.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, Prompt.Translate(), userName.AsNickName());
        RefreshData();
    }

    /// <summary>The translated prompt, with the player's name as its argument.</summary>
    protected abstract string Prompt { get; }

    public void LoadData() => Run(HttpManager.Instance.CreatePost<int>(CountPath, null, reply =>
    {
        if (!reply.IsOk)
        {
            UIUtil.ShowHandleError(reply.Msg);
            return;
        }
        Count = reply.Data;
        RefreshData();
    }));

    public void RefreshData() => LimitInfo?.Text = $"{Count}/{Limit}";

    public override void OnPause(Dialog? dialog)
    {
        base.OnPause(dialog);
        ReasonDropdown?.Hide();
    }

    protected override void OnStart()
    {
        if (ReasonDropdown is { } dropdown && Reasons is { } reasons)
        {
            dropdown.ClearOptions();
            dropdown.AddOptions(reasons.Select(reason => ("Match_Blacklist_Reason_Name_" + reason.Id).Translate("Config", reason.SubmitContent ?? "")));
            dropdown.OnValueChanged.Set(index => _reason = index < reasons.Count ? reasons[index].SubmitContent : null);
        }
        LoadData();
    }
}
