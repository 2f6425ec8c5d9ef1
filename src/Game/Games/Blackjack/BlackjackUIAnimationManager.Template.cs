using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Blackjack;

namespace Game.Games.Blackjack;

/// <summary>The labels and lights the manager shows, each a template that it instantiates by key and fills in.</summary>
public sealed partial class BlackjackUIAnimationManager
{
    /// <summary>A move's name on its hand, followed by the move: Hit, Stand, Double, Split or Insure.</summary>
    public const string OpersKey = "Game/Blackjack/Prefabs/Effects/Opers/";

    /// <summary>A seat's gesture, followed by the sign: Hit, Stand or Split.</summary>
    public const string OperHandsKey = "Game/Blackjack/Prefabs/Effects/OperHands/";

    public const string BustEffectKey = "Game/Blackjack/Prefabs/Effects/BustEffect";
    public const string DealerBustKey = "Game/Blackjack/Prefabs/Effects/DealerBust";
    public const string WinnerKey = "Game/Blackjack/Prefabs/Effects/Winner";
    public const string WinnerBgKey = "Game/Blackjack/Prefabs/Effects/WinnerBg";
    public const string PushEffectKey = "Game/Blackjack/Prefabs/Effects/PushEffect";
    public const string LoseEffectKey = "Game/Blackjack/Prefabs/Effects/LoseEffect";
    public const string AllWinKey = "Game/Blackjack/Prefabs/Effects/AllWin";
    public const string AllWinBgKey = "Game/Blackjack/Prefabs/Effects/AllWinBg";
    public const string GetCoinKey = "Game/Blackjack/Prefabs/Effects/GetCoin";
    public const string BetTagKey = "Game/Blackjack/Prefabs/Effects/BetTag";
    public const string InsureLightKey = "Game/Blackjack/Prefabs/Effects/InsureLightUI";
    public const string LoseBetValueKey = "Game/Blackjack/Prefabs/Effects/LoseBetValue";

    /// <summary>The name under which each template keeps the text that the manager puts in.</summary>
    private const string TextName = "Text";

    [Template(OpersKey)]
    internal static Node? BuildOper(string move) => Enum.TryParse<ActionType>(move, out var type) && ActionName(type) is { Length: > 0 } name
        ? TagTemplate("Tag", name, type switch
        {
            ActionType.Hit => Surface.Main,
            ActionType.Double => Surface.Gold,
            ActionType.Insure or ActionType.Split => Surface.Second,
            _ => Surface.Danger,
        })
        : null;

    /// <summary>The pictures of the seats' gestures, one to a sign.</summary>
    private const string HandSignArt = "Game/Blackjack/HandSigns/";

    /// <summary>A gesture's medallion, in reference pixels: about half the seat's avatar, so that it reads beside it.</summary>
    public const float HandSignSize = 96;

    /// <summary>A gesture drawn as a gold medallion: a finger tapping the felt, a flat hand waving, or two fingers parting a pair.</summary>
    [Template(OperHandsKey)]
    internal static Node? BuildOperHand(string sign)
    {
        if (sign is not ("Hit" or "Stand" or "Split"))
            return null;
        var picture = Ui.Picture(HandSignArt + sign, HandSignSize).Named("Sign");
        picture.RaycastTarget = false;
        // Words that go with a sign stand under it: beside it they would reach off the screen from a side seat.
        var hand = Ui.Column(Space.S, picture.Node).Named("HandSign");
        hand.Get<ColumnLayout>()!.Align = Align.Center;
        hand.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return hand;
    }

    /// <summary>The words that go with a gesture, on a dark pill under its medallion.</summary>
    private static Node SignWords(string text)
    {
        var words = Ui.Row(Space.S, Ui.Text(text, TextStyle.Strong).Node).Named("Words");
        words.Get<RowLayout>()!.Padding = new Insets(Space.M, Space.S);
        words.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(words, Surface.Sunken).Color = Palette.Night.WithAlpha(0.85f);
        return words;
    }

    [Template(BustEffectKey)]
    internal static Node BuildBust() => TagTemplate("Tag", "Bust".Translate(), Surface.Danger);

