using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Player;

/// <summary>
/// The full-screen presentation of a credit: one card at a time, each counting a balance up or sending a prop away. A tap shows the
/// end at once; a second tap moves on. Card routines and end timers act on whichever card is current when they run.
/// </summary>
public partial class RewardAnimationPanel : Dialog
{
    public const string Key = "Lobby/Rewards/RewardPanel";
    public const string CardKeyPrefix = "Lobby/Rewards/";
    public const string GoldCard = "GoldReward";
    public const string GemCard = "GemReward";
    public const string PropCard = "PropReward";

    public const string GoldState = "Gold";
    public const string DiamondState = "Diamond";
    public const string RotationState = "Rotation";

    public const string CoinAddAudio = "CoinAdd";
    public const string DiamondAddAudio = "DiamondAdd";

    /// <summary>How long a gold or gem card stays without taps.</summary>
    public const float CardSeconds = 3;

    private const float IntroSeconds = 1;
    private const float RotationSeconds = 0.3f;
    private const float CountDelay = 0.3f;
    private const float CountSeconds = 1;
    private const float PulseFrom = 1.2f;
    private const float PulseSpeed = 4;
    private const float PropHoldSeconds = 1.8f;
    private const float FlySeconds = 1;

    /// <summary>Prop kinds whose reward puts a badge on the backpack; a mixed bundle leaves out emoticons.</summary>
    private static readonly string[] BadgedKinds = ["Background", "Table", "Card", "HeadFrame", "Greeter", "Emoji"];

    private static readonly string[] MixedBadgedKinds = ["Background", "Table", "Card", "HeadFrame", "Greeter"];

    protected bool _skip;
    protected Node? _reward;
    protected readonly List<Tween> _tweeners = [];
    protected readonly Queue<RewardInfo> _rewardQueue = new();
    protected readonly List<SoundHandle> _audioObjects = [];

    /// <summary>The routine of the card built last; building the next card and the first tap stop it.</summary>
    protected Routine? _cardRoutine;

    /// <summary>Where the cards are made.</summary>
    public Node Content { get; set; } = null!;

    /// <summary>The card on show, if any.</summary>
    public Node? Current => _reward.OrNull();

    public IReadOnlyCollection<RewardInfo> Queued => _rewardQueue;

    /// <summary>Shows what a goods gives: its gems and gold, its props, or, for a mixed bundle, both in turn.</summary>
    public void Show(GoodsEntity data)
    {
        Show(true);
        var (oldGold, oldGems) = Balances();
        var built = false;
        if (string.Equals(data.BundleType, nameof(BundleType.Currency), StringComparison.OrdinalIgnoreCase))
        {
            var (gems, gold) = RewardBundle.Currency(RewardBundle.Parse(data.Bundle));
            built = ShowAmounts(gold, gems, oldGold, oldGems, data.Icon);
        }
        else if (string.Equals(data.BundleType, nameof(BundleType.Prop), StringComparison.OrdinalIgnoreCase))
        {
            foreach (var prop in KnownProps(RewardBundle.PropIds(RewardBundle.Parse(data.Bundle))))
            {
                CreateRewardAnimation(0, 0, prop, null, 0, 0, data, false);
                _cardRoutine = Run(StartReward(0, 0, prop.Id, 0, 0, false));
                Badge(prop, BadgedKinds);
                built = true;
            }
        }
        else
        {
            QueueMixed(data, oldGold, oldGems);
            CreateRewardAnimation();
            return;
        }

        // A reward with nothing to show would leave a full-screen panel that nothing closes.
        if (!built)
            Close();
    }

    /// <summary>Shows plain amounts; with <paramref name="showOld"/> they count from the balances, which with <paramref name="inOld"/> already hold them.</summary>
    public void Show(long gold, long gem, bool showOld, bool inOld)
    {
        Show(true);
        var (oldGold, oldGems) = (0L, 0L);
        if (showOld)
        {
            (oldGold, oldGems) = Balances();
            if (inOld)
                (oldGold, oldGems) = (oldGold - gold, oldGems - gem);
        }
        if (!ShowAmounts(gold, gem, oldGold, oldGems, null))
            Close();
    }

