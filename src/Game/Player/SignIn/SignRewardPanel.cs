using System.Collections;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Missions;
using Game.Theme;

namespace Game.Player.SignIn;

/// <summary>
/// Today's video reward of the sign-in, shown as a reward card that stays until the player claims it, with or without the video.
/// </summary>
public sealed class SignRewardPanel : RewardAnimationPanel
{
    private const float CloseDelaySeconds = 4;

    [NotCopied]
    private MissionEntity? _mission;

    public Node OwnContent { get; set; } = null!;
    public Node CloseBtn { get; set; } = null!;
    public bool AutoShow { get; set; }

    /// <summary>Told whether a successful claim was made with a video.</summary>
    public Action<bool>? OnReward { get; set; }

    public void Show(GoodsEntity goods, MissionEntity? task)
    {
        _mission = task;
        Show(goods);
        Run(ShowClose());
    }

    public void WatchAd()
    {
        if (_mission is not { } mission)
            return;
        GameEvent.FireAdButtonClickForTaskReward(mission.ConfigId);
        GameEvent.FireSignInClick(true, mission.CurrentProgress, false, AutoShow);
        LobbyManager.OpenAds(() =>
        {
            GameEvent.FireAdRewardForTaskReward(mission.ConfigId);
            GetRewards(true);
        }, true, false);
    }

    public void GetRewards(bool watchAds)
    {
        if (_mission is not { } mission)
            return;
        Audio.Play(UiSounds.ButtonClick);
        if (!watchAds)
            GameEvent.FireSignInClick(false, mission.CurrentProgress, false, AutoShow);
        MissionClaims.ClaimFrom(this, mission, watchAds, () => OnReward?.Invoke(watchAds));
    }

    public override IEnumerator AfterShow()
    {
        yield return Wait.NextFrame;
        // The card waits for one of the panel's buttons, not for a tap, and the buttons stand where the line would be.
        Current?.Find(HintName)?.Active = false;
        OwnContent.Active = true;
        GameEvent.FireAdButtonViewForTaskReward(_mission?.ConfigId);
    }

    /// <summary>The reward is only offered here: the balances stay as they are until a claim credits it.</summary>
    protected override bool Credited => false;

    /// <summary>
    /// A tap on the card does nothing: it would stop the card before its buttons show, or end the offer without a claim.
    /// </summary>
    public override void Skip(long goldCount, long diamondCount, string? propName, long oldGoldCount, long oldDiamondCount, bool isMultiple)
    {
    }

    /// <summary>The card stays until the panel closes.</summary>
    public override IEnumerator DestroyReward(string name, bool isMultiple)
    {
        yield break;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OwnContent.Active = false;
        CloseBtn.Active = false;
    }

    private IEnumerator ShowClose()
    {
        yield return Wait.Seconds(CloseDelaySeconds);
        CloseBtn.Active = true;
    }

    /// <summary>The third day's video reward, offered as it is after the day's sign-in.</summary>
    [Sample(SignPanel.SignRewardPanelKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var mission = SignPanel.SampleMission();
        var panel = UIUtil.CreateDialog<SignRewardPanel>(SignPanel.SignRewardPanelKey)!;
        panel.Show(mission.GoodsList![7 + mission.CurrentProgress - 1], mission);
        return panel.Node;
    }

    [Template(SignPanel.SignRewardPanelKey)]
    internal static Node Build(SignRewardPanel panel)
    {
        var root = BuildFrame(panel);
        var watch = Ui.Button("Watch for More", panel.WatchAd, ButtonKind.Main, Icon.Video).Named("WatchBtn");
        // This panel offers the video's reward, so watching is its one main action.
        var claim = Ui.Button("Claim", () => panel.GetRewards(false), ButtonKind.Second).Named("ClaimBtn");
        panel.OwnContent = Ui.Row(Space.L, claim.Node, watch.Node).Named("OwnContent").Justified(Justify.Center);
        (panel.OwnContent.AnchorMin, panel.OwnContent.AnchorMax, panel.OwnContent.Pivot) = (new(0.5f, 0), new(0.5f, 0), new(0.5f, 0));
        panel.OwnContent.AnchoredPosition = new(0, 120);
        panel.CloseBtn = Ui.CloseButton(panel.Close);
        return root.With(panel.OwnContent, panel.CloseBtn);
    }
}
