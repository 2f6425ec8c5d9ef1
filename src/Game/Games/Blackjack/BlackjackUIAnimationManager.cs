using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>
/// Short-lived labels over the table: the action of each move, the hand signs, bust and result labels, chip tags, winner frames, the
/// all-win banner and the amounts that float up from the seats. Some stay until the table is cleared.
/// </summary>
public sealed class BlackjackUIAnimationManager : Singleton<BlackjackUIAnimationManager>
{
    private const float ActionSeconds = 2;
    private const float HandSignReach = 260;
    private const float HandSignLift = 70;
    private const float BustSeconds = 2.5f;
    private const float ResultSeconds = 3;
    private const float AllWinSeconds = 2.5f;
    private const float CoinSeconds = 3;
    private const float TagSeconds = 2;
    private const float InsureLightSeconds = 1;

    private readonly List<Node> _tempObjs = [];

    public static new BlackjackUIAnimationManager Instance => _instance.OrNull() ?? Scenes.Find<BlackjackUIAnimationManager>() ?? Singleton<BlackjackUIAnimationManager>.Instance;

    /// <summary>The labels of the moves, as the table shows them.</summary>
    public static string ActionName(ActionType type) => type switch
    {
        ActionType.Hit => "Hit".Translate(),
        ActionType.Stand => "Stand".Translate(),
        ActionType.Double => "Double".Translate(),
        ActionType.Split => "Split pair".Translate(),
        ActionType.Insure => "Insure".Translate(),
        _ => "",
    };

    /// <summary>An amount that rises from a seat's score, by less than asked so it stays clear of the hands; a gain is signed with a plus.</summary>
    public void ShowScore(long score, Node target, float offY) => RoomAnimationManager.Instance?.ShowScore(score, target, offY * 0.4f);

    public void ShowActionRecord(Node target, ActionType type)
    {
        if (ActionName(type) is not { Length: > 0 } name)
            return;
        var tag = Tag(target, name, type switch
        {
            ActionType.Hit => Surface.Main,
            ActionType.Double => Surface.Gold,
            ActionType.Insure => Surface.Second,
            ActionType.Split => Surface.Second,
            _ => Surface.Danger,
        });
        tag.LocalScale = new(0.4f);
        tag.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        DestroyAfter(tag, ActionSeconds);
    }

    /// <summary>
    /// The gesture a seat makes for its move. A side seat has it where its "Thinking" tag stood during the turn, above the avatar and
    /// towards the rail, so that it covers neither the seat's cards nor its hand's label; the seat in the middle has it beside the
    /// avatar, on the right for a seat from the own one on, where the buttons it has just used were. The move's name is on the hand
    /// already, so the gesture is a sign alone; only a declined insurance, which no hand names, says so.
    /// </summary>
    public void ShowActionHand(Node target, bool isRight, ActionType type)
    {
        var (icon, text) = type switch
        {
            ActionType.Hit or ActionType.Double => (Icon.Plus, ""),
            ActionType.Stand => (Icon.Block, ""),
            ActionType.Insure => (Icon.Block, "No insurance"),
            ActionType.Split => (Icon.Swap, ""),
            _ => ((Icon?)null, ""),
        };
        if (icon is not { } shown)
            return;
        var sign = Ui.Row(Space.S, Ui.IconImage(shown, 40, Palette.Gold).Node).Named("HandSign");
        if (text.Length > 0)
            sign.AddChild(Ui.Text(text.Translate(), TextStyle.Strong).Node);
        sign.Get<Engine.Widgets.RowLayout>()!.Padding = new Insets(Space.M, Space.S);
        sign.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(sign, Surface.Sunken).Color = Palette.Night.WithAlpha(0.85f);
        Place(sign, target.Get<BlackjackPlayerViewComponentBinder>() is { Side: not 0 } && target.Get<PlayerView>()?.OperMark is { } mark
            ? mark.Position
            : target.Position + new Vector3(isRight ? HandSignReach : -HandSignReach, HandSignLift, 0));
        _tempObjs.Add(sign);
        DestroyAfter(sign, ActionSeconds);
    }

    public void ShowBustEffect(Node target, bool isDealer)
    {
        if (!isDealer)
            Audio.Play("BlackjackBust");
        var tag = Tag(target, isDealer ? "Dealer bust".Translate() : "Bust".Translate(), Surface.Danger);
        tag.LocalScale = new(1.6f);
        tag.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        DestroyAfter(tag, BustSeconds);
    }