    /// <summary>Builds the next queued card, or closes the panel when none is left.</summary>
    public void CreateRewardAnimation()
    {
        _cardRoutine?.Stop();
        _cardRoutine = null;
        if (!_rewardQueue.TryDequeue(out var next))
        {
            Close();
            return;
        }
        CreateRewardAnimation(next.goldCount, next.diamondCount, next.prop, next.icon, next.oldGoldCount, next.oldDiamondCount, next.goods, true);
        _cardRoutine = Run(StartReward(next.goldCount, next.diamondCount, next.prop?.Id, next.oldGoldCount, next.oldDiamondCount, true));
    }

    /// <summary>Builds one card in place of the current one and starts its end timer.</summary>
    public void CreateRewardAnimation(
        long goldCount, long diamondCount, PropEntity? prop, string? icon, long oldGoldCount, long oldDiamondCount, GoodsEntity? goods, bool isMultiple)
    {
        _reward.OrNull()?.Destroy();
        var name = goldCount > 0 ? GoldCard : diamondCount > 0 ? GemCard : PropCard;
        _skip = false;
        var card = _reward = ResUtil.Instantiate(CardKeyPrefix + name, Content);
        if (card is null)
            return;

        if (card.Get<Button>() is { } button)
        {
            var propName = prop?.LocalizedName;
            button.OnClick.Set(() => Skip(goldCount, diamondCount, propName, oldGoldCount, oldDiamondCount, isMultiple));
        }
        var picture = card.Find("Reward")?.Get<Image>();
        if (!string.IsNullOrEmpty(icon))
            HttpManager.Instance.LoadImage(icon, picture);

        if (goldCount > 0 || diamondCount > 0)
        {
            SetText(card, "Reward/Desc/Count", FormatUtil.Format(goldCount > 0 ? goldCount : diamondCount).ToUpperInvariant());
        }
        else if (goods is { Icon.Length: > 0 })
        {
            HttpManager.Instance.LoadImage(goods.Icon, picture);
            SetText(card, "Reward/Desc/Desc", "");
            card.Find("RewardBig")?.Active = false;
        }
        else if (prop is not null)
        {
            var greeter = prop.Type == nameof(PropType.Greeter);
            card.Find(FrameBackName)?.Active = prop.Type == nameof(PropType.HeadFrame);
            card.Find("RewardBig")?.Active = greeter;
            card.Find("Reward")?.Active = !greeter;
            SetText(card, greeter ? "RewardBig/Content/Name" : "Reward/Desc/Desc", prop.LocalizedName);
            if (greeter)
                ResUtil.Instantiate(prop.GreeterIconPrefab, card.Find("RewardBig/Content/Reward"));
            else
                HttpManager.Instance.LoadImage(prop.Icon, picture);
        }
        Run(DestroyReward(name, isMultiple));
    }

