using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Missions;

namespace Game.Player.SignIn;

/// <summary>
/// The daily sign-in: seven day slots with what each gives, marks for the days signed, today and tomorrow, and the two claims of
/// today: the day reward, and the reward of a watched video.
/// </summary>
public sealed partial class SignPanel : Dialog
{
    public const string Key = "Lobby/Missions/SignPanel";
    public const string SignRewardPanelKey = "Lobby/Missions/SignRewardPanel";

    private const float FlySeconds = 0.5f;
    private const int FlyOrder = 999;

    [NotCopied]
    private MissionEntity? _mission;

    [NotCopied]
    private GoodsEntity? _currentGoodsForAds;

    public Button GetBtn { get; set; } = null!;
    public Node AwardsContainer { get; set; } = null!;
    public Button AdsBtn { get; set; } = null!;

    /// <summary>Opened by the lobby's queue rather than by the player; only the analytics source follows it.</summary>
    public bool AutoShow { get; set; }

    public MissionEntity? Mission => _mission;

    /// <summary>The lobby opens the panel with the "login" mission, or none, as its data.</summary>
    public override void Show(bool silent = true) => Show(DialogData as MissionEntity);

    public void Show(MissionEntity? data)
    {
        base.Show(true);
        _mission = data ?? GlobalVariable.Missions?.Find(mission => mission.Type == "login");
        if (_mission is not { } mission)
            return;
        var waiting = mission.RewardStatus == "1";
        GetBtn.Interactable = waiting;
        var adsTaken = JsonUtil.FromJson<JsonObject>(mission.Data)?["watchAds"]?.ToString();
        AdsBtn.Interactable = string.IsNullOrEmpty(mission.Data) ? waiting : adsTaken == "0";
        AdsBtn.Node.Active = true;

        var goods = mission.GoodsList ?? [];
        var progress = mission.CurrentProgress;
        for (var i = 0; i < AwardsContainer.ChildCount; i++)
        {
            var slot = AwardsContainer.Children[i];
            slot.Show("Finish", i < progress);
            slot.Show("Tag_Today", i + 1 == progress);
            slot.Show("Text_Tomorrow", i == progress || (i == 0 && progress == 7));
            var today = i + 1 == progress;
            if (i < goods.Count)
                DrawGoods(slot, goods[i], today);
            if (today)
            {
                _currentGoodsForAds = i + goods.Count / 2 < goods.Count ? goods[i + goods.Count / 2] : null;
                slot.Show("Current", waiting);
                if (waiting)
                    slot.Show("Finish", false);
                else if (mission.RewardStatus == "2")
                    slot.Show("Finish", true);
            }
            if (waiting)
                slot.Show("Text_Tomorrow", false);
            else if (mission.RewardStatus == "2")
                slot.Show("Tag_Today", false);
        }
        if (waiting)
            GameEvent.FireAdButtonViewForTaskReward(mission.ConfigId);
        GameEvent.FireSignInScreenView(progress, waiting, AutoShow);
    }

    /// <summary>Claims today's reward, or with <paramref name="watchAds"/> today's video reward.</summary>
    public void GetRewards(bool watchAds)
    {
        if (_mission is not { } mission || GlobalVariable.User is null)
            return;
        if (!watchAds)
            GameEvent.FireSignInClick(false, mission.CurrentProgress, true, AutoShow);
        StopAll();
        Audio.Play(UiSounds.ButtonClick);
        MissionClaims.ClaimFrom(this, mission, watchAds);
    }

    /// <summary>Offers today's video reward as a reward card of its own; a claim there closes this panel or spends its day reward.</summary>
    public SignRewardPanel? ShowAutoReward()
    {
        if (_currentGoodsForAds is not { } goods || UIUtil.CreateDialog<SignRewardPanel>(SignRewardPanelKey) is not { } panel)
            return null;
        panel.AutoShow = AutoShow;
        panel.OnReward = withAd =>
        {
            if (withAd)
                Close();
            else
                GetBtn.Interactable = false;
        };
        panel.Show(goods, _mission);
        return panel;
    }

