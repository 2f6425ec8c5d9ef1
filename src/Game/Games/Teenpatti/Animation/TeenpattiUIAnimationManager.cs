using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>
/// The table's short-lived flat effects: the round's banner, the action labels and hand badges over the piles, the side-show
/// arrow, the limit banners, the winner's glow, the coins and the score that floats up from a seat.
/// </summary>
public sealed class TeenpattiUIAnimationManager : Singleton<TeenpattiUIAnimationManager>
{
    public const float ClassicLabelSeconds = 1.3f;
    private static readonly TextStyle MoveStyle = TextStyle.Strong.WithSize(26);
    public const float GoldLabelSeconds = 2f;
    public const float LimitSeconds = 2f;
    private const float ArrowRepeat = 3f;
    private const float ArrowSpeed = 1400;
    private const float ArrowFadeReach = 150;
    private const int ArrowDots = 6;

    private readonly List<Node> _tempObjs = [];
    private Node? _compareArrow;
    private Routine? _compareArrowCoroutine;

    public IReadOnlyList<Node> TempObjs => _tempObjs;
    public Node? CompareArrow => _compareArrow;

    /// <summary>The last action label shown, for tests and the gallery.</summary>
    public string? LastLabel { get; private set; }

    public void StartGame()
    {
        var banner = Banner("Let's play!".Translate(), TextStyle.Title);
        Place(banner, new(0, 60));
        Pop(banner);
        _tempObjs.Add(banner);
        banner.Destroy(1.5f);
    }

    public void ShowTeenpattiActionRecord(Node? target, ActionType type, bool isShow, bool watched, int betRate, bool compareRefuse) =>
        ShowLabel(target, TeenpattiRules.ActionLabel(false, type, isShow, watched, betRate, compareRefuse), ClassicLabelSeconds);

    public void ShowZhajinhuaActionRecord(Node? target, ActionType type, bool isShow, bool watched, int betRate) =>
        ShowLabel(target, TeenpattiRules.ActionLabel(true, type, isShow, watched, betRate, false), GoldLabelSeconds);

    private void ShowLabel(Node? target, string? name, float seconds)
    {
        if (name is null || target is null)
            return;
        LastLabel = name;
        var label = Banner(LabelText(name), MoveStyle, name == "Discard" ? Surface.Danger : name.StartsWith("Blind", StringComparison.Ordinal) ? Surface.Raised : Surface.Gold);
        // Snug, to fit the seen mark's spot between a seat and its neighbour, and popping in without overshooting it.
        label.Get<Engine.Widgets.RowLayout>()!.Padding = new(Space.S * 1.5f, Space.S);
        PlaceAt(label, target);
        label.LocalScale = new(0.4f, 0.4f, 1);
        label.ScaleTo(1, 0.25f).Eased(Ease.OutCubic);
        label.MoveAnchoredTo(label.AnchoredPosition + new Vector2(0, TeenpattiLayout.MoveLabelRise), seconds).Eased(Ease.OutSine);
        label.Destroy(seconds);
    }

    /// <summary>A label's words: the name's translation, with a rate after "Chaal" or "Blind" written as "×2".</summary>
    private static string LabelText(string name)
    {
        foreach (var stem in new[] { "Chaal", "Blind" })
        {
            if (name.Length > stem.Length && name.StartsWith(stem, StringComparison.Ordinal))
                return stem.Translate() + " ×" + name[stem.Length..];
        }
        return name switch
        {
            "Raise1" => "Blind".Translate() + " ↑",
            "Raise2" => "Chaal".Translate() + " ↑",
            "SideShow" => "Side show".Translate(),
            "Discard" => "Pack".Translate(),
            _ => name.Translate(),
        };
    }

    public Node? ShowPileType(Node? target, PileType type)
    {
        if (target is null)
            return null;
        // The ribbon the hand keeps once it stands at its seat, so that it fits beside the neighbours' name plates.
        var badge = Banner(PileTypeUtil.Name(type), TextStyle.Caption.WithColor(Palette.TextOnGold), Surface.Gold);
        badge.Name = "PileType";
        PlaceAt(badge, target);
        Pop(badge);
        _tempObjs.Add(badge);
        return badge;
    }

    public void ShowCompareArrow(PlayerView? formPlayer, PlayerView? targetPlayer)
    {
        DestroyCompareArrow();
        _compareArrowCoroutine = Run(CompareArrowCoroutine(formPlayer, targetPlayer));
    }