    /// <summary>Animates the current card: a balance counts up, or the prop flies to the backpack.</summary>
    public IEnumerator StartReward(long goldCount, long diamondCount, string? propName, long oldGoldCount, long oldDiamondCount, bool isMultiple)
    {
        if (string.IsNullOrEmpty(propName))
        {
            if (Current is not { } card)
                yield break;
            Play(card, diamondCount > 0 ? DiamondState : GoldState);
            SetText(card, "CoinContainer/Gold/Count", FormatUtil.FormatNumWithSplit(oldGoldCount));
            SetText(card, "CoinContainer/Diamond/Count", FormatUtil.FormatNumWithSplit(oldDiamondCount));
            yield return Wait.Seconds(IntroSeconds);

            if (Current is not { } turning)
                yield break;
            Play(turning, RotationState);
            yield return Wait.Seconds(RotationSeconds);
            yield return AfterShow();

            if (!Credited)
                yield break;
            if (goldCount > 0)
                yield return CountUp("CoinContainer/Gold", oldGoldCount, goldCount, CoinAddAudio);
            else if (diamondCount > 0)
                yield return CountUp("CoinContainer/Diamond", oldDiamondCount, diamondCount, DiamondAddAudio);
            yield break;
        }

        if (Current is null)
            yield break;
        yield return Wait.Seconds(PropHoldSeconds);
        yield return AfterShow();
        if (Current is { } flying && flying.Find("Btn_Item") is { } target)
        {
            foreach (var part in new[] { flying.Find("RewardBig"), flying.Find(FrameBackName), flying.Find("Reward") }.OfType<Node>())
            {
                part.MoveTo(target.Position, FlySeconds);
                part.ScaleTo(0, FlySeconds);
            }
        }
        yield return Wait.Seconds(FlySeconds);
        EndCurrent(isMultiple);
    }

    /// <summary>
    /// Whether the reward on show is already in the player's wallets; only then do the card's balances count up to include it.
    /// </summary>
    protected virtual bool Credited => true;

    /// <summary>Waited for before a card's main effect; one frame here.</summary>
    public virtual IEnumerator AfterShow()
    {
        yield return Wait.NextFrame;
    }

    /// <summary>A tap on the card: the first shows the end at once, the second moves on or closes.</summary>
    public virtual void Skip(long goldCount, long diamondCount, string? propName, long oldGoldCount, long oldDiamondCount, bool isMultiple)
    {
        if (!_skip)
        {
            _skip = true;
            _cardRoutine?.Stop();
            if (Current is not { } card)
                return;
            Play(card, RotationState);
            KillTweens();
            if (!string.IsNullOrEmpty(propName))
                return;
            foreach (var child in card.Find("Reward")?.Children ?? [])
                child.Active = false;
            if (goldCount > 0)
                SetText(card, "CoinContainer/Gold/Count", FormatUtil.FormatNumWithSplit(oldGoldCount + goldCount));
            if (diamondCount > 0)
                SetText(card, "CoinContainer/Diamond/Count", FormatUtil.FormatNumWithSplit(oldDiamondCount + diamondCount));
            return;
        }

        if (isMultiple || Current is null)
        {
            _skip = false;
            CreateRewardAnimation();
            return;
        }
        Current.Active = false;
        Current.Destroy();
        _reward = null;
        Close();
    }

    /// <summary>The end timer of a card: a prop card ends by its own routine, a gold or gem card after <see cref="CardSeconds"/>.</summary>
    public virtual IEnumerator DestroyReward(string name, bool isMultiple)
    {
        if (name == PropCard)
            yield break;
        yield return Wait.Seconds(CardSeconds);
        if (Current is not null)
            EndCurrent(isMultiple);
    }

    public override void Close()
    {
        base.Close();
        foreach (var audio in _audioObjects)
            audio.Stop();
        _audioObjects.Clear();
    }

    /// <summary>Plays a sound that the panel stops when it closes.</summary>
    public SoundHandle? PlayAudio(string audioName)
    {
        var handle = Audio.Play(audioName);
        if (handle is not null)
            _audioObjects.Add(handle);
        return handle;
    }

    private static (long Gold, long Gems) Balances() =>
        (GlobalVariable.User?.GetWallet(WalletType.Sub1)?.Amount ?? 0, GlobalVariable.User?.GetWallet(WalletType.Main)?.Amount ?? 0);

    private static IEnumerable<PropEntity> KnownProps(IEnumerable<string> ids) =>
        ids.Select(id => GlobalVariable.Props.Find(prop => prop.Id == id)).OfType<PropEntity>();

    private static void Badge(PropEntity prop, string[] kinds)
    {
        if (kinds.Contains(prop.Type))
            RedDotSystem.Instance.AddRedDot(RedDotType.BackpackCategoryProp, prop.Id);
    }

