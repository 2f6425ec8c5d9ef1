/*
 * Loads and shows the user's matches for a range of days. Show fills the day choice and calls
 * LoadData, and OnRangeChanged moves the range and calls it again. A good answer goes to
 * ShowTotals and Refresh, a refusal or network error to ShowFailure. OnCreate has to run before
 * the first load, because it makes the loading node and keeps the empty state's usual text, which
 * a failure overwrites.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>The player's finished private matches over a chosen range of days, with the count and the total score.</summary>
public sealed partial class RecordPanel : Dialog
{
    public const string Key = "Lobby/FriendRoom/RecordPanel";
    public const string DetailKey = "Lobby/FriendRoom/RecordDetailPanel";
    private const string DayFormat = "yyyy-MM-dd";

    /// <summary>
    /// The end is the day after the last one wanted, so today alone runs from Day(0) to Day(1).
    /// </summary>
    private string _startTime = Day(0);
    private string _endTime = Day(1);
    private Node? _loadingObj;
    private string _emptyText = "";

    public Label? TotalText { get; set; }
    public Label? ScorePlusText { get; set; }
    public Label? ScoreMinusText { get; set; }
    public DropDown? DatePicker { get; set; }
    public RecordAdapterView? RecordAdapterView { get; set; }
    public Node? EmptyView { get; set; }
    public Node? LoadingParent { get; set; }

    public (string Start, string End) Range => (_startTime, _endTime);

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        if (DatePicker is { } picker)
        {
            picker.ClearOptions();
            picker.AddOptions(["Today".Translate(), "Yesterday".Translate(), "Last 7 days".Translate()]);
            picker.OnValueChanged.Set(OnRangeChanged);
        }
        LoadData();
    }

    /// <summary>
    /// On 2026-12-28, option 2 gives 2026-12-22 to 2026-12-29, which is seven days with today. An
    /// unknown option keeps the range but still reloads.
    /// </summary>
    public void OnRangeChanged(int option)
    {
        (_startTime, _endTime) = option switch
        {
            0 => (Day(0), Day(1)),
            1 => (Day(-1), Day(0)),
            2 => (Day(-6), Day(1)),
            _ => (_startTime, _endTime),
        };
        LoadData();
    }

    public void LoadData()
    {
        _loadingObj?.Active = true;
        var body = new JsonObject { ["uid"] = GlobalVariable.User?.Id, ["startTime"] = _startTime, ["endTime"] = _endTime };
        // The first callback takes server answers, refusals included, and the second takes network
        // failures. Each must hide the loading node itself.
        Run(HttpManager.Instance.CreatePost<List<RecordEntity>>(ApiPaths.URL_RECORD_LIST, body, reply =>
        {
            _loadingObj?.Active = false;
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                ShowFailure(string.IsNullOrEmpty(reply.Msg) ? ConstMessage.API_HANDLE_ERROR_TIP : string.Format(CultureInfo.InvariantCulture, ConstMessage.API_HANDLE_ERROR, reply.Msg.Translate()));
                return;
            }
            // The totals travel in Extra, apart from the matches in Data; if they cannot be read,
            // the header keeps its earlier figures.
            if (JsonUtil.FromJson<RecordStatisticsEntity>(reply.Extra) is { } total)
                ShowTotals(total);
            // An answer without data counts as no matches and brings up the empty state.
            Refresh(reply.Data ?? []);
        }, _ =>
        {
            _loadingObj?.Active = false;
            UIUtil.ShowNetworkError();
            ShowFailure(ConstMessage.API_NETWORK_ERROR);
        }));
    }

    /// <summary>The header's count of matches and their summed score in plain digits, the gain's text shown for a gain or nothing.</summary>
    public void ShowTotals(RecordStatisticsEntity total)
    {
        TotalText?.Text = total.GameCount.ToString(CultureInfo.InvariantCulture);
        ScorePlusText?.Text = "+" + total.TotalScore.ToString(CultureInfo.InvariantCulture);
        ScoreMinusText?.Text = total.TotalScore.ToString(CultureInfo.InvariantCulture);
        ScorePlusText?.Node.Active = total.TotalScore >= 0;
        ScoreMinusText?.Node.Active = total.TotalScore < 0;
    }

    public void Refresh(List<RecordEntity> records)
    {
        _loadingObj?.Active = false;
        RecordAdapterView?.Refresh(records);
        // Puts the usual words back, since an earlier failure may have left its error text here.
        EmptyText?.Text = _emptyText;
        EmptyView?.Active = records.Count == 0;
    }

    /// <summary>
    /// The empty state is hidden most of the time, so the search has to include inactive nodes.
    /// </summary>
    private Label? EmptyText => EmptyView?.GetInChildren<Label>(includeInactive: true);

    // A failed load keeps the matches the list shows; an empty list says why it stays empty, in the words of the tip.
    private void ShowFailure(string text)
    {
        if (RecordAdapterView is { ItemViews.Count: > 0 })
            return;
        EmptyText?.Text = text;
        EmptyView?.Active = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken before any load can fail, while the label still holds the text that Build gave it.
        _emptyText = EmptyText?.Text ?? "";
        if (LoadingParent is not null)
            _loadingObj = UIUtil.ShowLoading(LoadingParent);
        _loadingObj?.Active = false;
    }

    /// <summary>
    /// Counts from the local date, with negative offsets going back. The invariant culture keeps
    /// the request's dates in one form whatever the device's language.
    /// </summary>
    private static string Day(int offset) => Time.LocalNow.Date.AddDays(offset).ToString(DayFormat, CultureInfo.InvariantCulture);
}