    public IEnumerator CompareArrowCoroutine(PlayerView? formPlayer, PlayerView? targetPlayer)
    {
        while (true)
        {
            if (formPlayer is not { IsAlive: true } from || targetPlayer is not { IsAlive: true } to)
                yield break;
            var arrow = new Node("CompareArrow") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
            Node.AddChild(arrow);
            arrow.Position = from.Node.Position;
            _compareArrow?.Destroy();
            _compareArrow = arrow;
            var path = to.Node.Position - from.Node.Position;
            arrow.LocalEuler = new(0, 0, ArrowAngle(from.Node.Position.AsVector2(), to.Node.Position.AsVector2()));
            for (var i = 0; i < ArrowDots; i++)
            {
                var dot = Ui.Picture(Sprites.Find("Theme/Disc"), Palette.Gold).Named($"Dot{i}");
                dot.Node.SizeDelta = new(28 - i * 2);
                dot.Color = dot.Color with { A = 0 };
                arrow.AddChild(dot.Node);
                var seconds = path.Length() / ArrowSpeed;
                var last = i == ArrowDots - 1;
                dot.FadeTo(1, 0.2f).Delay(0.05f * i);
                dot.Node.MoveTo(to.Node.Position, seconds).Delay(0.05f * i).Eased(Ease.Linear);
                dot.FadeTo(0, 0.2f).Delay(0.05f * i + Math.Max(0, seconds - ArrowFadeReach / ArrowSpeed)).OnComplete(() =>
                {
                    if (!last)
                        return;
                    arrow.Destroy();
                    if (_compareArrow == arrow)
                        _compareArrow = null;
                });
            }
            _tempObjs.Add(arrow);
            yield return Wait.Seconds(ArrowRepeat);
        }
    }

    /// <summary>The arrow's turn: 0 to 180 degrees from the x axis, negative when the asking seat lies above the asked one.</summary>
    public static float ArrowAngle(Vector2 from, Vector2 to)
    {
        var path = to - from;
        if (path == Vector2.Zero)
            return 0;
        var angle = MathF.Acos(Math.Clamp(path.X / path.Length(), -1, 1)) * 180 / MathF.PI;
        return from.Y > to.Y ? -angle : angle;
    }

    public void DestroyCompareArrow()
    {
        _compareArrowCoroutine?.Stop();
        _compareArrowCoroutine = null;
        _compareArrow?.Destroy();
        _compareArrow = null;
    }

    public IEnumerator ShowMaxPot(Node target) => ShowLimit(target, "Pot limit reached!".Translate());

    public IEnumerator ShowMaxTurn(Node target) => ShowLimit(target, "Last round!".Translate());

    private IEnumerator ShowLimit(Node target, string text)
    {
        var banner = Banner(text, TextStyle.Heading.WithColor(Palette.TextOnGold), Surface.Gold);
        banner.Name = "LimitBanner";
        _tempObjs.Add(banner);
        PlaceAt(banner, target);
        banner.AnchoredPosition += new Vector2(0, 100);
        Pop(banner);
        yield return Wait.Seconds(LimitSeconds);
        banner.Destroy();
    }

    private const float WinnerDrop = 30;

