using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The looks of the hold'em table's result and all-in effects; <see cref="DezhouPokerAnimationManager"/> moves them.</summary>
public static class DezhouPokerEffects
{
    public const string WinnerKey = "Game/DezhouPoker/Animation/Result/Winner";
    public const string ShineMainKey = "Game/DezhouPoker/Animation/Result/Shine_MainPlayer";
    public const string ShineOtherKey = "Game/DezhouPoker/Animation/Result/Shine_OtherPlayer";
    public const string ShineBoardKey = "Game/DezhouPoker/Animation/Result/Shine_CommonPile";
    public const string PileTypeKey = "Game/DezhouPoker/Animation/Result/PileTypeTxt";
    public const string GlowFolder = "Game/DezhouPoker/Animation/Result/";
    public const string BigWinKey = "Game/DezhouPoker/Animation/BigWin";
    public const string AllAllInKey = "Game/DezhouPoker/Animation/AllAllin";
    public const string AllInShowerKey = "Game/DezhouPoker/Animation/AllInChipsBg";
    public const string DeckKey = "Game/DezhouPoker/Animation/CardPile";
    public const string FlyingCardKey = "Game/DezhouPoker/Animation/Card";
    public const string GiveupKey = "Game/DezhouPoker/Animation/GiveupMainCards";
    public const string GiveupOtherKey = "Game/DezhouPoker/Animation/GiveupOtherCards";
    public const string ChipCloneKey = "Game/DezhouPoker/Animation/ChipClone";
    public const string HeartKey = "Game/DezhouPoker/Animation/Heart";
    public const string KissKey = "Game/DezhouPoker/Animation/Kiss";

    /// <summary>The chips of the all-in shower, one template per kind, Chip1 to Chip6 in order.</summary>
    public static readonly string[] AllInChipKeys =
    [
        "Game/DezhouPoker/Chips/AllInAnim/Chip1", "Game/DezhouPoker/Chips/AllInAnim/Chip2", "Game/DezhouPoker/Chips/AllInAnim/Chip3",
        "Game/DezhouPoker/Chips/AllInAnim/Chip4", "Game/DezhouPoker/Chips/AllInAnim/Chip5", "Game/DezhouPoker/Chips/AllInAnim/Chip6",
    ];

    private const int DeckCards = 4;
    private const float DeckStep = 3;
    private const float OtherFan = 8;
    private const float HeartSize = 72;
    private const float KissSize = 40;
    private const float AllInChipScale = 1.4f;

    private const float ShineSize = 340;
    private const float ShineAlpha = 0.75f;
    private const float BoardShineSize = 640;
    private const float GlowSize = 300;
    private const float BigRaysSize = 900;
    private const float BigTextSize = 72;
    private const float AllInTextSize = 96;
    private const float RaysTurn = 8;
    internal static readonly Vector2 PileTypeSize = new(260, 66);
    private static readonly Vector2 HeadlineSize = new(780, 210);

    /// <summary>The glow behind a strong own hand as its name rises: green, then gold, then red for the rarest.</summary>
    private static readonly Dictionary<TileType, string> Glows = new()
    {
        [TileType.ThreeOfAKind] = "Sun_Shines_Green",
        [TileType.Straight] = "Sun_Shines_Green",
        [TileType.SameColor] = "Sun_Shines_Yellow",
        [TileType.FullHouse] = "Sun_Shines_Yellow",
        [TileType.Bomb] = "Sun_Shines_Red",
        [TileType.SameColorStraight] = "Sun_Shines_Red",
    };

    /// <summary>The key of the glow for a hand type, or null for a type that gets none.</summary>
    public static string? GlowOf(TileType type) => Glows.TryGetValue(type, out var name) ? GlowFolder + name : null;

    /// <summary>Writes the text of an effect's label, found by its name.</summary>
    public static void SetText(Node effect, string name, string text) => effect.Find(name)?.Get<Label>()?.Text = text;

    [Template(WinnerKey)]
    internal static Node Winner() => Ribbon("Winner".Translate()).Named("Winner");

    /// <summary>A hand type's name as its picture; the effect that shows it gives the picture.</summary>
    [Template(PileTypeKey)]
    internal static Node PileTypeTxt()
    {
        var image = Ui.Picture((Sprite?)null).Named("PileTypeTxt");
        // Without its picture it would draw a blank box: it shows once a hand type gives it one.
        image.Enabled = false;
        image.RaycastTarget = false;
        image.Node.SizeDelta = PileTypeSize;
        image.Node.AnchorMin = image.Node.AnchorMax = image.Node.Pivot = new(0.5f);
        return image.Node;
    }

