using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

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
            if (right && Node.GetInParents<Room.TableView>() is { } table && content.Find("Right") is { } arrow
                && content.Find("Bubble/Paragraph")?.Get<Label>() is { } text)
                tip.Add(new TableTipFit { Table = table, Content = content, Arrow = arrow, Text = text });
        }
        WireHelpTip(tip);
        Pop(tip, delay);
    }

    /// <summary>
    /// Keeps a table's introduction clear of the seated players' avatars and name plates and the game's pieces over the top bar. When
    /// one lies under the bubble, the bubble gives up its left part as far as that piece reaches, its right edge and its arrow under
    /// the icon staying where they were, and grows down as far as its text then needs. Where a bubble that narrow would still cover
    /// one of them, or leave its text too little room, no clear place is to be had and it keeps the shape it was drawn with. The shape
    /// is worked out again each frame from the drawn one, as seats fill and empty under it.
    /// </summary>
    private sealed class TableTipFit : Component
    {
        private const float MinWidth = 400;
        private const float MinArrowAt = 0.15f;
        private const float Gap = Space.S;

        public required Room.TableView Table { get; init; }
        public required Node Content { get; init; }
        public required Node Arrow { get; init; }
        public required Label Text { get; init; }

        protected override void OnUpdate()
        {
            var (size, arrowAt) = Fitted();
            if (Node.SizeDelta == size)
                return;
            Node.SizeDelta = size;
            Content.LocalPosition = Content.LocalPosition with { X = -(arrowAt - 0.5f) * size.X };
            Arrow.AnchorMin = Arrow.AnchorMin with { X = arrowAt };
            Arrow.AnchorMax = Arrow.AnchorMax with { X = arrowAt };
        }

        private (Vector2 Size, float ArrowAt) Fitted()
        {
            var drawn = (HelpTipSize, RightArrowAt);
            if (Node.Parent is not { } bank || bank.Rect.Width <= 0)
                return drawn;
            // In world units, as the pieces are; the bubble's own pop is left out, so that it fits as it will stand.
            var icon = bank.WorldRect;
            var scale = icon.Width / bank.Rect.Width;
            var top = icon.Min.Y + Node.AnchoredPosition.Y * scale;
            Rect Bubble(Vector2 size, float at) => Rect.FromCorners(new(icon.Center.X - at * size.X * scale, top - size.Y * scale),
                new(icon.Center.X + (1 - at) * size.X * scale, top));

            var pieces = Table.TipClearances().Select(piece => new Rect(piece.Min - new Vector2(Gap * scale), piece.Size + new Vector2(2 * Gap * scale))).ToList();
            var whole = Bubble(HelpTipSize, RightArrowAt);
            var under = pieces.Where(whole.Overlaps).ToList();
            if (under.Count == 0)
                return drawn;
            var left = under.Max(static piece => piece.Max.X);
            var width = (whole.Max.X - left) / scale;
            var at = (icon.Center.X - left) / scale / width;
            if (width < MinWidth || at < MinArrowAt)
                return drawn;
            var height = MathF.Max(HelpTipSize.Y, Text.Measure(width - Space.L - HelpTextRight).Y + HelpTextBelow + Space.M);
            var size = new Vector2(width, height);
            var narrowed = Bubble(size, at);
            return pieces.Any(narrowed.Overlaps) ? drawn : (size, at);
        }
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