    private static void SetText(Node card, string path, string? text)
    {
        if (card.Find(path)?.Get<Label>() is { } label)
            label.Text = text ?? "";
    }

    private static void Play(Node card, string state) => card.Get<RewardCardAnimator>()?.Play(state);

    // The single-card paths: a gem card, then a gold card that replaces it in the same frame.
    private bool ShowAmounts(long gold, long gems, long oldGold, long oldGems, string? icon)
    {
        if (gems > 0)
        {
            CreateRewardAnimation(0, gems, null, icon, oldGold, oldGems, null, false);
            _cardRoutine = Run(StartReward(0, gems, null, oldGold, oldGems, false));
        }
        if (gold > 0)
        {
            CreateRewardAnimation(gold, 0, null, icon, oldGold, oldGems, null, false);
            _cardRoutine = Run(StartReward(gold, 0, null, oldGold, oldGems, false));
        }
        return gems > 0 || gold > 0;
    }

    // A mixed bundle holds sections: "currency" gives a gem and a gold card, "prop" a card per known prop; the rest is not read.
    private void QueueMixed(GoodsEntity data, long oldGold, long oldGems)
    {
        foreach (var (section, value) in RewardBundle.Parse(data.Bundle) ?? [])
        {
            if (section == "currency")
            {
                var (gems, gold) = RewardBundle.Currency(value as JsonObject);
                if (gems > 0)
                    _rewardQueue.Enqueue(new(diamondCount: gems, icon: data.Icon, oldGoldCount: oldGold, oldDiamondCount: oldGems));
                if (gold > 0)
                    _rewardQueue.Enqueue(new(goldCount: gold, icon: data.Icon, oldGoldCount: oldGold, oldDiamondCount: oldGems));
            }
            else if (section == "prop")
            {
                foreach (var prop in KnownProps(RewardBundle.PropIds(value as JsonObject)))
                {
                    _rewardQueue.Enqueue(new(prop: prop, icon: data.Icon, goods: data));
                    Badge(prop, MixedBadgedKinds);
                }
            }
        }
    }

    private IEnumerator CountUp(string containerPath, long from, long amount, string audioName)
    {
        yield return Wait.Seconds(CountDelay);
        var to = from + amount;
        var count = Current?.Find(containerPath + "/Count")?.Get<Label>();
        var pulsing = Current?.Find(containerPath)?.Children.Select(child => (child, child.LocalScale)).ToList() ?? [];
        if (count is not null)
        {
            _tweeners.Add(Tween.Count(from, to, CountSeconds, value => count.Text = FormatUtil.FormatNumWithSplit(value), count)
                .OnComplete(() => count.Text = FormatUtil.FormatNumWithSplit(to)));
        }
        foreach (var (child, scale) in pulsing)
        {
            child.LocalScale = new(PulseFrom);
            _tweeners.Add(child.ScaleTo(scale, Math.Abs(PulseFrom - scale.X) / PulseSpeed).Eased(Ease.Linear).Loop(Tween.Forever, yoyo: true));
        }
        var audio = PlayAudio(audioName);
        yield return Wait.Seconds(CountSeconds);
        KillTweens();
        audio?.Stop();

        // The count and the pulse may be cut a frame short; the card still ends on the sum, at rest.
        if (count is { IsAlive: true } && !_skip)
            count.Text = FormatUtil.FormatNumWithSplit(to);
        foreach (var (child, scale) in pulsing.Where(pair => pair.child.IsAlive))
            child.LocalScale = scale;
    }

    private void KillTweens()
    {
        foreach (var tween in _tweeners)
            tween.Kill();
        _tweeners.Clear();
    }

    private void EndCurrent(bool isMultiple)
    {
        _reward.OrNull()?.Destroy();
        _reward = null;
        if (isMultiple)
            CreateRewardAnimation();
        else
            Close();
    }
}