    /// <summary>A seat that won is framed in gold until the table is cleared.</summary>
    public void ShowWinner(Node target)
    {
        var frame = Ui.Picture("Theme/GoldRing").Named("Winner");
        frame.RaycastTarget = false;
        frame.Node.SizeDelta = new(190);
        frame.Node.AnchorMin = frame.Node.AnchorMax = new(0.5f);
        frame.Node.AnchoredPosition = new(0, 33);
        var glow = Ui.Picture("Theme/Glow").Named("WinnerBg");
        glow.Color = Palette.GoldLight;
        glow.RaycastTarget = false;
        glow.Node.SizeDelta = new(360);
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f);
        glow.Node.AnchoredPosition = new(0, 30);
        // The ring rounds the avatar under the name plate, so that it never covers the name.
        var seat = target.Get<PlayerView>();
        (seat?.Content ?? target).AddChild(frame.Node);
        if (seat?.NameText?.Node.Parent is { } plate && plate.Parent == frame.Node.Parent)
            frame.Node.SiblingIndex = plate.SiblingIndex;
        target.AddChild(glow.Node).SendToBack();
        _tempObjs.Add(frame.Node);
        _tempObjs.Add(glow.Node);
    }

    public void ShowResult(ResultType resultType, Vector3 targetPos)
    {
        if (resultType == ResultType.WIN)
            return;
        var tag = Tag(targetPos, resultType == ResultType.DRAW ? "Push".Translate() : "Lose".Translate(),
            resultType == ResultType.DRAW ? Surface.Second : Surface.Danger);
        DestroyAfter(tag, ResultSeconds);
    }

    public void ShowAllWin(Node target)
    {
        var banner = Label(target, "Everyone wins!".Translate(), TextStyle.Title, Palette.GoldLight);
        banner.Node.LocalScale = new(0.3f);
        banner.Node.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        DestroyAfter(banner.Node, AllWinSeconds);
        var rays = Ui.Picture("Theme/Rays").Named("AllWinBg");
        rays.Color = Palette.GoldLight.WithAlpha(0.6f);
        rays.RaycastTarget = false;
        rays.Node.SizeDelta = new(700);
        Place(rays.Node, target.Position);
        rays.Node.SendToBack();
        rays.Node.RotateBy(new(0, 0, -40), AllWinSeconds);
        DestroyAfter(rays.Node, AllWinSeconds);
    }

    public void ShowGetCoin(Node playerView)
    {
        var coin = Ui.Picture("Theme/Glow").Named("GetCoin");
        coin.Color = Palette.Gold;
        coin.RaycastTarget = false;
        coin.Node.SizeDelta = new(300);
        coin.Node.AnchorMin = coin.Node.AnchorMax = new(0.5f);
        playerView.AddChild(coin.Node).SendToBack();
        coin.FadeTo(0, 0.6f).Delay(CoinSeconds - 0.6f);
        DestroyAfter(coin.Node, CoinSeconds);
    }

    public void ShowChipTag(Node parent, string betAmount)
    {
        var tag = Tag(parent, "+" + betAmount, Surface.Gold);
        tag.MoveAnchoredTo(tag.AnchoredPosition + new Vector2(0, 50), TagSeconds).Eased(Ease.OutCubic);
        DestroyAfter(tag, TagSeconds);
    }

    public void ShowInsureLight(Node target)
    {
        var light = Ui.Picture("Theme/Glow").Named("InsureLight");
        light.Color = Palette.Second;
        light.RaycastTarget = false;
        light.Node.SizeDelta = new(180);
        Place(light.Node, target.Position);
        light.FadeTo(0, InsureLightSeconds);
        DestroyAfter(light.Node, InsureLightSeconds);
    }

    /// <summary>A line of text that rises from an anchor and goes.</summary>
    public void FloatText(Node anchor, string text, Color color, float seconds, bool big = false)
    {
        var label = Label(anchor, text, big ? TextStyle.Title : TextStyle.BigAmount, color);
        label.Node.MoveAnchoredTo(label.Node.AnchoredPosition + new Vector2(0, 60), seconds).Eased(Ease.OutCubic);
        label.FadeTo(0, 0.4f).Delay(Math.Max(seconds - 0.4f, 0));
        DestroyAfter(label.Node, seconds);
    }

    public void ClearResult()
    {
        foreach (var node in _tempObjs)
        {
            if (node.IsAlive)
                node.Destroy();
        }
        _tempObjs.Clear();
    }

    /// <summary>What this manager shows now, for checks: the text of every live label.</summary>
    public IEnumerable<string> ShownTexts => Node.GetAllInChildren<Engine.Graphics.Label>().Select(label => label.Text);

    private Engine.Graphics.Label Label(Node? anchor, string text, TextStyle style, Color color)
    {
        var label = Ui.Text(text, style.WithColor(color), TextAlign.Center).Named("Float");
        label.Outline = true;
        label.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Place(label.Node, anchor?.Position ?? Node.Position);
        return label;
    }

    private Node Tag(Node? anchor, string text, Surface surface) => Tag(anchor?.Position ?? Node.Position, text, surface);

    private Node Tag(Vector3 world, string text, Surface surface)
    {
        var label = Ui.Text(text, TextStyle.Button, TextAlign.Center);
        label.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        var tag = Ui.Row(Space.S, label.Node).Named("Tag");
        tag.Get<Engine.Widgets.RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        tag.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(tag, surface);
        if (surface == Surface.Gold)
        {
            label.Color = Palette.TextOnGold;
            label.Outline = false;
        }
        Place(tag, world);
        return tag;
    }

    private void Place(Node node, Vector3 world)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        Node.AddChild(node);
        node.Position = world;
    }

    private void DestroyAfter(Node node, float seconds) => After(seconds, () =>
    {
        if (node.IsAlive)
            node.Destroy();
    });
}
