using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Player;

public partial class RewardAnimationPanel
{
    private const float PictureSize = 300;
    private const float RaysSize = 980;
    private const float PictureLift = 120;
    private const float CoinsDrop = -260;
    private const float HintDrop = -360;
    private const float HintHeight = 40;
    private const float TitleRise = 380;
    private const float TitleHeight = 72;
    private const float CoinWidth = 360;
    private const float CoinHeight = 96;
    private const float CoinIconSize = 64;
    private const float GreeterWidth = 380;
    private const float GreeterHeight = 480;
    private const float ItemButtonSize = 120;

    /// <summary>The card's "tap to continue" line, which a panel whose card waits for a button hides.</summary>
    protected const string HintName = "Hint";
    private const string FrameBackName = "FrameBack";

    [Template(Key)]
    internal static Node Build(RewardAnimationPanel panel) => BuildFrame(panel);

    /// <summary>The full-screen frame a reward panel stands in: a frosted, dimmed backdrop that takes the taps, under the cards' content.</summary>
    protected static Node BuildFrame(RewardAnimationPanel panel)
    {
        panel.DestroyOnClose = true;
        panel.IsFull = true;
        var root = new Node("RewardPanel").FillParent();
        // The dialogs' own backdrop: the lobby's tiles and their titles go soft behind the card's rays and words.
        var (frost, dim) = Ui.DialogBackdrop();
        panel.Content = new Node("Content").FillParent();
        return root.With(frost, dim.Node, panel.Content);
    }

    [Template(CardKeyPrefix + GoldCard)]
    internal static Node BuildGold() => Card(CurrencyIcon.Chips);

    [Template(CardKeyPrefix + GemCard)]
    internal static Node BuildGem() => Card(CurrencyIcon.Gems);

    [Template(CardKeyPrefix + PropCard)]
    internal static Node BuildProp() => Card(null);

