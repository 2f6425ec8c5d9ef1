/*
 * Loads the four rankings with one request each time the panel is shown, then fills the tabs from
 * that one reply without asking the server again. Show hides the podium and calls LoadData; a good
 * reply is kept in _rankList, fills the list through Shown, and starts LeftAnimation, which slides
 * the podium's backdrop and hands over to SetTop. SetTop owns the running podium routine and
 * replaces it when other rows are to be raised. A failed reply or network error leaves only the
 * empty notice on view.
 */
using System.Collections;
using Engine.Animation;
using Engine.Widgets;
using Game.Player.Missions;

namespace Game.Player.Ranks;

/// <summary>
/// The four rankings as tabs: a list that starts with the player's own row, and a podium whose places rise third, second, first.
/// </summary>
public sealed partial class RankPanel : Dialog
{
    public const string Key = "Lobby/Ranks/RankPanel";

    private const float PodiumStep = 0.5f;
    private const string SlideTween = "slide";

    [NotCopied]
    private RankListEntity? _rankList;

    [NotCopied]
    private bool _isFirst = true;

    [NotCopied]
    private Node? _loadingObj;

    /// <summary>
    /// The podium routine last started, kept so that SetTop can stop it before starting another.
    /// </summary>
    [NotCopied]
    private Routine? _podium;

    public Toggle Sub1Toggle { get; set; } = null!;
    public Toggle WinRateToggle { get; set; } = null!;
    public Toggle KillCountToggle { get; set; } = null!;
    public Toggle AllInCountToggle { get; set; } = null!;
    public RankAdapterView RankAdapterView { get; set; } = null!;
    public RankItem Top1 { get; set; } = null!;
    public RankItem Top2 { get; set; } = null!;
    public RankItem Top3 { get; set; } = null!;

    public RankListEntity? RankList => _rankList;

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        // Places filled at an earlier showing would otherwise stand there until the new podium
        // begins.
        foreach (var top in new[] { Top1, Top2, Top3 })
            top.Node.Active = false;
        LoadData();
    }

    public void LoadData()
    {
        _loadingObj?.Active = true;
        // Hides both halves and also the empty notice, so a notice left by a failed load is gone
        // while this one runs.
        Outline(false);
        Run(HttpManager.Instance.CreatePost<RankListEntity>(HttpManager.URL_RANK_LIST, null, reply =>
        {
            _loadingObj?.Active = false;
            if (!reply.IsOk)
            {
                Node.Part("DialogOutline/Empty")?.Active = true;
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            Outline(true);
            // Must be set before ShowSub1, because Shown does nothing while no reply is held.
            _rankList = reply.Data;
            // Marks the tab without running its handler; ShowSub1 is called directly, so the list
            // is filled even if the toggle was already on.
            Sub1Toggle.SetWithoutNotify(true);
            ShowSub1(true);
            Run(LeftAnimation());
        }, _ =>
        {
            _loadingObj?.Active = false;
            Node.Part("DialogOutline/Empty")?.Active = true;
            UIUtil.ShowNetworkError();
        }));
    }

    public void ShowSub1(bool isCheck)
    {
        if (!Shown(isCheck, _rankList?.Sub1s, RankType.Sub1) is var shown && !shown)
            return;
        if (_isFirst)
            _isFirst = false;
        else
            SetTop(_rankList?.Sub1List ?? [], RankType.Sub1);
    }

    public void ShowWinRate(bool isCheck) => ShowWithPodium(isCheck, _rankList?.WinRates, RankType.WinRate);

    public void ShowKillCount(bool isCheck) => ShowWithPodium(isCheck, _rankList?.KillCounts, RankType.KillCount);

    public void ShowAllInCount(bool isCheck) => ShowWithPodium(isCheck, _rankList?.AllInCounts, RankType.AllInCount);

    /// <summary>Fills the podium anew: third after half a second, then second, then first, a missing place skipped with its wait.</summary>
    public void SetTop(List<RankEntity> datas, RankType type)
    {
        // Without this, an earlier routine still waiting between places would go on writing its
        // rows into the same three items.
        _podium?.Stop();
        foreach (var top in new[] { Top1, Top2, Top3 })
            top.Node.Active = false;
        _podium = Run(Podium(datas, type));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Sub1Toggle.OnValueChanged.Add(ShowSub1);
        WinRateToggle.OnValueChanged.Add(ShowWinRate);
        KillCountToggle.OnValueChanged.Add(ShowKillCount);
        AllInCountToggle.OnValueChanged.Add(ShowAllInCount);
        // The spinner turns in the middle of the window's body, at its own size, while the boards load.
        _loadingObj = UIUtil.ShowLoading(Node.Part("DialogOutline") ?? Node);
        _loadingObj?.GetOrAdd<LayoutItem>().Ignore = true;
        DestroyOnClose = true;
    }

    private void ShowWithPodium(bool isCheck, RankData? board, RankType type)
    {
        // The board is known to be non-null here, since Shown returns true only for one that
        // exists.
        if (Shown(isCheck, board, type))
            SetTop(board!.Lists ?? [], type);
    }

    /// <summary>Fills the list from a board when its tab turns on and a reply is held; tabs do nothing before that.</summary>
    private bool Shown(bool isCheck, RankData? board, RankType type)
    {
        // The handlers also run with false when a tab turns off, and that call must not refill the
        // list.
        if (!isCheck || _rankList is null || board is null)
            return false;
        // This also sounds for the first tab after loading, because LoadData goes through here
        // too.
        Audio.Play(UiSounds.ButtonClick);
        RankAdapterView.LoadData(board.Lists ?? [], board.MineValue, type);
        // True for a null list as well as for an empty one.
        ShowNobody(board.Lists is not { Count: > 0 });
        return true;
    }

    /// <summary>
    /// Its wait adds to the one that opens Podium, so with three rows third place appears a second
    /// after the reply, second at 1.5 and first at 2 seconds.
    /// </summary>
    private IEnumerator LeftAnimation()
    {
        yield return Wait.Seconds(PodiumStep);
        Node.Part("DialogOutline/Left/Background/Top")?.RestartTweens(SlideTween);
        Node.Part("DialogOutline/Left/Background/Bottom")?.RestartTweens(SlideTween);
        SetTop(_rankList?.Sub1List ?? [], RankType.Sub1);
    }

    /// <summary>
    /// Takes rows ordered best first: place 3 reads rows[2]. With two rows, third is passed over at
    /// once, second rises after half a second and first half a second later; with no rows nothing
    /// rises.
    /// </summary>
    private IEnumerator Podium(List<RankEntity> rows, RankType type)
    {
        yield return Wait.Seconds(PodiumStep);
        foreach (var (place, item) in new[] { (3, Top3), (2, Top2), (1, Top1) })
        {
            if (rows.Count < place)
                continue;
            item.SetData(rows[place - 1], type, true);
            item.Node.Active = true;
            item.PlayerAnimation();
            // Nothing follows first place, so the routine ends there without a wait.
            if (place > 1)
                yield return Wait.Seconds(PodiumStep);
        }
    }

    private void ShowNobody(bool nobody)
    {
        Node.Part("DialogOutline/Left/Background")?.Active = !nobody;
        Node.Part("DialogOutline/Left/Nobody")?.Active = nobody;
    }

    private void Outline(bool shown)
    {
        Node.Part("DialogOutline/Empty")?.Active = false;
        Node.Part("DialogOutline/Left")?.Active = shown;
        Node.Part("DialogOutline/Right")?.Active = shown;
    }
}