    /// <summary>Shows a hand type's name picture on an effect made from <see cref="PileTypeKey"/>; false when there is none to show.</summary>
    public static bool SetPileType(Node effect, TileType type)
    {
        var sprite = Sprites.Find(HandTypeArt.LabelKey(type));
        if (effect.Get<Image>() is { } image)
            (image.Sprite, image.Enabled) = (sprite, sprite is not null);
        effect.Active = sprite is not null;
        return sprite is not null;
    }

    [Template(ShineMainKey)]
    internal static Node ShineMain() => Rays(ShineSize * 1.2f, Palette.GoldLight.WithAlpha(ShineAlpha)).Named("Shine_MainPlayer");

    [Template(ShineOtherKey)]
    internal static Node ShineOther() => Rays(ShineSize, Palette.GoldLight.WithAlpha(ShineAlpha)).Named("Shine_OtherPlayer");

    [Template(ShineBoardKey)]
    internal static Node ShineBoard() => Rays(BoardShineSize, Color.White).Named("Shine_CommonPile");

    [Template("Game/DezhouPoker/Animation/Result/Sun_Shines_Green")]
    internal static Node GlowGreen() => Rays(GlowSize, Palette.Main).Named("Sun_Shines_Green");

    [Template("Game/DezhouPoker/Animation/Result/Sun_Shines_Yellow")]
    internal static Node GlowYellow() => Rays(GlowSize, Palette.Gold).Named("Sun_Shines_Yellow");

    [Template("Game/DezhouPoker/Animation/Result/Sun_Shines_Red")]
    internal static Node GlowRed() => Rays(GlowSize, Palette.Danger).Named("Sun_Shines_Red");

    /// <summary>The big-win banner over the dimmed table: the hand type's headline picture "WinText" and the counted "Number".</summary>
    [Template(BigWinKey)]
    internal static Node BigWin()
    {
        var count = Ui.Text("0", TextStyle.BigAmount.WithSize(BigTextSize), TextAlign.Center).Named("Number");
        var title = Ui.Picture(Sprites.Find(HandTypeArt.HeadlineKey(TileType.Invalid))).Named("WinText");
        title.RaycastTarget = false;
        title.Node.SizeDelta = HeadlineSize;
        var column = Ui.Column(Space.M, title.Node, count.Node).Named("Text");
        column.Get<ColumnLayout>()!.Align = Align.Center;
        column.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        column.AnchorMin = column.AnchorMax = column.Pivot = new(0.5f);
        return new Node("BigWin").FillParent().With(Ui.Fill(Palette.Dim).Node.FillParent(), Rays(BigRaysSize, Color.White), column);
    }

    /// <summary>The banner shown when everybody left in the hand is all in.</summary>
    [Template(AllAllInKey)]
    internal static Node AllAllIn() => Ribbon("ALL IN".Translate(), TextStyle.Title.WithSize(AllInTextSize)).Named("AllAllin");

    /// <summary>The layer the own all in's chips fall through, over the whole table.</summary>
    [Template(AllInShowerKey)]
    internal static Node AllInChipsBg() => new Node("AllInChipsBg").FillParent();

    /// <summary>A chip of the table's effects: a picture that the manager gives its kind and sprite when it makes one.</summary>
    [Template(ChipCloneKey)]
    internal static Node ChipClone()
    {
        var chip = new Node("ChipClone") { SizeDelta = new(DezhouPokerAnimationManager.ChipWidth, DezhouPokerAnimationManager.ChipWidth * HoldemArt.ChipAspect) };
        chip.AnchorMin = chip.AnchorMax = chip.Pivot = new(0.5f);
        chip.Add(new Image { Sprite = HoldemArt.Chip("Chip1"), RaycastTarget = false });
        chip.Add(new Chip());
        return chip;
    }

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip1")]
    internal static Node AllInChip1() => AllInChip(1);

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip2")]
    internal static Node AllInChip2() => AllInChip(2);

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip3")]
    internal static Node AllInChip3() => AllInChip(3);

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip4")]
    internal static Node AllInChip4() => AllInChip(4);

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip5")]
    internal static Node AllInChip5() => AllInChip(5);

    [Template("Game/DezhouPoker/Chips/AllInAnim/Chip6")]
    internal static Node AllInChip6() => AllInChip(6);

