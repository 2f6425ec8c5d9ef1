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
        FitHelpTipToText(tip);
        tip.Find("Content/Right")?.Active = right;
        tip.Find("Content/Left")?.Active = !right;
        tip.Find("Content/Button_Close")?.Active = right;
        if (tip.Find("Content") is { } content)
        {
            if (!right)
                content.LocalPosition = content.LocalPosition with { X = LeftTipX };
            if (right && Node.GetInParents<Room.TableView>() is { } table && content.Find("Right") is { } arrow
                && content.Find("Bubble/Paragraph")?.Get<Label>() is { } text)
                tip.Add(new TableTipFit { Table = table, Content = content, Arrow = arrow, Text = text, Drawn = tip.SizeDelta });
        }
        WireHelpTip(tip);
        Pop(tip, delay);
    }

    /// <summary>The bubble is as tall as its text needs, so that a short translation leaves no empty band above the help button.</summary>
    private static void FitHelpTipToText(Node tip)
    {
        if (tip.Find("Content/Bubble/Paragraph")?.Get<Label>() is not { } text)
            return;
        var height = text.Measure(HelpTipSize.X - Space.L - HelpTextRight).Y + HelpTextBelow + Space.M;
        tip.SizeDelta = new(HelpTipSize.X, MathF.Max(height, MinHelpTipHeight));
    }

    /// <summary>
    /// Keeps a table's introduction clear of the seated players' avatars and name plates and the game's pieces over the top bar. When
    /// one lies under the bubble, the bubble gives up its left part as far as that piece reaches, its right edge and its arrow under
    /// the icon staying where they were, and grows down as far as its text then needs. Where a bubble that narrow would still cover
    /// one of them, or leave its text too little room, as at a full table whose corner seat sits right under the icon, the bubble
    /// stands beside the icon instead: a long, low one in the top bar's band, its arrow on its right end at the icon and its help
    /// button beside the text, above the seats. It may cover the game's pieces over the bar there for as long as it shows, never a
    /// seat. Where even that covers a seat, it keeps the shape it was drawn with but stays out of sight and out of reach while it would
    /// cover the seat's play, and shows once a seat under it empties. The shape is worked out again each frame from the drawn one, as
    /// seats fill and empty under it.
    /// </summary>
    private sealed class TableTipFit : Component
    {
        private const float MinWidth = 400;
        private const float MinArrowAt = 0.15f;
        private const float Gap = Space.S;

        /// <summary>The bubble beside the icon: wide enough for its text in two lines beside the help button.</summary>
        private const float BesideWidth = 1000;

        /// <summary>The text's size beside the icon, where the band leaves room for two lines only; still above the smallest body text.</summary>
        private const float BesideTextSize = 26;

        public required Room.TableView Table { get; init; }
        public required Node Content { get; init; }
        public required Node Arrow { get; init; }
        public required Label Text { get; init; }

        /// <summary>The bubble as drawn under the icon, its height fitted to its text.</summary>
        public required Vector2 Drawn { get; init; }

        private Shape? _shown;
        private float _textSize;
        private (Vector2 Min, Vector2 Max) _textOffsets;
        private Node? _help;
        private (Vector2 Anchor, Vector2 Pivot, Vector2 Position) _helpPlace;

        /// <summary>
        /// The bubble's size, where its middle stands from the drawn one's, where its arrow is, whether it is beside the icon and whether
        /// it waits out of sight, having no place clear of the seats.
        /// </summary>
        private readonly record struct Shape(Vector2 Size, Vector2 Shift, Vector2 ArrowAt, bool Beside, bool Away = false);

        protected override void OnCreate()
        {
            _textOffsets = (Text.Node.OffsetMin, Text.Node.OffsetMax);
            _textSize = Text.FontSize;
            _help = Content.Find("Button_Help");
            if (_help is not null)
                _helpPlace = (_help.AnchorMin, _help.Pivot, _help.AnchoredPosition);
        }

        protected override void OnUpdate()
        {
            var shape = Fitted();
            GiveWay(shape);
            if (_shown == shape)
                return;
            _shown = shape;
            Node.SizeDelta = shape.Size;
            // The content fills the bubble, whose pivot is its top edge's middle: its own middle lies half its height below that.
            Content.LocalPosition = Content.LocalPosition with { X = shape.Shift.X, Y = (0.5f - Node.Pivot.Y) * shape.Size.Y + shape.Shift.Y };
            Arrow.AnchorMin = Arrow.AnchorMax = shape.ArrowAt;
            if (shape.Beside && _help is not null)
            {
                // The help button stands between the text and the cross, level with the text's middle.
                _help.AnchorMin = _help.AnchorMax = _help.Pivot = new(1, 0.5f);
                _help.AnchoredPosition = new(-HelpTextRight, 0);
                Text.Node.SetOffsets(new(Space.L, Space.S), new(-HelpTextRight - _help.Rect.Width - Space.M, -Space.S));
                Text.FontSize = BesideTextSize;
            }
            else if (_help is not null)
            {
                (_help.AnchorMin, _help.Pivot, _help.AnchoredPosition) = _helpPlace;
                _help.AnchorMax = _helpPlace.Anchor;
                Text.Node.SetOffsets(_textOffsets.Min, _textOffsets.Max);
                Text.FontSize = _textSize;
            }
        }

        /// <summary>
        /// Beside the icon the bubble lies in the band where a deposit's notice runs: while one passes over it, the bubble steps out of
        /// sight and out of reach, so that neither text is half hidden, and comes back whole once the notice has gone. It does the same
        /// while the table's menu, which drops beside the icon, is open over it.
        /// </summary>
        private void GiveWay(Shape shape)
        {
            var fade = Content.GetOrAdd<CanvasGroup>();
            var bubble = Content.WorldRect;
            var hidden = shape.Away || (shape.Beside && BankNotifyDialog.Instance?.LastItem is { ActiveInScene: true } notice && notice.WorldRect.Overlaps(bubble))
                || (Table.Menu is { ActiveInScene: true } menu && menu.Find("Btns") is { } list && list.WorldRect.Overlaps(bubble));
            fade.Alpha = hidden ? 0 : 1;
            fade.Interactable = fade.BlocksRaycasts = !hidden;
        }

        private static Rect Grown(Rect piece, float scale) => new(piece.Min - new Vector2(Gap * scale), piece.Size + new Vector2(2 * Gap * scale));

        private static Shape Below(Vector2 size, float at) => new(size, new(-(at - 0.5f) * size.X, 0), new(at, 1), false);

        private Shape Fitted()
        {
            var drawn = Below(Drawn, RightArrowAt);
            if (Node.Parent is not { } bank || bank.Rect.Width <= 0)
                return drawn;
            // In world units, as the pieces are; the bubble's own pop is left out, so that it fits as it will stand.
            var icon = bank.WorldRect;
            var scale = icon.Width / bank.Rect.Width;
            var top = icon.Min.Y + Node.AnchoredPosition.Y * scale;
            Rect Bubble(Vector2 size, float at) => Rect.FromCorners(new(icon.Center.X - at * size.X * scale, top - size.Y * scale),
                new(icon.Center.X + (1 - at) * size.X * scale, top));
            var pieces = Table.TipClearances().Select(piece => Grown(piece, scale)).ToList();
            var whole = Bubble(Drawn, RightArrowAt);
            var under = pieces.Where(whole.Overlaps).ToList();
            if (under.Count == 0)
                return drawn;
            var left = under.Max(static piece => piece.Max.X);
            var width = (whole.Max.X - left) / scale;
            var at = (icon.Center.X - left) / scale / width;
            if (width >= MinWidth && at >= MinArrowAt)
            {
                var height = MathF.Max(Drawn.Y, TextHeight(width - Space.L - HelpTextRight, _textSize) + HelpTextBelow + Space.M);
                var size = new Vector2(width, height);
                if (!pieces.Any(Bubble(size, at).Overlaps))
                    return Below(size, at);
            }
            if (Beside(icon, scale, top) is { } beside)
                return beside;
            var seats = Table.SeatClearances().Select(piece => Grown(piece, scale));
            return drawn with { Away = seats.Any(whole.Overlaps) };
        }

        private float TextHeight(float width, float size)
        {
            var shown = Text.FontSize;
            Text.FontSize = size;
            var height = Text.Measure(width).Y;
            Text.FontSize = shown;
            return height;
        }

        /// <summary>The long, low bubble left of the icon, or null where it would cover a seat or leave the screen.</summary>
        private Shape? Beside(Rect icon, float scale, float top)
        {
            var helpWidth = _help?.Rect.Width ?? 0;
            var textWidth = BesideWidth - Space.L - HelpTextRight - helpWidth - Space.M;
            var size = new Vector2(BesideWidth, MathF.Max(Ui.ControlHeight, TextHeight(textWidth, BesideTextSize)) + 2 * Space.S);
            var screen = Table.Node.WorldRect;
            // Up in the band, just under the window's top edge, as far as can be from the seats below.
            var bubbleTop = screen.Max.Y - Gap * scale;
            var right = icon.Min.X - Gap * scale;
            var bubble = Rect.FromCorners(new(right - size.X * scale, bubbleTop - size.Y * scale), new(right, bubbleTop));
            var seats = Table.SeatClearances().Select(piece => Grown(piece, scale));
            if (bubble.Min.X < screen.Min.X || seats.Any(bubble.Overlaps))
                return null;
            // From the drawn bubble's middle, which hangs under the icon, to this one's.
            var shift = (bubble.Center - new Vector2(icon.Center.X, top - size.Y * scale / 2)) / scale;
            var arrowAt = Math.Clamp((icon.Center.Y - bubble.Min.Y) / bubble.Height, 0.25f, 0.75f);
            return new(size, shift, new(1, arrowAt), true);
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
    internal static Node HelpTipSample() =>
        Lobby.LobbySamples.Behind(lobby => lobby.BankButton?.Get<BankButton>()?.ShowHelpTip(right: false, delay: 0));

    /// <summary>The lobby's bank once it is full, with the reminder to break it.</summary>
    [Sample(FullTipKey)]
    internal static Node FullTipSample() => Lobby.LobbySamples.Behind(lobby =>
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
        tip.ScaleTo(1, TipPopSeconds).Delay(delay);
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