    private static Node Card(CurrencyIcon? currency)
    {
        var card = new Node("Card").FillParent();
        var catcher = card.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear, RaycastTarget = true });
        card.Add(new Button { Target = catcher });

        var rays = Ui.Picture("Theme/Rays").Named("Rays");
        // A balance's light fades in with its card's states; a prop's shines from the start.
        rays.Color = Palette.GoldLight.WithAlpha(currency is null ? RewardCardAnimator.RaysAlpha : 0);
        rays.RaycastTarget = false;
        Place(rays.Node, new(0, PictureLift), new(RaysSize));
        var glow = Ui.Picture("Theme/Glow").Named("Glow");
        glow.RaycastTarget = false;
        Place(glow.Node, new(0, PictureLift), new(PictureSize * 2));

        var title = Ui.Title("Congratulations");
        Place(title.Node, new(0, TitleRise), new(1200, TitleHeight));

        // A head frame rings a dark disc, as it rings a portrait elsewhere; without it the rays shine through its middle.
        var frameBack = new Node(FrameBackName);
        frameBack.Add(new Image { Sprite = Surface.Disc, Color = Palette.Night, RaycastTarget = false });
        Place(frameBack, new(0, PictureLift), new(PictureSize / PropArt.FrameScale));
        frameBack.Active = false;

        // A prop's card shows a gift until the prop's own picture has loaded over it.
        var picture = Ui.Picture(currency is { } kind ? Ui.CurrencySprite(kind) : Ui.IconSprite(Icon.Gift), size: PictureSize).Named("Reward");
        picture.RaycastTarget = false;
        Place(picture.Node, new(0, PictureLift), new(PictureSize));
        var count = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Count");
        var desc = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Desc");
        desc.Overflow = TextOverflow.Ellipsis;
        var words = Ui.Column(Space.S, count.Node.Sized(800, 60), desc.Node.Sized(800, 48)).Named("Desc");
        words.AnchorMin = words.AnchorMax = new(0.5f, 0);
        words.Pivot = new(0.5f, 1);
        words.SizeDelta = new(800, 120);
        words.AnchoredPosition = new(0, -Space.L);
        picture.Node.AddChild(words);

        var big = Greeter();
        var coins = Coins();
        var item = ItemButton();
        if (currency is null)
            coins.Active = false;
        else
            (big.Active, item.Active) = (false, false);

        // Just under the balances, above the lobby's bottom bar and its labels.
        var hint = Ui.Hint("Tap to continue", TextAlign.Center).Named(HintName);
        Place(hint.Node, new(0, HintDrop), new(800, HintHeight));

        // The card's frame, from its title to its hint, drawn by nothing: a toast that comes with the reward keeps above the title.
        var frame = new Node(TipDialog.FrameName);
        Place(frame, new(0, (TitleRise + TitleHeight / 2 + HintDrop - HintHeight / 2) / 2), new(RaysSize, TitleRise + TitleHeight / 2 - HintDrop + HintHeight / 2));

        card.With(frame, rays.Node, glow.Node, title.Node, frameBack, picture.Node, big, coins, item, hint.Node);
        card.Add(new RewardCardAnimator { Picture = currency is null ? null : picture.Node, Rays = rays, Coins = currency is null ? null : coins });
        return card;
    }

    private static Node Greeter()
    {
        var big = new Node("RewardBig");
        Place(big, new(0, PictureLift), new(GreeterWidth, GreeterHeight));
        var content = new Node("Content").FillParent();
        var holder = new Node("Reward").FillParent();
        var name = Ui.Text("", TextStyle.Heading, TextAlign.Center).Named("Name");
        name.Node.AnchorMin = name.Node.AnchorMax = new(0.5f, 0);
        name.Node.Pivot = new(0.5f, 1);
        name.Node.SizeDelta = new(600, 48);
        name.Node.AnchoredPosition = new(0, -Space.M);
        return big.With(content.With(holder, name.Node));
    }

    private static Node Coins()
    {
        var row = Ui.Row(Space.XL, Balance("Gold", CurrencyIcon.Chips), Balance("Diamond", CurrencyIcon.Gems)).Justified(Justify.Center).Named("CoinContainer");
        Place(row, new(0, CoinsDrop), new(CoinWidth * 2 + Space.XL, CoinHeight));
        return row;
    }

    // A balance pill whose direct children, besides its face, are its icon and its "Count" label, which pulse while it counts.
    private static Node Balance(string name, CurrencyIcon currency)
    {
        var pill = new Node(name) { SizeDelta = new(CoinWidth, CoinHeight) };
        pill.MinSize(CoinWidth, CoinHeight);
        Ui.Surfaced(pill, Surface.Sunken);
        var icon = Ui.Picture(Ui.CurrencySprite(currency), size: CoinIconSize).Named("Icon");
        icon.RaycastTarget = false;
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0, 0.5f);
        icon.Node.AnchoredPosition = new(Space.L + CoinIconSize / 2, 0);
        var count = Ui.Text("0", TextStyle.BigAmount, TextAlign.Center).Named("Count");
        count.Node.AnchorMin = Vector2.Zero;
        count.Node.AnchorMax = Vector2.One;
        count.Node.SetOffsets(new(Space.L + CoinIconSize, 0), new(-Space.L, 0));
        return pill.With(icon.Node, count.Node);
    }

    private static Node ItemButton()
    {
        var item = new Node("Btn_Item") { AnchorMin = new(1, 0), AnchorMax = new(1, 0), SizeDelta = new(ItemButtonSize) };
        item.AnchoredPosition = new(-ItemButtonSize, ItemButtonSize);
        item.Add(new Image { Sprite = Surface.Disc, Color = Palette.Raised, RaycastTarget = false });
        var icon = Ui.IconImage(Icon.Backpack, 64, Palette.Gold);
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        return item.With(icon.Node);
    }

    private static void Place(Node node, Vector2 position, Vector2 size)
    {
        node.AnchorMin = node.AnchorMax = new(0.5f);
        node.SizeDelta = size;
        node.AnchoredPosition = position;
    }

    [Sample(Key)]
    internal static Node SampleGold()
    {
        Lobby.LobbySamples.SignIn();
        return Frozen(AnimationManager.OpenReward(15_000, 0, true, false)!, "CoinContainer/Gold/Count", 1_284_500 + 15_000);
    }

    /// <summary>The chips card of a larger reward, such as a week's sign-in.</summary>
    [Sample(CardKeyPrefix + GoldCard)]
    internal static Node SampleGoldCard()
    {
        Lobby.LobbySamples.SignIn();
        return Frozen(AnimationManager.OpenReward(50_000, 0, true, false)!, "CoinContainer/Gold/Count", 1_284_500 + 50_000);
    }

    [Sample(CardKeyPrefix + GemCard)]
    internal static Node SampleGem()
    {
        Lobby.LobbySamples.SignIn();
        return Frozen(AnimationManager.OpenReward(new GoodsEntity { Id = "g2", BundleType = "Currency", Bundle = """{"Main":"120"}""" })!, "CoinContainer/Diamond/Count", 340 + 120);
    }

    [Sample(CardKeyPrefix + PropCard)]
    internal static Node SampleProp()
    {
        Lobby.LobbySamples.SignIn();
        return Frozen(AnimationManager.OpenReward(new GoodsEntity { Id = "g4043", BundleType = "Prop", Bundle = """{"4043":{"amount":1,"duration":604800}}""" })!, null, 0);
    }

    [Sample("RewardPanel-Greeter")]
    internal static Node SampleGreeter()
    {
        Lobby.LobbySamples.SignIn();
        return Frozen(AnimationManager.OpenReward(new GoodsEntity { Id = "g4052", BundleType = "Prop", Bundle = """{"4052":{"amount":1}}""" })!, null, 0);
    }

    // The gallery lets three seconds pass, by which a card has ended; a still shows it turning, with its balance counted.
    private static Node Frozen(RewardAnimationPanel panel, string? countPath, long total)
    {
        panel.StopAll();
        if (panel.Current is { } card)
        {
            card.Get<RewardCardAnimator>()?.Play(RotationState);
            if (countPath is not null && card.Find(countPath)?.Get<Label>() is { } count)
                count.Text = FormatUtil.FormatNumWithSplit(total);
        }
        return panel.Node;
    }
}