    /// <summary>Flies the panel's face to the lobby's mission button as it closes, and lets the lobby's queue go on.</summary>
    public override void Close()
    {
        var shown = IsShown;
        if (shown && GlobalVariable.IsInLobby)
            FlyAway();
        base.Close();
        if (shown && !IsShown)
            DialogEvent.Trigger(DialogEventTypes.Close);
    }

    private void WatchAd()
    {
        if (_mission is not { } mission)
            return;
        GameEvent.FireAdButtonClickForTaskReward(mission.ConfigId);
        GameEvent.FireSignInClick(true, mission.CurrentProgress, true, AutoShow);
        StopAll();
        LobbyManager.OpenAds(() =>
        {
            GameEvent.FireAdRewardForTaskReward(mission.ConfigId);
            GetRewards(true);
        }, true, false);
    }

    private void DrawGoods(Node slot, GoodsEntity goods, bool today)
    {
        if (string.Equals(goods.BundleType, "Currency", StringComparison.OrdinalIgnoreCase))
        {
            var pieces = DayPieces(goods);
            slot.SetText(DescText, DayText(goods));
            // The big picture shows the day's own chips, so that it never promises more than the claim gives; a day of gems alone shows gems.
            if (slot.Part("Icon")?.Get<Image>() is { } icon && pieces.Count > 0)
            {
                var chips = pieces.Find(piece => piece.Wallet == nameof(WalletType.Sub1));
                icon.Sprite = chips.Amount > 0 ? LobbyArt.ChipStack(chips.Amount, ChipCount(chips.Amount)) : Shop.ShopArt.Currency(pieces[0].Wallet);
            }
        }
        else if (string.Equals(goods.BundleType, "Custom", StringComparison.OrdinalIgnoreCase))
        {
            slot.SetText(DescText, "");
            var props = JsonUtil.FromJson<JsonObject>(goods.Bundle)?["Random"]?["prop"] as JsonObject;
            foreach (var (id, _) in props ?? [])
            {
                if (GlobalVariable.Props?.Find(prop => prop.Id == id) is { } prop)
                    slot.SetText(DescText, prop.CategoryName ?? "");
            }
            if (slot.Part("Prop") is { } picture)
            {
                slot.Show("Icon", false);
                picture.Active = true;
            }
            if (today)
                AdsBtn.Node.Active = false;
        }
    }

    /// <summary>Taller stacks for bigger days: one chip per doubling above 1K, from 2 to 7.</summary>
    internal static int ChipCount(long amount) => Math.Clamp((int)Math.Log2(Math.Max(1, amount / 1_000)) + 1, 2, 7);

    /// <summary>A day's currencies in bundle order, each after " + ", as " + 5 GEMS + 50K CHIPS".</summary>
    public static string DayText(GoodsEntity goods) => string.Concat(DayPieces(goods).Select(piece => " + " + piece.Text));

    /// <summary>The currencies of a day that the panel names, in bundle order, each in its own words ("5 GEMS").</summary>
    public static List<(string Wallet, long Amount, string Text)> DayPieces(GoodsEntity goods)
    {
        List<(string, long, string)> pieces = [];
        foreach (var (wallet, value) in JsonUtil.FromJson<JsonObject>(goods.Bundle) ?? [])
        {
            if (!long.TryParse(value?.ToString(), out var amount))
                continue;
            var format = wallet switch { nameof(WalletType.Main) => "{0} GEMS", nameof(WalletType.Sub1) => "{0} CHIPS", _ => null };
            if (format is not null)
                pieces.Add((wallet, amount, string.Format(System.Globalization.CultureInfo.InvariantCulture, format.Translate(), FormatUtil.Format(amount).ToUpperInvariant())));
        }
        return pieces;
    }

    private void FlyAway()
    {
        if (Node.Part("Background") is not { } background || UIUtil.GetMainCanvas() is not { } canvas)
            return;
        var target = Scenes.Find<LobbyManager>()?.Main?.MissionBtn?.Node is { } button ? button.Find("Icon") ?? button : null;
        var clone = background.Copy(canvas);
        clone.Position = background.Position;
        clone.Add(new Canvas { OverrideSorting = true, SortingOrder = FlyOrder });
        if (target is not null)
            clone.MoveTo(target.Position, FlySeconds);
        clone.ScaleTo(0, FlySeconds).OnComplete(() => clone.Destroy());
    }
}