    /// <summary>A falling chip of the shower: the table's chip of that kind, drawn larger.</summary>
    private static Node AllInChip(int kind)
    {
        var chip = ChipClone();
        chip.Name = $"Chip{kind}";
        chip.Get<Image>()!.Sprite = HoldemArt.Chip(chip.Name);
        chip.Get<Chip>()!.ImageName = chip.Name;
        chip.LocalScale = new(AllInChipScale);
        return chip;
    }

    /// <summary>The heart that the dealer sends back for a tip.</summary>
    [Template(HeartKey)]
    internal static Node Heart() => Ui.IconImage(Icon.Heart, HeartSize, Palette.Danger).Named("Heart").Node;

    /// <summary>The small heart that stays on the tipping seat's portrait.</summary>
    [Template(KissKey)]
    internal static Node Kiss() => Ui.IconImage(Icon.Heart, KissSize, Palette.Danger).Named("Kiss").Node;

    /// <summary>The dealer's deck while cards are dealt: a few backs stacked a little apart, the top one first child.</summary>
    [Template(DeckKey)]
    internal static Node Deck()
    {
        var size = ArtSprites.CardSize * CardPile.OtherScale;
        var deck = new Node("CardPile") { SizeDelta = size };
        deck.AnchorMin = deck.AnchorMax = deck.Pivot = new(0.5f);
        for (var i = 0; i < DeckCards; i++)
        {
            var back = Back(size).Named($"Card{i + 1}");
            deck.AddChild(back);
            back.AnchoredPosition = new(0, DeckStep * (DeckCards - 1 - i));
            back.SiblingIndex = 0;
        }
        return deck;
    }

    /// <summary>One card in flight, face down; the deal gives it its size and face.</summary>
    [Template(FlyingCardKey)]
    internal static Node FlyingCard() => Back(ArtSprites.CardSize * CardPile.OtherScale).Named("Flying");

    /// <summary>The two cards a fold throws to the middle.</summary>
    [Template(GiveupKey)]
    internal static Node GiveupMainCards()
    {
        var size = ArtSprites.CardSize * CardPile.OtherScale;
        var root = new Node("GiveupMainCards") { SizeDelta = size };
        root.AnchorMin = root.AnchorMax = root.Pivot = new(0.5f);
        return root.With(Back(size).Named("Card1"), Back(size).Named("Card2"));
    }

    /// <summary>The smaller fold's two cards, fanned a little, at the size of a seat's cards.</summary>
    [Template(GiveupOtherKey)]
    internal static Node GiveupOtherCards()
    {
        var size = ArtSprites.CardSize * CardPile.OtherScale;
        var root = new Node("GiveupOtherCards") { SizeDelta = size };
        root.AnchorMin = root.AnchorMax = root.Pivot = new(0.5f);
        var (first, second) = (Back(size).Named("Card1"), Back(size).Named("Card2"));
        (first.LocalEuler, second.LocalEuler) = (new(0, 0, OtherFan), new(0, 0, -OtherFan));
        return root.With(first, second);
    }

    private static Node Back(Vector2 size)
    {
        var node = new Node("Card") { SizeDelta = size };
        node.AnchorMin = node.AnchorMax = node.Pivot = new(0.5f);
        node.Add(new Image { Sprite = ArtSprites.Back(), RaycastTarget = false });
        return node;
    }

    /// <summary>A gold plate with a line of dark text on it, "Text", for names and marks of a result.</summary>
    public static Node Ribbon(string text, TextStyle? style = null)
    {
        var label = Ui.Text(text, (style ?? TextStyle.Strong).WithColor(Palette.TextOnGold), TextAlign.Center).Named("Text");
        // Dark ink on gold reads clean without the outline that light titles wear.
        label.Outline = false;
        var row = Ui.Row(Space.S, label.Node).Named("Ribbon");
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        row.AnchorMin = row.AnchorMax = row.Pivot = new(0.5f);
        Ui.Surfaced(row, Surface.Gold);
        return row;
    }

    /// <summary>Rays that turn slowly about their middle for as long as they show.</summary>
    private static Node Rays(float size, Color tint)
    {
        var rays = Ui.Picture(HoldemArt.Rays, size: size).Named("Rays");
        rays.Color = tint;
        rays.RaycastTarget = false;
        rays.Node.Add(new LayoutItem { Ignore = true });
        rays.Node.AnchorMin = rays.Node.AnchorMax = rays.Node.Pivot = new(0.5f);
        rays.Node.Add(new TurningRays { Seconds = RaysTurn });
        return rays.Node;
    }
}
