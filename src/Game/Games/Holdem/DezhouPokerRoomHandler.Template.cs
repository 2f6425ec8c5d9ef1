using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class DezhouPokerRoomHandler
{
    public const string MainKey = "Game/DezhouPoker/Prefabs/Main";

    // Small enough, and high enough, that the top corner seat's hand name below her keeps clear, with the bank to her right.
    private const float DealerSize = 88;

    // From the screen's top edge, as the top bar is: she stands in its band left of the bank whatever the window's shape. From
    // the middle, a window narrower than the reference would drop her out of the band into the bank's introduction hanging below.
    private static readonly Vector2 DealerPlace = new(560, -58);
    private const float BubbleTop = -4;
    private static readonly Vector2 TopMiddle = new(0.5f, 1);
    private const float InviteAvatar = 72;
    private const float DeckRise = 330;

    /// <summary>
    /// The showdown's hand name stands just above the board's best cards as they rise and grow, so that it hides none of them, and
    /// below the far seats' cards.
    /// </summary>
    private static readonly float ResultRise = CardPileGroup.BoardLift + CardPile.WinLift
        + ArtSprites.CardSize.Y * CardPile.BoardScale * CardPile.WinScale / 2 + Space.S / 2 + DezhouPokerEffects.PileTypeSize.Y * DezhouPokerAnimationManager.ResultScale / 2;

    /// <summary>
    /// The shared table in the hold'em felt, with the dealer on the backdrop, the pot line under the board, the tip's bubble, the
    /// rebuy, the round list in the top bar and the invitation banner. The handler finds every piece by its path.
    /// </summary>
    [Template(MainKey)]
    internal static Node BuildMain()
    {
        var table = Templates.Instantiate(TableView.Key)!.Get<TableView>()!;
        table.SetFelt(Felt.Holdem);
        var root = table.Node;
        var animation = table.AnimationNode!;
        animation.Name = "AnimationNode";
        // The felt lies on the backdrop and the dealer stands behind its far rail, both beneath the pot, the cards and the seats.
        var background = root.Find("Background")!;
        background.AddChild(table.Felt!.Node);
        var dealer = BuildDealer();
        background.AddChild(dealer);
        table.OverTopBar.AddRange([dealer.Find("Dealer")!, dealer.Find("RewardBtn")!]);
        background.AddChild(FeltPoint("DistributeStart", DeckRise));
        background.AddChild(FeltPoint("GameEndResult", ResultRise));
        BuildGameInfo(table);
        var tip = RewardDealerTip.Create(animation);
        tip.Node.Pivot = new(1, 1);
        tip.Node.AnchorMin = tip.Node.AnchorMax = TopMiddle;
        tip.Node.AnchoredPosition = new(DealerPlace.X - DealerSize / 2 - Space.S, BubbleTop);
        // The dealer's words and the tip's offer hang in the top bar's band too.
        table.OverTopBar.AddRange([dealer.Find("Voice")!, tip.Node]);

        // The rebuy sits in a holder of its name that fills the table; it shows only in a private room, in the middle of the top
        // bar, where no seat lies beneath it.
        var rebuy = Ui.Button("Rebuy", null, ButtonKind.Gold, Icon.Chip).Named("RebuyBtn");
        root.AddChild(new Node("RebuyBtn").FillParent().With(rebuy.Node));
        rebuy.Node.AnchorMin = rebuy.Node.AnchorMax = rebuy.Node.Pivot = new(0.5f, 1);
        rebuy.Node.AnchoredPosition = new(0, -Space.L);
        rebuy.Node.Active = false;
        root.AddChild(BuildInviteBanner());
        return root;
    }

    /// <summary>An empty mark this high above the felt's centre, which the effects take as a place.</summary>
    private static Node FeltPoint(string name, float rise)
    {
        var point = new Node(name) { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        point.AnchoredPosition = new(0, TableView.TableLift + rise);
        return point;
    }

    /// <summary>The dealer's portrait with the tip button beside it, the point the tips fly to and the bubble she speaks in.</summary>
    private static Node BuildDealer()
    {
        var portrait = Ui.Avatar(HoldemArt.Dealer, DealerSize).Named("Dealer1");
        var figure = new Node("Dealer") { SizeDelta = new(DealerSize) }.With(portrait.Node);
        portrait.Node.AnchorMin = portrait.Node.AnchorMax = new(0.5f);
        var line = Ui.Text("", TextStyle.Body.WithColor(Palette.TextOnGold), TextAlign.Left).Named("Text");
        var voice = Ui.Row(Space.S, line.Node).Named("Voice");
        voice.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        voice.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(voice, Surface.Gold);
        voice.AnchorMin = voice.AnchorMax = new(0.5f);
        // The greeting and the tip's offer hang from the top edge left of the dealer, above the seats at the top of the rail.
        voice.Pivot = new(1, 1);
        voice.AnchoredPosition = new(-DealerSize / 2 - Space.S, BubbleTop - DealerPlace.Y);
        var button = Ui.IconButton(Icon.Heart, null, ButtonKind.Danger, 56).Named("RewardBtn");
        button.Node.AnchorMin = button.Node.AnchorMax = new(0.5f);
        button.Node.AnchoredPosition = new(DealerSize / 2 + Space.M, 0);
        var start = new Node("RewardStart");
        start.AnchorMin = start.AnchorMax = new(0.5f);
        var dealerBg = new Node("DealerBG") { SizeDelta = new(DealerSize) }.With(figure, button.Node, start, voice);
        dealerBg.AnchorMin = dealerBg.AnchorMax = TopMiddle;
        dealerBg.Pivot = new(0.5f);
        dealerBg.AnchoredPosition = DealerPlace;
        var dealer = portrait.Node.Add(new DezhouDealerCharacterAnimation { Figure = portrait.Node, VoiceRoot = voice, VoiceText = line });
        DezhouDealerCharacterAnimation.FillTableAnswers(dealer);
        return dealerBg;
    }

    /// <summary>The pot's total and, beside it, one holder per pot, in a line under the board, clear of the seats' bets.</summary>
    private static void BuildGameInfo(TableView table)
    {
        var pots = Ui.Row(Space.L).Named("ChipsContainer");
        pots.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        // The pot says what it is, and its amount keeps clear of the chip while it pulses up to a fifth larger.
        var pot = table.PotView!;
        pot.Get<RowLayout>()!.Spacing = Space.M;
        pot.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S, Space.XL, Space.S);
        var caption = Ui.Text("Pot".Translate(), TextStyle.Quiet).Named("Text_Pot");
        pot.AddChild(caption.Node);
        // Before the chip, over the pill's own face.
        caption.Node.SiblingIndex = table.PotText!.Node.SiblingIndex - 1;
        table.PotText!.Node.Name = "Value";
        var loading = Ui.Picture("Theme/Spinner", LoadingSize).Named("Loading").Node;
        loading.Add(new AuthoredTween { Id = "spin", AutoPlay = true, Make = n => n.RotateBy(new Vector3(0, 0, -360), 1).Eased(Ease.Linear).Loop() });
        loading.Active = false;
        var info = Ui.Row(Space.L, loading, pot, pots).Named("GameInfo");
        info.Get<RowLayout>()!.Align = Align.Center;
        info.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        info.AnchorMin = info.AnchorMax = info.Pivot = new(0.5f);
        info.AnchoredPosition = new(0, TableView.TableLift - PotsDrop);
        info.Add(new PotLineFit());
        table.GameContent!.AddChild(info);
    }

    public const string InviteBannerShow = "Show";
    public const string InviteBannerHide = "Hide";
    private const float InviteBannerSeconds = 0.3f;
    private static readonly Vector2 InviteBannerPlace = new(0, -Space.M);
    private static readonly Vector2 InviteBannerAway = new(0, 200);

    /// <summary>A banner at the top of the table with the inviter, who invites to another table, and ten seconds running out.</summary>
    private static Node BuildInviteBanner()
    {
        var icon = Ui.Avatar((Sprite?)null, InviteAvatar).Named("UserIcon");
        var name = Ui.Text("", TextStyle.Strong, TextAlign.Left).Named("Name");
        var slider = Ui.Slider(0, 1, 1).Named("Timer");
        slider.Interactable = false;
        var text = Ui.Column(Space.S / 2, name.Node, Ui.Hint("invites you to a table").Node, slider.Node).Named("Text");
        text.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        var banner = Ui.Row(Space.M, icon.Node, text).Named("InviteMatchRoomInfo");
        banner.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        banner.Get<RowLayout>()!.Align = Align.Center;
        banner.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(banner, Surface.Panel);
        var outline = Ui.Picture(HoldemArt.CardOutline, Palette.Gold).Named("Outline");
        outline.Type = ImageType.Sliced;
        outline.Node.Add(new LayoutItem { Ignore = true });
        outline.Node.FillParent();
        banner.AddChild(outline.Node);
        banner.Add(new CanvasGroup());
        banner.Add(new Button { Target = banner.Get<Image>() });
        banner.Add(new ProgressBarTimer { Slider = slider });
        // Over the top of the rail, between the two upper seats, where it hides no seat while it waits.
        banner.AnchorMin = banner.AnchorMax = banner.Pivot = new(0.5f, 1);
        banner.AnchoredPosition = InviteBannerPlace;
        // It slides down into its place, and back up out of the window when it goes.
        banner.Add(new AuthoredTween
        {
            Id = InviteBannerShow,
            Make = node => node.MoveAnchoredTo(InviteBannerPlace, InviteBannerSeconds).From(InviteBannerAway).Eased(Ease.OutCubic),
        });
        banner.Add(new AuthoredTween
        {
            Id = InviteBannerHide,
            Make = node => node.MoveAnchoredTo(InviteBannerAway, InviteBannerSeconds).Eased(Ease.InCubic).OnComplete(() => node.Active = false),
        });
        banner.Active = false;
        return banner;
    }
}
