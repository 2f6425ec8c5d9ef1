using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Shop;

public sealed partial class BankButton
{
    private const float TipPopSeconds = 0.3f;
    private const int TipSortingStep = 1;

    /// <summary>The bubble that introduces the bank, hanging below the icon with its arrow under it.</summary>
    public void ShowHelpTip(bool right, float delay)
    {
        if (Tip(HelpTipKey) is not { } tip)
            return;
        tip.Find("Content/Right")?.Active = right;
        tip.Find("Content/Left")?.Active = !right;
        tip.Find("Content/Button_Close")?.Active = right;
        if (tip.Find("Content") is { } content)
        {
            // The bubble reaches away from the screen's nearer edge and its arrow stands under the icon, so nothing leaves the screen.
            var arrowAt = right ? RightArrowAt : LeftArrowAt;
            content.LocalPosition = content.LocalPosition with { X = -(arrowAt - 0.5f) * tip.SizeDelta.X };
        }
        WireHelpTip(tip);
        Pop(tip, delay);
    }

    private static void WireHelpTip(Node tip)
    {
        tip.Find("Content/Button_Close")?.Get<Button>()?.OnClick.Add(() => CloseTip(tip, help: false));
        tip.Find("Content/Button_Help")?.Get<Button>()?.OnClick.Add(() => CloseTip(tip, help: true));
    }

    /// <summary>The reminder of a full bank, with its savings and the price of breaking it.</summary>
    public void ShowFullTip(float delay)
    {
        if (Tip(FullTipKey) is not { } tip)
            return;
        tip.Find("Content/Button_Close")?.Get<Button>()?.OnClick.Add(() =>
        {
            tip.Destroy();
            Audio.Play(UiSounds.ButtonClick);
        });
        tip.Find("Content/Button_Break")?.Get<Button>()?.OnClick.Add(() =>
        {
            tip.Destroy();
            Audio.Play(UiSounds.ButtonClick);
            BankDialog.CreateAndShow();
        });
        var goods = Bundles.FindGoods(BankManager.Bank?.CurrentLevelConfig?.OutGoodsId);
        if (tip.Find("Content/Button_Break/Enabled/Price")?.Get<Label>() is { } price && goods is not null)
            price.Text = FormatUtil.Format(goods.PaymentPrice) + " USD";
        var amount = tip.Find("Content/Content/Amount_Value");
        var hint = tip.Find("Content/Content/Tip_Break");
        amount?.GetInChildren<Label>()?.Text = FormatUtil.FormatNumWithSplit(BankManager.Bank?.Amount ?? 0);
        if (amount?.GetOrAdd<CanvasGroup>() is { } first && hint?.GetOrAdd<CanvasGroup>() is { } second)
            Alternate(first, second, 0.5f, 5);
        Pop(tip, delay);
    }

    /// <summary>Shows one text, then the other, each fading in, holding and fading out, for as long as they live.</summary>
    internal static void Alternate(CanvasGroup first, CanvasGroup second, float fade, float hold)
    {
        first.Alpha = second.Alpha = 0;
        Show(first);

        void Show(CanvasGroup text) => text.FadeTo(1, fade).OnComplete(() =>
            text.FadeTo(0, fade).Delay(hold).OnComplete(() => Show(text == first ? second : first)));
    }

    /// <summary>The lobby's bank with its help bubble, as a first visit shows it.</summary>
    [Sample(HelpTipKey)]
    private static Node HelpTipSample() =>
        Lobby.LobbySamples.Behind(lobby => lobby.BankButton?.Get<BankButton>()?.ShowHelpTip(right: false, delay: 0));

    /// <summary>The lobby's bank once it is full, with the reminder to break it.</summary>
    [Sample(FullTipKey)]
    private static Node FullTipSample() => Lobby.LobbySamples.Behind(lobby =>
    {
        if (BankManager.Bank is { CurrentLevelConfig: { Max: > 0 } level } bank)
            bank.Amount = level.Max;
        lobby.BankButton?.Get<BankButton>()?.ShowFullTip(0);
    });

    private Node? Tip(string key)
    {
        if (ResUtil.Instantiate(key, Node) is not { } tip)
            return null;
        var canvas = tip.GetOrAdd<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = (Node.Parent?.GetInParents<Canvas>()?.SortingOrder ?? 0) + TipSortingStep;
        return tip;
    }

    private static void Pop(Node tip, float delay)
    {
        tip.LocalScale = Vector3.Zero;
        tip.ScaleTo(1, TipPopSeconds).Delay(delay).Eased(Ease.OutBack);
    }

    private static void CloseTip(Node tip, bool help)
    {
        BankHelpTipDialog.CloseCurrent();
        tip.Destroy();
        Audio.Play(UiSounds.ButtonClick);
        if (help)
            BankHelpDialog.CreateAndShow()?.RedirectToBankDialog = true;
    }
}