    public void ShowWinner(PlayerView target)
    {
        var glow = Ui.Picture(Sprites.Find("Theme/Rays"), Palette.Gold).Named("WinnerBg");
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f);
        glow.Node.SizeDelta = new(420);
        glow.Node.Add(new Engine.Animation.AuthoredTween
        {
            Id = "spin",
            AutoPlay = true,
            Make = n => n.RotateBy(new Vector3(0, 0, -360), 8).Eased(Ease.Linear).Loop(),
        });
        glow.RaycastTarget = false;
        target.Node.AddChild(glow.Node);
        glow.Node.SiblingIndex = 0;
        var crown = Banner("Winner".Translate(), TextStyle.Strong.WithColor(Palette.TextOnGold), Surface.Gold);
        crown.Name = "Winner";
        target.Node.AddChild(crown);
        crown.AnchorMin = crown.AnchorMax = new(0.5f, 1);
        // Worn on the portrait's top edge rather than above it, so that over the own seat it stays clear of the pot and its limit bar.
        crown.AnchoredPosition = new(0, -WinnerDrop);
        Pop(crown);
        _tempObjs.Add(glow.Node);
        _tempObjs.Add(crown);
    }

    private const int BurstCoins = 8;
    private const float BurstReach = 110;

    /// <summary>
    /// Coins burst from the winner's seat over its upper half only, from one side round the top to the other, so that none of them
    /// crosses the name plate and balance below the avatar, which the seat's new balance is being written into.
    /// </summary>
    public void ShowGetCoin(PlayerView playerView)
    {
        var burst = new Node("GetCoin") { AnchorMin = new(0.5f), AnchorMax = new(0.5f) };
        playerView.Node.AddChild(burst);
        for (var i = 0; i < BurstCoins; i++)
        {
            var coin = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 44)).Named("Coin");
            burst.AddChild(coin.Node);
            var angle = i * MathF.PI / (BurstCoins - 1);
            coin.Node.MoveAnchoredTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BurstReach, 0.6f).Eased(Ease.OutCubic);
            coin.FadeTo(0, 0.5f).Delay(0.9f);
        }
        Audio.Play("CoinAdd");
        burst.Destroy(3);
    }

    public void ShowChipTag(Node? parent, string betAmount)
    {
        if (parent is null)
            return;
        var tag = Banner(betAmount, TextStyle.Amount);
        tag.Name = "BetTag";
        // Every amount at the table wears the table's currency, as the seats' stakes do; the icon takes the room of the padding
        // before it, so that the tag is as wide as before and keeps clear of its neighbours.
        var icon = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: ChipTagIcon)).Named("Icon");
        icon.RaycastTarget = false;
        tag.AddChild(icon.Node);
        icon.Node.SiblingIndex = tag.Find("Text")!.SiblingIndex;
        tag.Get<Engine.Widgets.RowLayout>()!.Padding = new(Space.S, Space.S);
        PlaceAt(tag, parent);
        tag.AnchoredPosition += new Vector2(0, 40);
        tag.Destroy(2);
    }

    private const float WinningsDrift = 40;

    /// <summary>The currency icon of a bet's tag: with the gap after it, the room of the padding it replaces.</summary>
    private const float ChipTagIcon = 2 * (Space.L - Space.S) - Space.S;

    /// <summary>
    /// The amount a seat won shows where its stake showed, which the round's end has cleared, and drifts a little further from the
    /// seat: the "Winner" pill and the shown hand with its name fill the seat itself.
    /// </summary>
    public void ShowWinnings(PlayerView seat, long score)
    {
        if (RoomAnimationManager.Instance is not { } room)
            return;
        if (seat.BettingMark.Root is { } stake)
            room.ShowScore(score, stake, Vector2.Normalize(stake.AnchoredPosition) * WinningsDrift);
        else if (seat.Score?.Node is { } chips)
            room.ShowScore(score, chips, new Vector2(0, WinningsDrift));
        else
            return;
        LastScore = RoomAnimationManager.ScoreText(score);
    }

    public string? LastScore { get; private set; }

    public void ClearResult()
    {
        foreach (var made in _tempObjs)
        {
            if (made.IsAlive)
                made.Destroy();
        }
        _tempObjs.Clear();
        DestroyCompareArrow();
    }

    private Node Banner(string text, TextStyle style, Surface? surface = null)
    {
        var label = Ui.Text(text, style, TextAlign.Center).Named("Text");
        if (surface == Surface.Gold)
            label.Outline = false;
        var pill = Ui.Row(Space.S, label.Node).Named("Label");
        pill.Get<Engine.Widgets.RowLayout>()!.Padding = new(Space.L, Space.S);
        pill.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        pill.AnchorMin = pill.AnchorMax = pill.Pivot = new(0.5f);
        Ui.Surfaced(pill, surface ?? Surface.Panel).RaycastTarget = false;
        Node.AddChild(pill);
        return pill;
    }

    private static void Place(Node node, Vector2 anchored) => node.AnchoredPosition = anchored;

    /// <summary>Puts an effect where <paramref name="target"/> shows on the screen, as the table's camera sees a point of the felt.</summary>
    private static void PlaceAt(Node node, Node target) => node.Position = new(Screen.PixelToWorld(HitTest.ToPixel(target, Vector2.Zero)), 0);

    private static void Pop(Node node)
    {
        node.LocalScale = new(0.4f, 0.4f, 1);
        node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
    }
}
