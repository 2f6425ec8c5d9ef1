using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>
/// Short-lived labels over the table: the action of each move, the hand signs, bust and result labels, chip tags, winner frames, the
/// all-win banner and the amounts that float up from the seats. Some stay until the table is cleared; clearing it, as a rebuild does,
/// takes every one of them, so that none floats over the table that the record lays out anew.
/// </summary>
public sealed partial class BlackjackUIAnimationManager : Singleton<BlackjackUIAnimationManager>
{
    /// <summary>How long a move's name and a seat's gesture stay.</summary>
    public const float ActionSeconds = 2;
    private const float HandSignReach = 260;
    private const float HandSignLift = 70;
    private const float HandSignGap = 4;
    private const float BustSeconds = 2.5f;
    private const float ResultSeconds = 3;
    private const float AllWinSeconds = 2.5f;
    private const float CoinSeconds = 3;
    private const float TagSeconds = 2;
    private const float InsureLightSeconds = 1;
    private const float LoseBetSeconds = 2;
    private const float LoseBetPop = 0.6f;
    private const float LoseBetPopSeconds = 0.25f;
    private const float FadeSeconds = 0.4f;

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

    /// <summary>An amount that rises from a seat's score by <paramref name="offY"/>; a gain is signed with a plus.</summary>
    public void ShowScore(long score, Node target, float offY) => RoomAnimationManager.Instance?.ShowScore(score, target, offY, RoomAnimationManager.DezhouScoreKey);

    public void ShowActionRecord(Node target, ActionType type)
    {
        if (Make(OpersKey + type, target.Position, "Tag") is not { } tag)
            return;
        tag.LocalScale = new(0.4f);
        tag.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        DestroyAfter(tag, ActionSeconds);
    }

    /// <summary>
    /// The gesture a seat makes for its move. A side seat has it just above its "Thinking" tag on the avatar's rim, so that it covers
    /// neither the tag, the seat's cards nor its hand's label; the seat in the middle has it beside the
    /// avatar, on the right for a seat from the own one on, where the buttons it has just used were. The move's name is on the hand
    /// already, so the gesture is a sign alone; only a declined insurance, which no hand names, says so.
    /// </summary>
    public void ShowActionHand(Node target, bool isRight, ActionType type)
    {
        var (shown, text) = type switch
        {
            ActionType.Hit or ActionType.Double => ("Hit", ""),
            ActionType.Stand => ("Stand", ""),
            ActionType.Insure => ("Stand", "No insurance"),
            ActionType.Split => ("Split", ""),
            _ => ("", ""),
        };
        if (shown.Length == 0)
            return;
        var side = target.Get<BlackjackPlayerViewComponentBinder>()?.Side ?? 0;
        var tag = side != 0 ? target.Get<PlayerView>()?.OperMark : null;
        // A player who goes on acting keeps the tag up, so the gesture stands on top of it rather than over its word, at the tag's
        // outer end: the inner end is under the points of the seat's first hand. A sign with words is wider than the tag, and keeps
        // to the tag's inner end instead, growing towards the screen's edge, away from the cards; the points step aside meanwhile.
        var wide = text.Length > 0;
        var fromLeft = side < 0 != wide;
        var at = tag is { } mark
            ? new Vector3(fromLeft ? mark.WorldRect.X : mark.WorldRect.XMax, mark.WorldRect.YMax + HandSignGap, mark.Position.Z)
            : target.Position + new Vector3(isRight ? HandSignReach : -HandSignReach, HandSignLift, 0);
        if (Make(OperHandsKey + shown, at, "HandSign") is not { } sign)
            return;
        if (tag is not null)
            sign.Pivot = new(fromLeft ? 0 : 1, 0);
        if (text.Length > 0)
            sign.AddChild(SignWords(text.Translate()));
        sign.LocalScale = new(0.4f);
        sign.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        DestroyAfter(sign, ActionSeconds);
    }

    public void ShowBustEffect(Node target, bool isDealer)
    {
        if (!isDealer)
            Audio.Play("BlackjackBust");
        if (Make(isDealer ? DealerBustKey : BustEffectKey, target.Position, "Tag") is not { } tag)
            return;
        tag.LocalScale = new(1.6f);
        tag.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        DestroyAfter(tag, BustSeconds);
    }

    /// <summary>A seat that won is framed in gold until the table is cleared.</summary>
    public void ShowWinner(Node target)
    {
        // The ring rounds the avatar under the name plate, so that it never covers the name.
        var seat = target.Get<PlayerView>();
        if (Templates.Instantiate(WinnerKey, seat?.Content ?? target) is not { } frame)
            return;
        frame.Name = "Winner";
        if (seat?.NameText?.Node.Parent is { } plate && plate.Parent == frame.Parent)
            frame.SiblingIndex = plate.SiblingIndex;
        _tempObjs.Add(frame);
        if (Templates.Instantiate(WinnerBgKey, target) is not { } glow)
            return;
        glow.Name = "WinnerBg";
        glow.SendToBack();
        _tempObjs.Add(glow);
    }

