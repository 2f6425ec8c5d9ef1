/*
 * Builds the node tree of the lobby's main view in code and hands the controls it makes to the
 * LobbyMainView passed in. Build calls one method for each region (header, side column, tiles,
 * bar), and these store buttons, labels and pictures on the view as they go, then return a node
 * that Build puts in drawing order. The regions share no parent layout: each is anchored to the
 * window's edges, and offsets from the same height and width constants keep them clear of one
 * another. Game tiles come from GameTile, then HoldemPair, Slot and Widening stack them or let
 * them grow. Some later steps find nodes by name, such as "Icon", "Mask", "Border" and "Peek", so
 * those names are part of the contract.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class LobbyMainView
{
    /// <summary>
    /// Each id goes to its tile's SingleGameGroupShortCuts and also ends the node names, so
    /// changing "1" would rename "Tile1" and "Game1" as well.
    /// </summary>
    public const string HoldemGroupId = "1";
    public const string ShortDeckGroupId = "2";
    public const string TeenPattiGroupId = "3";
    public const string TeenPattiGoldGroupId = "4";
    public const string BlackjackGroupId = "5";
    public const string TournamentGroupId = "7";

    /// <summary>The top bar's height; what hangs from the bar, such as invitations, starts below it.</summary>
    public const float HeaderHeight = 128;
    /// <summary>
    /// Besides sizing the bar and its buttons, this sets how far the side column and the tile area
    /// stay above the window's bottom edge.
    /// </summary>
    private const float BarHeight = 156;
    private const float SideWidth = 400;
    private const float AvatarSize = 96;
    private const float BarButtonSize = 84;
    private const float BarButtonWidth = 124;
    /// <summary>
    /// The side column starts Space.XL from the window's left and is SideWidth wide; the second
    /// Space.XL is the gap between it and the tiles. The wins lane starts at the same place.
    /// </summary>
    private const float TilesLeft = SideWidth + 2 * Space.XL;
    /// <summary>
    /// The text along the hidden hold'em tile takes its length from this too, so a change here also
    /// changes the room for that name.
    /// </summary>
    private const float BigTileHeight = LobbyArt.TileHeight - 100;
    private const float CompactTileHeight = 172;
    /// <summary>
    /// With the tile's minimum of one art width, this lets a large tile range from 1 to 1.6 art
    /// widths as the window grows.
    /// </summary>
    private const float BigMaxWidth = LobbyArt.TileWidth * 1.6f;
    private const float PeekTextSize = 26;
    private const float PeekInset = 22;
    private const float CompactMaxWidth = LobbyArt.TileWidth * 2.4f;
    private const float MarqueeTop = HeaderHeight;
    private const float DealerBandHeight = 56;
    /// <summary>
    /// How much of the dealer's figure reaches below the top edge of the private rooms' panel,
    /// which covers it.
    /// </summary>
    private const float DealerHidden = 28;
    private const float BubbleWidth = 260;

    /// <summary>The height of the dealer's bubble holding one line.</summary>
    private const float BubbleLineHeight = 56;

    /// <summary>How far the bubble's top hangs below the dealer's eye line, clear of the banner's page dots.</summary>
    private const float BubbleDrop = Space.S * 1.5f;

    /// <summary>The main view filled for a signed-in player, as the lobby shows it.</summary>
    [Sample(LobbyManager.MainKey)]
    internal static Node SampleMain() => LobbySamples.Behind(_ => { });

    /// <summary>
    /// Later children are drawn over earlier ones, so the order in the final With counts: the
    /// backdrop and its lights lie lowest, then the tiles, the side column and the wins lane, with
    /// the header and the bar on top.
    /// </summary>
    [Template(LobbyManager.MainKey)]
    internal static Node Build(LobbyMainView view)
    {
        var root = new Node("Main").FillParent();
        var backdrop = Ui.Picture("Theme/Backdrop").Named("Backdrop");
        // The picture must cover the window whatever its proportions; keeping its own aspect would
        // leave parts of the window bare.
        backdrop.PreserveAspect = false;
        backdrop.RaycastTarget = false;
        backdrop.Node.FillParent();
        backdrop.Node.Add(new Player.BackdropSkin());
        var lights = new Node("Lights").FillParent();
        lights.Add(new Image { Sprite = LobbyBackgroundImage.Lights, RaycastTarget = false });
        // LobbyBackgroundImage looks for an Image on its own node when it is created and does
        // nothing if there is none, so the image is added first.
        lights.Add(new LobbyBackgroundImage());

        var header = Header(view);
        var side = Side(view);
        var tiles = Tiles(view);
        var bar = Bar(view);
        return root.With(backdrop.Node, lights, tiles, side, Marquee(), header, bar);
    }

    /// <summary>The lane under the header, above the tiles, where big wins scroll by, left of any invitations waiting at its end.</summary>
    private static Node Marquee()
    {
        var lane = new Node("MarqueeLane") { AnchorMin = new(0, 1), AnchorMax = Vector2.One };
        // The lane hangs from the top edge: its top lies MarqueeTop below the window's, its bottom
        // one strip height lower, and its sides follow the window's width between TilesLeft and
        // the right margin.
        lane.SetOffsets(new(TilesLeft, -MarqueeTop - RunningLight.StripHeight), new(-Space.XL, -MarqueeTop));
        var light = RunningLight.Strip();
        // Drawn in the lobby's own order, over the backdrop: sorted on its own, the strip ended up under the lobby's canvas. Its canvas
        // still hides it between wins.
        light.Canvas!.OverrideSorting = false;
        var strip = light.Node;
        strip.AnchorMin = strip.AnchorMax = new(0, 0.5f);
        // The inner Add runs while the MarqueeRoom's properties are being set, so the lane has its
        // canvas group before it has the MarqueeRoom. The group sits on the lane, not on the
        // strip.
        lane.Add(new MarqueeRoom { Strip = strip, FullWidth = RunningLight.StripWidth, Group = lane.Add(new CanvasGroup()) });
        return lane.With(strip);
    }

    /// <summary>
    /// One row holds everything: the first filler pushes the wallets away from the profile at the
    /// left, the second pushes the greeter and the icon buttons to the right. The row itself
    /// becomes the full-width band, and a filling "SafeArea" node wraps it.
    /// </summary>
    private static Node Header(LobbyMainView view)
    {
        var avatar = Ui.Picture(Sprites.Find("Icons/User"), size: AvatarSize).Named("Avatar");
        avatar.PreserveAspect = true;
        view.PlayerHeader = avatar;
        view.PlayerNameTxt = Ui.Text("", TextStyle.Strong).Literal().Named("Name").MinSize(260, 40);
        view.PlayerIdTxt = Ui.Text("", TextStyle.Quiet).Named("Id");
        view.PlayerWarningObj = Ui.IconImage(Icon.Warning, 36, Palette.Danger).Named("GuestWarning").Node;
        view.PlayerInfoLoadingObj = Ui.Hint("Loading...").Node;
        var who = Ui.Column(Space.S, Ui.Row(Space.S, view.PlayerNameTxt.Node, view.PlayerWarningObj), view.PlayerIdTxt.Node, view.PlayerInfoLoadingObj);
        var frame = Frame(avatar.Node);
        var profile = Ui.Row(Space.M, frame, who).Named("Profile");
        // The button sits on the whole row, so avatar, name and id act as one target for opening
        // the profile.
        view.PlayerInfoBtn = profile.Add(new Button());

        // The player's own in-room gift sits on the avatar's lower corner while it lasts.
        var gift = Ui.Picture((Sprite?)null, size: 48).Named("GiftInRoom");
        // The small picture overlaps the avatar; without this it would catch presses meant for the
        // profile button beneath it.
        gift.RaycastTarget = false;
        gift.Node.AnchorMin = gift.Node.AnchorMax = new(1, 0);
        gift.Node.AnchoredPosition = new(-4, 8);
        // Added once Frame has put in the avatar and the head frame, so the gift is drawn over
        // both.
        frame.AddChild(gift.Node);
        profile.Add(new Player.UserInfoComponent { GiftInRoomImage = gift });
        profile.Add(new Player.GiftComponent());

        var (chips, chipsText) = Wallet(CurrencyIcon.Chips, "Chips");
        var (gems, gemsText) = Wallet(CurrencyIcon.Gems, "Gems");
        (view.GoldBtn, view.GoldTxt, view.GemBtn, view.GemTxt) = (chips, chipsText, gems, gemsText);

        var middle = Ui.Row(Space.M).Named("MiddleBtns");
        view.HomeSiteBtn = Ui.IconButton(Icon.Globe, null).Named("HomeSite");
        view.NoticeBtn = Ui.IconButton(Icon.Bell, null).Named("Notices");
        view.SettingBtn = Ui.IconButton(Icon.Settings, null).Named("Settings");
        view.HelpBtn = Ui.IconButton(Icon.Help, null).Named("Help");
        Badge(view.NoticeBtn.Node, RedDotType.Notice);
        Badge(view.SettingBtn.Node, RedDotType.Service);

        var row = Ui.Row(Space.L, profile, Ui.Filler(), chips.Node, gems.Node, middle, Ui.Filler(), Greeter(),
            view.HomeSiteBtn.Node, view.NoticeBtn.Node, view.SettingBtn.Node, view.HelpBtn.Node).Padded(new Insets(Space.XL, Space.M));
        // Stretch changes the row and returns that same node, so band still carries the row
        // layout, and whatever is added to it from here on would be laid out as one more item.
        var band = Stretch(row.Named("Top"), top: true, HeaderHeight);
        // A flat fill stretches over the whole band; a picture would keep the sprite's square shape.
        var shade = Ui.Fill(Palette.Night.WithAlpha(0.55f)).Named("Shade");
        shade.Node.FillParent();
        // Takes the shade out of the row's layout; otherwise it would get a slot beside the icon
        // buttons instead of covering the band.
        shade.Node.Add(new LayoutItem { Ignore = true });
        // It is added after the row's items and would be drawn over them, hence the move to the
        // back.
        band.AddChild(shade.Node).SendToBack();
        return new Node("SafeArea").FillParent().With(band);
    }

    /// <summary>
    /// Stacks the banner, the dealer's band and the private rooms' panel in one column at the
    /// window's left. The rooms panel comes last, so it is drawn over the part of the dealer that
    /// reaches down behind it.
    /// </summary>
    private static Node Side(LobbyMainView view)
    {
        var banner = BannerManager.Build().Node;
        var create = EntryButton("Create Room", Icon.Plus, ButtonKind.Gold).Named("CreateRoom");
        // The two create buttons carry the same component and differ by the rule id alone, which
        // decides the game the room is made for.
        create.Node.Add(new CreateRoomEntryButton { GameRuleId = CreateRoomPanel.HoldemRuleId });
        var join = EntryButton("Join Room", Icon.Key, ButtonKind.Second).Named("JoinRoom");
        join.Node.Add(new JoinRoomEntryButton());
        var teenPattiRoom = EntryButton("Teen Patti", Icon.Plus, ButtonKind.Plain).Named("CreateTeenPattiRoom");
        teenPattiRoom.Node.Add(new CreateRoomEntryButton { GameRuleId = CreateRoomPanel.TeenPattiRuleId });

        var rooms = Ui.Column(Space.M, Ui.Heading("Private Room").Node, create.Node, teenPattiRoom.Node, join.Node).Padded(Space.L).Named("PrivateRoom");
        Ui.Surfaced(rooms, Surface.Panel);
        var column = Ui.Column(Space.L, banner, DealerBand(view), rooms).Named("Side");
        column.AnchorMin = new(0, 0);
        column.AnchorMax = new(0, 1);
        column.Pivot = new(0, 1);
        // The column follows the window's height: its bottom stays 156 plus Space.L above the
        // window's, its top 128 plus Space.L below, so it clears the bar and the header. Its width
        // stays at SideWidth.
        column.SetOffsets(new(Space.XL, BarHeight + Space.L), new(Space.XL + SideWidth, -HeaderHeight - Space.L));
        return column;
    }

    /// <summary>
    /// The dealer, standing behind the private rooms' panel at its right so that its top edge hides her waist, with her bubble to the
    /// left of her head. The band is as tall as the column can spare; she rises from it to the banner's page dots.
    /// </summary>
    private static Node DealerBand(LobbyMainView view)
    {
        var band = new Node("DealerBand") { SizeDelta = new(0, DealerBandHeight) };
        band.Add(new LayoutItem { MinSize = new(0, DealerBandHeight), Align = Align.Stretch });
        // The figure hangs inside the band, which has no layout of its own, so the column counts
        // just the band's 56 units and her full height pushes nothing aside.
        var spot = new Node("Dealer") { AnchorMin = new(1, 0), AnchorMax = new(1, 0), Pivot = new(1, 0), SizeDelta = LobbyDealer.Size };
        // She drops below the band by Space.L, the column's gap down to the rooms panel, and then
        // by 28 more, which is the part the panel hides. If the column's spacing changes, this has
        // to change with it.
        spot.AnchoredPosition = new(-Space.S, -Space.L - DealerHidden);

        // The bubble fits two lines of the smaller body text between the page dots and the private rooms' panel.
        var line = Ui.Paragraph("", TextStyle.Quiet.WithColor(Palette.TextOnGold), TextAlign.Center).Named("Text");
        var bubble = Ui.Column(Space.S, line.Node).Padded(new Insets(Space.M, Space.S)).Named("Voice");
        bubble.Get<ColumnLayout>()!.Align = Align.Stretch;
        // The bubble's height comes from its text, which is why the size set next gives a width
        // and leaves the height at zero.
        bubble.Add(new SizeFitter { FitHeight = true });
        bubble.SizeDelta = new(BubbleWidth, 0);
        Ui.Surfaced(bubble, Surface.Gold);
        bubble.AnchorMin = bubble.AnchorMax = new(0, 1);
        // Hung from its top edge, just under the banner's page dots, a line more (or the pop's overshoot) grows the bubble downwards.
        bubble.Pivot = new(1, 1);
        // Measured from the figure's top left corner to the bubble's top right one. The bubble
        // reaches 22% of her width over her; its top starts at 40% of her height down, goes up by
        // 28, half a line's bubble, so that one line would centre there, and then down by
        // BubbleDrop.
        bubble.AnchoredPosition = new(LobbyDealer.Size.X * 0.22f, -LobbyDealer.Size.Y * 0.4f + BubbleLineHeight / 2 - BubbleDrop);
        spot.AddChild(bubble);
        (view.DealerCharacter, view.DealerCharacterBtn) = LobbyDealer.Place(spot, bubble, line);
        // The bubble went into the spot before LobbyDealer.Place was called, so it is raised again
        // above anything that call adds there.
        bubble.BringToFront();
        return band.With(spot);
    }

    /// <summary>
    /// Makes six game tiles, stacks the hold'em and tournament ones into one place, and lays out
    /// two centred rows: three large places above, and two compact tiles with the slot machines
    /// below. The last argument before compact is the amount the chip stack is drawn for.
    /// </summary>
    private static Node Tiles(LobbyMainView view)
    {
        var holdem = GameTile(new DezhouGameItemView(), Felt.Holdem, "Texas Hold'em", HoldemGroupId, ["acehearts", "kingspades"], 500);
        var sng = GameTile(new DezhouGameItemView(), Felt.Holdem, "Sit & Go", TournamentGroupId, ["aceclubs", "acediamonds"], 5000);
        var teenPatti = GameTile(new NormalGameItemView(), Felt.TeenPatti, "Teen Patti", TeenPattiGroupId, ["queenhearts", "queendiamonds", "queenclubs"], 100);
        var blackjack = GameTile(new NormalGameItemView(), Felt.Blackjack, "Blackjack", BlackjackGroupId, ["acespades", "jackhearts"], 1000);
        (view.QuickJoinBtn, view.QuickJoinTeenpattiBtn, view.QuickJoinBlackjackBtn) = (holdem.Tile, teenPatti.Tile, blackjack.Tile);
        // The tournament tile starts its sign-up itself; the three quick-join tiles are wired by the controller.
        sng.Button.OnClick.Add(sng.Tile.OnGameSelected);

        var shortDeck = GameTile(new DezhouGameItemView(), Felt.Holdem, "Short Deck", ShortDeckGroupId, ["sixspades", "sevenspades"], 100, compact: true);
        var gold = GameTile(new NormalGameItemView(), Felt.TeenPatti, "Teen Patti Gold", TeenPattiGoldGroupId, ["twohearts", "threehearts", "fivehearts"], 500, compact: true);
        // The view gets no reference to the compact tiles, so their clicks are wired here, as for
        // the tournament tile.
        shortDeck.Button.OnClick.Add(shortDeck.Tile.OnGameSelected);
        gold.Button.OnClick.Add(gold.Tile.OnGameSelected);

        var pair = HoldemPair(holdem.Node, sng.Node);
        // The hold'em pair has one table button for both of its tiles, and it uses the hold'em
        // tile's shortcut. The tournament tile's shortcut is still needed: the pair's animation
        // reads it from the tile's node to decide which tile comes forward.
        var big = Ui.Row(Space.L, Slot(pair, holdem.Shortcut), Slot(teenPatti.Node, teenPatti.Shortcut), Slot(blackjack.Node, blackjack.Shortcut))
            .Justified(Justify.Center).Named("Games");
        var small = Ui.Row(Space.L, Widening(shortDeck.Node, CompactMaxWidth), Widening(gold.Node, CompactMaxWidth), Widening(SlotGroup(), CompactMaxWidth))
            .Justified(Justify.Center).Named("MoreGames");
        big.Add(new LayoutItem { Align = Align.Stretch });
        small.Add(new LayoutItem { Align = Align.Stretch });
        // Sized so that both rows fit between the wins lane and the bar at 16:9; on wider windows the tiles widen to fill the span.
        var area = Ui.Column(Space.M, big, small).Justified(Justify.Center).Named("Tiles");
        // The rows carry their own Align.Stretch and so span the area, though the column centres
        // its children.
        area.Get<ColumnLayout>()!.Align = Align.Center;
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        // The top edge leaves room for the header, the wins lane and a small gap, the bottom edge
        // for the bar. A taller strip therefore takes its height from the tiles.
        area.SetOffsets(new(TilesLeft, BarHeight + Space.M), new(-Space.XL, -MarqueeTop - RunningLight.StripHeight - Space.S));
        return area;
    }

    /// <summary>The slot machines' tiles on pages, opened on the last one played, with its enter button and the way to all of them.</summary>
    private static Node SlotGroup()
    {
        var node = new Node("Slots") { SizeDelta = new(0, CompactTileHeight) };
        node.Add(new LayoutItem { MinSize = new(LobbyArt.TileWidth, CompactTileHeight), Align = Align.Stretch });
        Ui.Surfaced(node, Surface.Featured with { Radius = Radius.XL }).RaycastTarget = false;

        var viewport = new Node("Pages");
        // Clips the pages to the viewport, so that the neighbours of the current page do not show
        // outside it.
        viewport.Add(new RectMask());
        viewport.Add(new LayoutItem { Grow = 1, Align = Align.Stretch });
        var content = new Node("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
        viewport.AddChild(content);
        var pager = viewport.Add(new Pager { Content = content, Vertical = true, Horizontal = false });
        // One page for each machine in the order of MACHINE_IDS, so page number and machine index
        // are the same. A page is 172 less two Space.S high, which is what the row's padding
        // leaves of the group's height.
        for (var i = 0; i < Slots.SlotManager.MACHINE_IDS.Length; i++)
            pager.AddPage(SlotTiles.Tile(i, new(0, CompactTileHeight - Space.S * 2), plate: true));
        var group = viewport.Add(new SlotLastGameItem());

        var play = Ui.IconButton(Icon.Play, group.Enter, ButtonKind.Main).Named("Enter");
        var all = Ui.IconButton(Icon.Slots, LobbyManager.OpenSelectSlotPanel, ButtonKind.Plain).Named("AllMachines");
        var buttons = Ui.Column(Space.S, play.Node, all.Node).Justified(Justify.Center);
        return node.With(Ui.Row(Space.S, viewport, buttons).Padded(new Insets(Space.S, Space.S)).FillParent());
    }

    /// <summary>The hold'em matchmade and tournament tiles stacked in one place, the one behind peeking out on the left.</summary>
    private static Node HoldemPair(Node match, Node sng)
    {
        var pair = new Node("HoldemPair") { SizeDelta = new(0, BigTileHeight) };
        pair.Add(new LayoutItem { MinSize = new(LobbyArt.TileWidth, BigTileHeight), Align = Align.Stretch });
        // The order decides which tile starts in front. The animation takes the matchmade tile as
        // the front one when its sibling index is not 0, so the tournament tile must go in first.
        foreach (var tile in new[] { sng, match })
        {
            tile.FillParent();
            tile.Add(new CanvasGroup());
            // A night-coloured copy of the tile's face, added after the cards and texts so that it
            // dims them all. It starts clear; the animation changes just its alpha, up to 0.7 on
            // the back tile by default, and finds it by the name "Mask".
            var mask = new Node("Mask").Add(new Image { Sprite = LobbyArt.TileFace(Felt.Holdem), Type = ImageType.Sliced, Color = Palette.Night.WithAlpha(0), RaycastTarget = false });
            mask.Node.FillParent();
            tile.AddChild(mask.Node);
            // Goes in after the mask, so the name stays bright while the rest of the back tile is
            // dimmed.
            tile.AddChild(PeekTab(tile == match ? "Texas Hold'em" : "Sit & Go"));
            pair.AddChild(tile);
        }
        pair.Add(new LobbyDezhouMatchAndSngButtonAnimation { DezhouMatchObj = match, DezhouSngObj = sng });
        return pair;
    }

    /// <summary>
    /// The back tile's name, upright along the strip of it that peeks out beside the front tile, so that the tile behind reads as a
    /// game of its own; the pair shows it on the back tile only.
    /// </summary>
    private static Node PeekTab(string title)
    {
        var tab = Ui.Text(title.Translate(), new TextStyle(PeekTextSize, FontWeight.ExtraBold, Palette.GoldLight, Outline: true), TextAlign.Center)
            .Named("Peek").Node;
        tab.AnchorMin = tab.AnchorMax = new(0, 0.5f);
        tab.Pivot = new(0.5f);
        // The label is turned by 90 degrees, so its width runs along the tile's height: the tile's
        // height less Space.XL at each end. The second value is the thickness of the strip.
        tab.SizeDelta = new(BigTileHeight - Space.XL * 2, PeekTextSize + Space.S * 2);
        // With the pivot in the middle, the text's centre line lies 22 units inside the tile's
        // left edge, halfway up.
        tab.AnchoredPosition = new(PeekInset, 0);
        tab.LocalEuler = new(0, 0, 90);
        // Hidden until the animation's SetBorder shows it on the tile that goes to the back.
        tab.Active = false;
        return tab;
    }

    /// <summary>A large tile's place in the row, with the button that lists all of its group's tables; it widens with the window.</summary>
    private static Node Slot(Node tile, SingleGameGroupShortCuts shortcut)
    {
        var tables = Ui.Button("All Tables", shortcut.ShowGamesDialog, ButtonKind.Plain, Icon.List).Named("Tables");
        var column = Ui.Column(Space.M, tile, tables.Node).Named("Game" + shortcut.GameGroupId);
        // Centring leaves the table button at its own width, while the tile or pair above it still
        // spans the column through its own Align.Stretch.
        column.Get<ColumnLayout>()!.Align = Align.Center;
        return Widening(column, BigMaxWidth);
    }

    /// <summary>
    /// Lets a node take an equal share of its row's spare width, up to maxWidth; the height has no
    /// limit.
    /// </summary>
    private static Node Widening(Node node, float maxWidth)
    {
        // Tiles and the slot group already have a layout item with their minimum size, and reusing
        // it keeps that minimum. The columns made by Slot have none yet and get a new one.
        var item = node.GetOrAdd<LayoutItem>();
        item.Grow = 1;
        item.MaxSize = new(maxWidth, float.PositiveInfinity);
        return node;
    }

    /// <summary>
    /// Builds one tile around the given item view and returns it with its node, button and
    /// shortcut, so that the caller can wire clicks and place it. Compact tiles put cards, chips
    /// and text side by side from the left; large ones have the cards at the top and the text
    /// centred along the bottom.
    /// </summary>
    private static (GameItemView Tile, Node Node, Button Button, SingleGameGroupShortCuts Shortcut) GameTile(GameItemView tile, Felt felt, string title,
        string groupId, string[] cards, long chip, bool compact = false)
    {
        var (width, height) = compact ? (LobbyArt.TileWidth, CompactTileHeight) : (LobbyArt.TileWidth, BigTileHeight);
        // Only the height is fixed: the row gives the tile its width, at least the art's.
        var node = new Node("Tile" + groupId) { SizeDelta = new(0, height) };
        node.Add(tile);
        node.Add(new LayoutItem { MinSize = new(width, height), Align = Align.Stretch });

        var glow = new Node("Glow").Add(new Image { Sprite = LobbyArt.Glow(felt), RaycastTarget = false });
        // A negative inset makes the glow reach 60 units past the face on each side; it goes in
        // before the face and shows around it.
        glow.Node.FillParent(-60);
        var face = new Node("Face").Add(new Image { Sprite = LobbyArt.TileFace(felt), Type = ImageType.Sliced });
        face.Node.FillParent();
        node.With(glow.Node, face.Node);
        var button = node.Add(new Button { Target = face });

        var fan = new Node("Cards");
        fan.AnchorMin = fan.AnchorMax = compact ? new(0, 0.5f) : new(0.5f, 1);
        fan.AnchoredPosition = compact ? new(70, 4) : new(0, -130);
        var cardHeight = compact ? 92f : 190f;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = new Node("Card" + i) { SizeDelta = new(cardHeight * CardArt.Width / CardArt.Height, cardHeight) };
            card.Add(new Image { Sprite = LobbyArt.Card(cards[i]), RaycastTarget = false, PreserveAspect = true });
            // Counts places from the fan's middle: three cards give -1, 0 and 1, two give -0.5 and
            // 0.5. Dividing by 2f matters, as a whole-number division would give 0 and 1 for two
            // cards and push the fan to one side.
            var spread = i - (cards.Length - 1) / 2f;
            card.LocalEuler = new(0, 0, -spread * 14);
            // In a large tile with three cards, the outer ones sit 72.2 to each side (190 × 0.38)
            // and 11.4 lower (190 × 0.06), turned by 14 degrees, which makes an arc.
            card.AnchoredPosition = new(spread * cardHeight * 0.38f, -Math.Abs(spread) * cardHeight * 0.06f);
            fan.AddChild(card);
        }
        var stack = new Node("Chips") { SizeDelta = compact ? new(60, 60) : new(120, 120) };
        // Must be set before the next statement, which reads it back to draw the stack.
        tile.StakeChipCount = compact ? 3 : 5;
        tile.StakeChips = stack.Add(new Image { Sprite = LobbyArt.ChipStack(chip, tile.StakeChipCount), RaycastTarget = false, PreserveAspect = true });
        stack.AnchorMin = stack.AnchorMax = compact ? new(0, 0.5f) : new(1, 1);
        stack.AnchoredPosition = compact ? new(130, -26) : new(-80, -210);

        var name = Ui.Text(title.Translate(), compact ? TextStyle.Strong : TextStyle.Title, compact ? TextAlign.Left : TextAlign.Center).Named("Name");
        var stakes = Ui.Text("", TextStyle.Amount, compact ? TextAlign.Left : TextAlign.Center).Named("BasicPoint");
        var online = Ui.Text("", TextStyle.Quiet).Named("Online");
        var onlineRow = Ui.Row(Space.S, Ui.IconImage(Icon.Friends, 30, Palette.Quiet).Node, online.Node).Named("OnlineRow");
        var minTake = Ui.Text("", TextStyle.Quiet).Named("MinTake");
        tile.StakesIcon = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 34).Named("Currency");
        var stakesRow = Ui.Row(Space.S, tile.StakesIcon.Node, stakes.Node);
        // A compact tile has no room for the MinTake label, so it stays out of the tree, and the
        // view's MinTake is set to null below.
        var info = compact
            ? Ui.Column(Space.S, name.Node, stakesRow, onlineRow)
            : Ui.Column(Space.S, name.Node, stakesRow, Ui.Row(Space.L, onlineRow, minTake.Node).Justified(Justify.Center));
        info.Get<ColumnLayout>()!.Align = compact ? Align.Start : Align.Center;
        if (compact)
        {
            info.AnchorMin = new(0, 0);
            info.AnchorMax = new(1, 1);
            // The text starts 175 from the left, to the right of the cards placed at 70 and the
            // chips at 130, so these three numbers go together.
            info.SetOffsets(new(175, Space.M), new(-Space.M, -Space.M));
        }
        else
        {
            info.AnchorMin = new(0, 0);
            info.AnchorMax = new(1, 0);
            info.Pivot = new(0.5f, 0);
            info.SetOffsets(new(Space.L, Space.L), new(-Space.L, 170));
        }

        var border = new Node("Border").Add(new Image { Sprite = LobbyArt.Halo, Type = ImageType.Sliced, RaycastTarget = false });
        border.Node.FillParent(-LobbyArt.HaloSpill);
        border.Node.Active = false;
        node.With(fan, stack, info, border.Node);
        // Sent behind the glow and the face, so that the halo shows just where it spills past the
        // tile's edges and never covers the cards or the text.
        border.Node.SendToBack();

        // The labels are set through the concrete view type. A new kind of item view needs its own
        // case here, or its labels stay unset.
        switch (tile)
        {
            case DezhouGameItemView holdem:
                (holdem.BasicPoint, holdem.MinTake, holdem.OnlinePlayersCount) = (stakes, compact ? null : minTake, online);
                break;
            case NormalGameItemView other:
                (other.BasicPoint, other.MinTake, other.OnlinePlayersCount) = (stakes, compact ? null : minTake, online);
                break;
        }
        tile.Border = border.Node;
        // Has to sit on the tile's own node, because the hold'em pair's animation looks it up
        // there.
        var shortcut = node.Add(new SingleGameGroupShortCuts { ItemView = tile, GameGroupId = groupId });
        return (tile, node, button, shortcut);
    }

    /// <summary>
    /// Builds the menu along the bottom edge. Vote and Tycoon get their clicks here and Friends
    /// through its own Attach call; the other buttons are stored on the view. One more button
    /// widens the centred row by 124 plus a gap of Space.L.
    /// </summary>
    private static Node Bar(LobbyMainView view)
    {
        view.FreeGoldBtn = BarButton("Free", Icon.Gift, RedDotType.AdAvailable);
        view.MissionBtn = BarButton("Missions", Icon.Missions, RedDotType.None);
        view.ShopBtn = BarButton("Shop", Icon.Shop, RedDotType.ShopPromotion);
        view.ItemBtn = BarButton("Backpack", Icon.Backpack, RedDotType.Backpack);
        view.RankBtn = BarButton("Ranks", Icon.Ranking, RedDotType.None);
        view.RecordBtn = BarButton("Records", Icon.History, RedDotType.None);
        view.BackInviteBtn = BarButton("Recall", Icon.AddFriend, RedDotType.InviteBack);
        view.PlayerReturnBtn = BarButton("Welcome", Icon.Star, RedDotType.ReturnBack);
        var vote = BarButton("Vote", Icon.Like, RedDotType.None);
        vote.OnClick.Add(view.ShowVoteGreeterPanel);
        view.SlotBtn = BarButton("Slots", Icon.Slots, RedDotType.Slot);
        var tycoon = BarButton("Tycoon", Icon.Crown, RedDotType.None);
        tycoon.OnClick.Add(view.ShowTycoonComingSoonPanel);
        view.DiscordBtn = BarButton("Club", Icon.Chat, RedDotType.None);

        var count = new Node("Count");
        view.MissionToGetText = Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center);
        view.MissionToGetNode = Pill(view.MissionToGetText, Palette.Danger).Named("ToGet");
        view.MissionToDoText = Ui.Text("", TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center);
        view.MissionToDoNode = Pill(view.MissionToDoText, Palette.Second).Named("ToDo");
        view.MissionToGetNode.Active = view.MissionToDoNode.Active = false;
        count.With(view.MissionToGetNode, view.MissionToDoNode);
        count.AnchorMin = count.AnchorMax = new(1, 1);
        // Relies on BarButton naming the icon's node "Icon". Under another name the lookup would
        // give null and the counts would be left out without an error.
        view.MissionBtn.Node.Find("Icon")?.AddChild(count);

        var friends = BarButton("Friends", Icon.Friends, RedDotType.Friend);
        Friends.FriendPanelEntry.Attach(friends);
        view.FriendsRoot = friends.Node;
        var row = Ui.Row(Space.L, view.FreeGoldBtn.Node, view.MissionBtn.Node, view.ShopBtn.Node, view.ItemBtn.Node, view.FriendsRoot, view.RankBtn.Node,
            view.RecordBtn.Node, view.BackInviteBtn.Node, view.PlayerReturnBtn.Node, vote.Node, view.SlotBtn.Node, tycoon.Node,
            view.DiscordBtn.Node).Justified(Justify.Center).Named("Menu");
        var band = Stretch(row, top: false, BarHeight);
        var face = Ui.Surfaced(band, Surface.Panel with { Radius = Radius.XL });
        face.RaycastTarget = false;
        return band;
    }

    /// <summary>
    /// Makes an icon with its caption below it. The caption serves twice: translated as the label,
    /// and without its spaces as the node's name, so changing the wording renames the node too.
    /// </summary>
    private static Button BarButton(string caption, Icon icon, RedDotType badge)
    {
        var node = new Node(caption.Replace(" ", "")) { SizeDelta = new(BarButtonWidth, BarHeight - Space.L) };
        node.MinSize(BarButtonWidth, BarHeight - Space.L);
        node.Add(new ColumnLayout { Spacing = Space.S, Align = Align.Center, Justify = Justify.Center });
        var glyph = new Node("Icon") { SizeDelta = new(BarButtonSize) };
        var face = Ui.Surfaced(glyph, Surface.Plain with { Radius = Radius.L });
        var picture = Ui.IconImage(icon, BarButtonSize * 0.6f, Palette.GoldLight);
        picture.Node.AnchorMin = picture.Node.AnchorMax = new(0.5f);
        glyph.AddChild(picture.Node);
        var label = Ui.Text(caption.Translate(), TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Caption");
        node.With(glyph, label.Node);
        var button = node.Add(new Button { Target = face });
        // The dot hangs on the 84-unit icon and not on the 124-unit button, so it touches the
        // icon's corner.
        if (badge != RedDotType.None)
            Badge(glyph, badge);
        return button;
    }

    /// <summary>A red dot at the top right of a control, for one kind of badge.</summary>
    public static RedDotViewButton Badge(Node control, RedDotType type, string? id = null)
    {
        var dot = new Node("RedDot") { SizeDelta = new(30) };
        dot.Add(new Image { Sprite = Sprites.Find("Theme/RedDot"), RaycastTarget = false });
        dot.AnchorMin = dot.AnchorMax = new(1, 1);
        dot.AnchoredPosition = new(-6, -6);
        // Keeps the dot on the corner even when the control lays out its children; otherwise it
        // would take a place among them.
        dot.Add(new LayoutItem { Ignore = true });
        control.AddChild(dot);
        return dot.Add(new RedDotViewButton { Type = type, Id = id, DelayRemove = true });
    }

    /// <summary>
    /// Makes a pill with the currency's icon, the amount and a plus sign. The whole pill is the
    /// button, and the amount label is returned beside it so that the view can update the balance;
    /// it reads "0" until then.
    /// </summary>
    private static (Button Button, Label Amount) Wallet(CurrencyIcon currency, string name)
    {
        var amount = Ui.Text("0", TextStyle.Amount, TextAlign.Left).Named("Amount").MinSize(200, 40);
        var plus = Ui.IconImage(Icon.Plus, 36, Palette.Main);
        var pill = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(currency), size: 48).Node, amount.Node, plus.Node)
            .Padded(new Insets(Space.M, Space.S)).Named(name);
        pill.Add(new LayoutItem { MinSize = new(0, 64) });
        // A radius of 32 is half the pill's minimum height of 64, which gives fully round ends.
        var face = Ui.Surfaced(pill, Surface.Sunken with { Radius = 32 });
        return (pill.Add(new Button { Target = face }), amount);
    }

    /// <summary>
    /// Passes no click handler; Side puts an entry component on each button's node instead.
    /// </summary>
    private static Button EntryButton(string caption, Icon icon, ButtonKind kind)
    {
        var button = Ui.Button(caption, null, kind, icon);
        return button;
    }

    /// <summary>The greeter in use, or the day's lent one with its minutes left.</summary>
    private static Node Greeter()
    {
        var greeter = new Node("Greeter") { SizeDelta = new(AvatarSize) };
        greeter.MinSize(AvatarSize, AvatarSize);
        var figure = new Node("Figure").FillParent();
        // Outlined gold, so that the minutes read over the portrait.
        var left = Ui.Text("", TextStyle.BigAmount.WithSize(26), TextAlign.Center).Named("LeftDuration");
        left.Node.AnchorMin = left.Node.AnchorMax = new(0.5f, 0);
        left.Node.SizeDelta = new(AvatarSize, 32);
        left.Node.AnchoredPosition = new(0, 4);
        left.Node.Active = false;
        greeter.With(figure, left.Node);
        greeter.Add(new Player.LoginUserSkinSourceComponent());
        // The portrait goes into the figure node, which lies below the minutes label, so a change
        // of greeter does not cover the label.
        greeter.Add(new Player.SkinComponent { PropType = PropType.Greeter, Root = figure });
        greeter.Add(new Player.RefreshGreeterDaily { LeftDurationTxt = left });
        return greeter;
    }

    /// <summary>
    /// Puts the avatar on a disc 12 units larger, so a rim of 6 shows around it, and lays the head
    /// frame over both. Header then hangs the gift picture on the returned node.
    /// </summary>
    private static Node Frame(Node avatar)
    {
        var ring = new Node("Frame") { SizeDelta = new(AvatarSize + 12) };
        var disc = ring.Add(new Image { Sprite = Surface.Disc, Color = Palette.Raised });
        disc.RaycastTarget = true;
        avatar.AnchorMin = avatar.AnchorMax = new(0.5f);
        // The player's head frame in use, or the default gold ring, follows every change of the props.
        var frame = new Node("HeadFrame") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(AvatarSize * Player.PropArt.FrameScale) };
        frame.Add(new Player.LoginUserSkinSourceComponent());
        frame.Add(new Player.SkinComponent { PropType = PropType.HeadFrame });
        return ring.With(avatar, frame);
    }

    /// <summary>
    /// A 40-unit disc with a centred number, for the mission counts. It returns the node, so that
    /// the caller can name it and show or hide it, while the label stays with the caller.
    /// </summary>
    private static Node Pill(Label text, Color color)
    {
        var pill = new Node("Pill") { SizeDelta = new(40, 40) };
        pill.Add(new Image { Sprite = Surface.Disc, Color = color, RaycastTarget = false });
        text.Node.FillParent();
        pill.AddChild(text.Node);
        pill.AnchoredPosition = new(-4, -4);
        return pill;
    }

    /// <summary>
    /// Pins a node to the top or bottom edge across its parent's full width. The anchors span the
    /// width, so a width delta of 0 means exactly as wide as the parent. The pivot lies on the same
    /// edge, so the height grows inwards: the header covers the top 128 units, the bar the bottom
    /// 156. It changes the given node and returns it.
    /// </summary>
    private static Node Stretch(Node node, bool top, float height)
    {
        node.AnchorMin = new(0, top ? 1 : 0);
        node.AnchorMax = new(1, top ? 1 : 0);
        node.Pivot = new(0.5f, top ? 1 : 0);
        node.SizeDelta = new(0, height);
        node.AnchoredPosition = Vector2.Zero;
        return node;
    }
}