    [Template(DealerBustKey)]
    internal static Node BuildDealerBust() => TagTemplate("Tag", "Dealer bust".Translate(), Surface.Danger);

    [Template(PushEffectKey)]
    internal static Node BuildPush() => TagTemplate("Tag", "Push".Translate(), Surface.Second);

    [Template(LoseEffectKey)]
    internal static Node BuildLose() => TagTemplate("Tag", "Lose".Translate(), Surface.Danger);

    /// <summary>The amount a stake adds, with the table's currency before it, as every amount at the table has.</summary>
    [Template(BetTagKey)]
    internal static Node BuildBetTag()
    {
        var tag = TagTemplate("Tag", "", Surface.Gold);
        var icon = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: TextStyle.Button.Size)).Named("Icon");
        icon.RaycastTarget = false;
        tag.AddChild(icon.Node);
        icon.Node.SiblingIndex = tag.Find(TextName)!.SiblingIndex;
        return tag;
    }

    [Template(WinnerKey)]
    internal static Node BuildWinner()
    {
        var frame = Ui.Picture("Theme/GoldRing").Named("Winner");
        frame.RaycastTarget = false;
        frame.Node.SizeDelta = new(190);
        frame.Node.AnchorMin = frame.Node.AnchorMax = new(0.5f);
        frame.Node.AnchoredPosition = new(0, 33);
        return frame.Node;
    }

    [Template(WinnerBgKey)]
    internal static Node BuildWinnerBg() => Light("WinnerBg", "Theme/Glow", Palette.GoldLight, 360, new(0, 30));

    [Template(GetCoinKey)]
    internal static Node BuildGetCoin() => Light("GetCoin", "Theme/Glow", Palette.Gold, 300, Vector2.Zero);

    [Template(AllWinBgKey)]
    internal static Node BuildAllWinBg() => Light("AllWinBg", "Theme/Rays", Palette.GoldLight.WithAlpha(0.6f), 700, Vector2.Zero);

    [Template(InsureLightKey)]
    internal static Node BuildInsureLight() => Light("InsureLight", "Theme/Glow", Palette.Second, 180, Vector2.Zero);

    [Template(AllWinKey)]
    internal static Node BuildAllWin() => TextTemplate("Everyone wins!".Translate(), TextStyle.Title, Palette.GoldLight).Node;

    [Template(LoseBetValueKey)]
    internal static Node BuildLoseBetValue() => TextTemplate("", TextStyle.BigAmount.WithSize(LoseBetTextSize), Palette.Danger).Node;

    /// <summary>A lost stake's amount is a little smaller than the floating ones, to fit between its chips and the seat under them.</summary>
    private const float LoseBetTextSize = 34;

    /// <summary>A line of text with an outline, sized to fit, as the floating labels are; the text comes translated.</summary>
    private static Engine.Graphics.Label TextTemplate(string text, TextStyle style, Color color)
    {
        var label = Ui.Text(text, style.WithColor(color), TextAlign.Center).Named("Float");
        label.Outline = true;
        label.Node.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return label;
    }

    /// <summary>A word, translated already, on a rounded surface; on gold the text is dark and plain.</summary>
    private static Node TagTemplate(string name, string text, Surface surface)
    {
        var label = Ui.Text(text, TextStyle.Button, TextAlign.Center).Named(TextName);
        label.Node.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var tag = Ui.Row(Space.S, label.Node).Named(name);
        tag.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        tag.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(tag, surface);
        if (surface == Surface.Gold)
        {
            label.Color = Palette.TextOnGold;
            label.Outline = false;
        }
        return tag;
    }

    private static Node Light(string name, string picture, Color color, float size, Vector2 at)
    {
        var light = Ui.Picture(picture).Named(name);
        light.Color = color;
        light.RaycastTarget = false;
        light.Node.SizeDelta = new(size);
        light.Node.AnchorMin = light.Node.AnchorMax = new(0.5f);
        light.Node.AnchoredPosition = at;
        return light.Node;
    }
}