    /// <summary>A push's or a loss's tag at a hand's effect centre, for its lifetime or until the hand lets it go; a win has none.</summary>
    public Node? ShowResult(ResultType resultType, Vector3 targetPos)
    {
        if (resultType == ResultType.WIN)
            return null;
        if (Make(resultType == ResultType.DRAW ? PushEffectKey : LoseEffectKey, targetPos, "Tag") is not { } tag)
            return null;
        DestroyAfter(tag, ResultSeconds);
        return tag;
    }

    public void ShowAllWin(Node target)
    {
        if (Make(AllWinKey, target.Position, "Float") is { } banner)
        {
            banner.LocalScale = new(0.3f);
            banner.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
            DestroyAfter(banner, AllWinSeconds);
        }
        if (Make(AllWinBgKey, target.Position, "AllWinBg") is { } rays)
        {
            rays.SendToBack();
            rays.RotateBy(new(0, 0, -40), AllWinSeconds);
            DestroyAfter(rays, AllWinSeconds);
        }
    }

    public void ShowGetCoin(Node playerView)
    {
        if (Templates.Instantiate(GetCoinKey, playerView) is not { } coin)
            return;
        coin.Name = "GetCoin";
        _tempObjs.Add(coin);
        coin.SendToBack();
        coin.Get<Image>()?.FadeTo(0, 0.6f).Delay(CoinSeconds - 0.6f);
        DestroyAfter(coin, CoinSeconds);
    }

    public void ShowChipTag(Node parent, string betAmount)
    {
        if (Make(BetTagKey, parent.Position, "Tag") is not { } tag)
            return;
        tag.Find(TextName)?.Get<Engine.Graphics.Label>()?.Text = betAmount;
        tag.MoveAnchoredTo(tag.AnchoredPosition + new Vector2(0, 50), TagSeconds).Eased(Ease.OutCubic);
        DestroyAfter(tag, TagSeconds);
    }

    public void ShowInsureLight(Node target)
    {
        if (Make(InsureLightKey, target.Position, "InsureLight") is not { } light)
            return;
        light.Get<Image>()?.FadeTo(0, InsureLightSeconds);
        DestroyAfter(light, InsureLightSeconds);
    }

    /// <summary>
    /// A hand's lost stake, hung by its top edge from the anchor below the chips; it stays there and fades, since the chips it stands
    /// for wait above it until they go to the dealer, and an amount that rose would run into them.
    /// </summary>
    public void ShowLoseBetValue(Node anchor, string amount)
    {
        if (Make(LoseBetValueKey, anchor.Position, "Float") is not { } label)
            return;
        label.Pivot = new(0.5f, 1);
        var shown = label.Get<Engine.Graphics.Label>()!;
        shown.Text = amount;
        label.LocalScale = new(LoseBetPop);
        label.ScaleTo(1, LoseBetPopSeconds).Eased(Ease.OutBack);
        shown.FadeTo(0, FadeSeconds).Delay(LoseBetSeconds - FadeSeconds);
        DestroyAfter(label, LoseBetSeconds);
    }

    /// <summary>A line of text that rises from an anchor and goes.</summary>
    public void FloatText(Node anchor, string text, Color color, float seconds, bool big = false)
    {
        var label = TextTemplate("", big ? TextStyle.Title : TextStyle.BigAmount, color).Node;
        Place(label, anchor.Position);
        _tempObjs.Add(label);
        Float(label, text, seconds);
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

    /// <summary>Instantiates a template by key at a point of the world, under the manager, named as the checks know it.</summary>
    private Node? Make(string key, Vector3 world, string name)
    {
        if (Templates.Instantiate(key, Node) is not { } made)
            return null;
        made.Name = name;
        Place(made, world);
        _tempObjs.Add(made);
        return made;
    }

    private void Float(Node label, string text, float seconds)
    {
        var shown = label.Get<Engine.Graphics.Label>()!;
        shown.Text = text;
        label.MoveAnchoredTo(label.AnchoredPosition + new Vector2(0, 60), seconds).Eased(Ease.OutCubic);
        shown.FadeTo(0, FadeSeconds).Delay(Math.Max(seconds - FadeSeconds, 0));
        DestroyAfter(label, seconds);
    }

    private void Place(Node node, Vector3 world)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        Node.AddChild(node);
        node.Position = world;
    }

    private void DestroyAfter(Node node, float seconds) => After(seconds, () =>
    {
        _tempObjs.Remove(node);
        if (node.IsAlive)
            node.Destroy();
    });
}
