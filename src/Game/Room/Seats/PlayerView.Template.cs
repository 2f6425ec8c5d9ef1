using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public partial class PlayerView
{
    public const string Key = "Game/Room/Prefabs/Seat";

    private const float SeatWidth = 230;
    private const float AvatarSize = 140;
    private const float RingSize = 184;
    private const float MarkSize = 48;
    private const float GiftSize = 56;
    private const float MedalSize = 60;
    private const float GiftEffectScale = 2.1f;
    private const float BubbleWidth = 320;
    private const float BubbleHeight = 96;
    private const float AboveBubbleDrop = 84 - BubbleHeight;
    private const float BesideBubbleWidth = 300;

    // How far a leaning bubble's foot moves from its middle towards its outer end, as a share of its width.
    private const float BubbleLean = 0.3f;

    // How far above the avatar's middle the own seat's bubble starts: the own stake label reaches about 35 above it.
    private const float BesideBubbleRise = 45;
    private const float StatButtonSize = 64;
    private const float ChipIconSize = 30;
    private static readonly Vector2 StatCardSize = new(52, 72);

    /// <summary>
    /// The seat, its parts named as the binders find them: "PlayerView" holds the seated player's "Content" and the invitation's
    /// "InviteContent" and "InviteBtn"; the overlay holds the bubbles under "ChatInfo".
    /// </summary>
    [Template(Key)]
    internal static Node Build(PlayerView seat)
    {
        var root = new Node("Seat") { SizeDelta = new(SeatWidth, 250) };
        var ring = Ui.Picture(RingSprite).Named("Timer");
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        Place(ring.Node, new(0.5f, 1), new(0, 0), new(RingSize));
        ring.Node.Add(new UserCircleTimer());
        ring.Node.Active = false;

        var header = Avatar("Header");
        header.Node.Add(new Button { Target = header });
        var plate = Plate(Ui.Text("", TextStyle.Body.WithSize(26), TextAlign.Center).Named("Nickname").Node.Sized(SeatWidth - Space.L, 34), ScoreLabel())
            .Named("Name");
        Place(plate, new(0.5f, 0), new(0, 0), new(SeatWidth, 88));

        var operMark = Tag("Thinking", "OperMark");
        Place(operMark, new(0.5f, 1), new(0, 34), default);
        var winEffect = Ui.Picture("Theme/Glow", 300).Named("WinEffect").Node;
        Place(winEffect, new(0.5f, 1), new(0, 70), new(300));

        var gift = GiftButton();
        // Beside the avatar's lower left and clear of the name plate, so a long name keeps its first letters.
        Place(gift.Node, new(0.5f, 1), new(-AvatarSize / 2 - Space.S, -(RingSize - AvatarSize) / 2 - AvatarSize + GiftSize / 2), new(GiftSize));
        gift.Node.Pivot = new(0.5f);

        var stat = Ui.IconButton(Icon.Chart, null, ButtonKind.Plain, StatButtonSize).Named("StatBtn");
        Place(stat.Node, new(0.5f, 0), new(SeatWidth / 2 + Space.S + StatButtonSize / 2, 88 / 2), default);
        stat.Node.Active = false;

        var medal = Medal();
        Place(medal.Node, new(0.5f, 1), new(AvatarSize / 2 + Space.M, -RingSize / 2 + MedalSize / 2 + 4), new(MedalSize));

        // The gift button comes before the plate, so the sunburst of a gift to all turns behind the name.
        var content = new Node("Content").FillParent().With(winEffect, header.Node, HeadFrame(), ring.Node, Group("Gift", gift.Node), plate,
            BaseStatus(), GameStatus(), operMark, medal.Node, Group("Stat", stat.Node));

        var inviteHeader = Avatar("Header");
        inviteHeader.Color = inviteHeader.Color with { A = 0.6f };
        var invitePlate = Plate(Ui.Text("", TextStyle.Body.WithSize(26), TextAlign.Center).Named("Nickname").Node).Named("Name");
        Place(invitePlate, new(0.5f, 0), new(0, 0), new(SeatWidth, 88));
        // The countdown sits on the plate's second line.
        var inviteTimer = Ui.Text("", TextStyle.Amount, TextAlign.Center).Named("Timer");
        Place(inviteTimer.Node, new(0.5f, 0), new(0, Space.S), new(SeatWidth - 2 * Space.M, 36));
        var invite = new Node("InviteContent").FillParent().With(inviteHeader.Node, invitePlate, inviteTimer.Node);

        var inviteBtn = Ui.IconButton(Icon.AddFriend, null, ButtonKind.Plain, AvatarSize - 20).Named("InviteBtn");
        Place(inviteBtn.Node, new(0.5f, 1), new(0, -10), default);

        seat.OtherContent = new Node("Overlay").FillParent().With(ChatInfo());

        root.With(new Node("PlayerView").FillParent().With(content, invite, inviteBtn.Node), seat.OtherContent);
        // The template's own users reach the seat's parts before it is live; a game's binder binds again once the seat is created.
        root.Add(new PlayerViewComponentBinder()).Bind(seat);
        seat.PlaceBubblesAbove();
        return root;
    }

    /// <summary>The chip count under the name, the chip picture standing before the figures.</summary>
    private static Node ScoreLabel()
    {
        var node = new Node("Score");
        node.Add(new LeadingRoom { Width = ChipIconSize + Space.S, Height = ChipIconSize });
        var score = node.Add(new Label { Text = "0", Align = TextAlign.Right, RaycastTarget = false });
        TextStyle.Amount.Apply(score);
        var chip = TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: ChipIconSize));
        chip.RaycastTarget = false;
        Place(chip.Node, new(0, 0.5f), new(0, 0), new(ChipIconSize));
        node.AddChild(chip.Node);
        node.Add(new LayoutItem { Align = Engine.Widgets.Align.Center });
        return node;
    }

    /// <summary>The seat's marks: ready, offline, barred, and away for the rest of the round.</summary>
    private static Node BaseStatus()
    {
        var ready = Badge(Icon.Check, Palette.Main, "ReadyMark");
        Place(ready, new(0.5f, 1), new(AvatarSize / 2 - 6, -12), new(MarkSize));
        var offline = Badge(Icon.Wifi, Palette.Danger, "OfflineMark");
        Place(offline, new(0.5f, 1), new(-AvatarSize / 2 + 6, -12), new(MarkSize));
        var disable = Badge(Icon.Block, Palette.Muted, "DisableMark");
        Place(disable, new(0.5f, 1), new(-AvatarSize / 2 + 6, -AvatarSize + 40), new(MarkSize));
        var away = Tag("Away", "LeavedHalfwayMark");
        Place(away, new(0.5f, 1), new(0, -AvatarSize / 2 + 20), default);
        return new Node("BaseStatus").FillParent().With(ready, offline, disable, away);
    }

    /// <summary>The round's marks: the dealer's disc and the bet in front of the seat, its chips and its amount.</summary>
    private static Node GameStatus()
    {
        var disc = Ui.Picture(Surface.Disc, Palette.GoldLight, 52).Named("DealerMark");
        disc.Node.FillParent();
        disc.Node.AddChild(Ui.Text("D", TextStyle.Strong.WithColor(Palette.TextOnGold), TextAlign.Center).Node.FillParent());
        var dealer = new Node("DealerMark").With(disc.Node);
        Place(dealer, new(0.5f, 1), new(AvatarSize / 2 + 20, -AvatarSize + 30), new(52));
        dealer.Active = false;

        // The mark's content is its first child, the plate itself: it carries the amount and the chips that the games lay on it.
        var bet = Ui.Text("", TextStyle.Amount, TextAlign.Left).Named("Text");
        var line = Ui.Row(Space.S, TableCurrencyIcon.Mark(Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: ChipIconSize)).Node, new Node("Image"), bet.Node).Named("Bet");
        line.Get<RowLayout>()!.Padding = new Insets(Space.M, Space.S);
        var face = Ui.Surfaced(line, Surface.Sunken);
        face.Color = face.Color with { A = 0.92f };
        var betting = Ui.Column(0, line).Named("BettingMark");
        betting.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Place(betting, new(0.5f), new(0, 190), default);
        betting.Active = false;
        return new Node("GameStatus").FillParent().With(dealer, betting);
    }

    /// <summary>
    /// The bubbles over the seat: the chat text, the statistics card, the emoticon, the title badge and the voice sign, and the point that
    /// items fly from and to.
    /// </summary>
    private static Node ChatInfo()
    {
        // The bubble takes the height of its lines, growing upwards from its bottom edge, so that a long message stays inside it.
        var bubbleText = Ui.Paragraph("", TextStyle.Body.WithColor(Palette.TextOnGold), TextAlign.Center).Named("Content");
        var line = Ui.Column(0, bubbleText.Node).Named("TextChat");
        line.Get<ColumnLayout>()!.Align = Align.Stretch;
        var bubble = Ui.Column(0, line).Padded(Space.S).Named("TextMessageContainer");
        bubble.Get<ColumnLayout>()!.Align = Align.Stretch;
        bubble.Add(new SizeFitter { FitHeight = true });
        // A bubble only shows: taps go through to the buttons it may lie over for its few seconds.
        Ui.Surfaced(bubble, Surface.Gold).RaycastTarget = false;
        bubble.AnchorMin = bubble.AnchorMax = new(0.5f, 1);

        var emoticon = new Node("EmoticonMessageContainer").Hidden();
        // An emoticon and a thrown item lie centred on the avatar, which is where an item flies to.
        Place(emoticon, new(0.5f, 1), new(0, -RingSize / 2), new(AvatarSize));
        emoticon.Pivot = new(0.5f);
        var title = new Node("CustomMessageContainer").Hidden();
        Place(title, new(0.5f, 1), new(0, 84 + BubbleHeight + Space.L), new(AvatarSize, 60));
        var voice = Ui.Picture(Surface.Disc, Palette.Second, MarkSize + Space.M).Named("Voice");
        var microphone = Ui.IconImage(Icon.Microphone, MarkSize * 0.7f, Palette.Text);
        microphone.Node.AnchorMin = microphone.Node.AnchorMax = new(0.5f);
        voice.Node.AddChild(microphone.Node);
        voice.RaycastTarget = false;
        voice.Node.Active = false;
        Place(voice.Node, new(0.5f, 1), new(-AvatarSize / 2 - Space.S, -Space.S), default);
        var prop = new Node("PropContainer");
        Place(prop, new(0.5f, 1), new(0, -RingSize / 2), new(AvatarSize));
        prop.Pivot = new(0.5f);
        return new Node("ChatInfo").FillParent().With(emoticon, title, voice.Node, bubble, StatCard(), prop);
    }

    /// <summary>A node filling the seat that gathers one part of it under a name.</summary>
    private static Node Group(string name, Node part) => new Node(name).FillParent().With(part);

    /// <summary>
    /// The seat's gift button at the avatar's lower left: a gift glyph, or the badge of the gift that the player holds, with the effect of a
    /// gift to the whole table behind it.
    /// </summary>
    private static Button GiftButton()
    {
        var node = new Node("GiftBtn") { SizeDelta = new(GiftSize) };
        var hit = node.Add(new Image { Sprite = Surface.Disc, Color = Palette.PanelDark.WithAlpha(0.9f) });
        var effect = new Node("GiftEffect") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(GiftSize * GiftEffectScale) };
        var glyph = Ui.IconImage(Icon.Gift, GiftSize * 0.6f, Palette.Gold).Named("Icon");
        glyph.Node.AnchorMin = glyph.Node.AnchorMax = new(0.5f);
        glyph.RaycastTarget = false;
        var badge = Ui.Picture((Sprite?)null, size: GiftSize).Named("Gift");
        badge.Node.AnchorMin = badge.Node.AnchorMax = new(0.5f);
        badge.RaycastTarget = false;
        badge.Node.Active = false;
        node.With(effect, glyph.Node, badge.Node);
        node.Add(new ClickSound());
        return node.Add(new Button { Target = hit });
    }

    /// <summary>
    /// The statistics card above the seat, in the text bubble's place: the statistic's icon and its line, or beside the icon the best
    /// hand's name over its five cards.
    /// </summary>
    private static Node StatCard()
    {
        var icon = Ui.Picture((Sprite?)null, Palette.Gold, 40).Named("Icon");
        icon.RaycastTarget = false;
        icon.Node.FillParent();
        var image = new Node("Image").Sized(40, 40).With(icon.Node);
        image.Add(new LayoutItem { Align = Align.Start });
        var line = Ui.Text("", TextStyle.Body, TextAlign.Left).Named("Content");
        var type = Ui.Text("", TextStyle.Strong.WithColor(Palette.GoldLight), TextAlign.Left).Named("Text");
        var typeRow = Ui.Row(Space.S, type.Node).Named("Background");
        var piles = Ui.Row(Space.S, [.. Enumerable.Range(1, 5).Select(static i =>
        {
            var face = Ui.Picture((Sprite?)null).Named($"Card{i}");
            face.Node.SizeDelta = StatCardSize;
            face.PreserveAspect = true;
            face.Enabled = false;
            face.RaycastTarget = false;
            face.Node.Add(new LayoutItem { MinSize = StatCardSize });
            var back = Ui.Picture(ArtSprites.Back()).Named("Back");
            back.RaycastTarget = false;
            back.Node.FillParent();
            face.Node.AddChild(back.Node);
            return face.Node;
        })]).Named("Piles");
        var hand = Ui.Column(Space.S, typeRow, piles).Named("BestHand");
        var chat = Ui.Row(Space.S, image, line.Node, hand).Named("TextChat");
        var card = Ui.Column(Space.S, chat).Named("StatMessageContainer");
        card.Get<ColumnLayout>()!.Padding = new Insets(Space.M, Space.S);
        card.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(card, Surface.Panel).RaycastTarget = false;
        card.Active = false;
        return card;
    }

    /// <summary>
    /// Moves the chat bubble and the statistics card from above the avatar to beside it, rising from just above the avatar's middle:
    /// the own seat's, since above its avatar they would cover the pot, the room's buttons or the turn's "Thinking" tag. On the right
    /// (<paramref name="side"/> 1) they keep clear of the own cards on the left and of the own stake beside the avatar's middle; on the
    /// left (-1) they keep clear of the action panels at the bottom right and of the stake above the avatar. With
    /// <paramref name="hangFrom"/> they hang down from that height over the seat's top instead, so that a long message grows towards
    /// the seat rather than up into what lies above it.
    /// </summary>
    public void PlaceBubblesBeside(int side = 1, float? hangFrom = null)
    {
        var gap = side > 0 ? Space.S : Space.XL;
        var beside = new Vector2(side * (RingSize / 2 + gap), hangFrom ?? -RingSize / 2 + BesideBubbleRise);
        foreach (var bubble in new[] { TextMessageContainer.Root, StatMessageContainer.Root })
        {
            if (bubble is null)
                continue;
            bubble.AnchorMin = bubble.AnchorMax = new(0.5f, 1);
            bubble.Pivot = new(side > 0 ? 0 : 1, hangFrom is null ? 0 : 1);
            bubble.AnchoredPosition = beside;
        }
        TextMessageContainer.Root?.SizeDelta = new(BesideBubbleWidth, BubbleHeight);
    }

    /// <summary>
    /// Puts the chat bubble and the statistics card back above the avatar, where another player's seat shows them; with
    /// <paramref name="clearOf"/>, a tag hung from the top of the seat, they start above that tag so that it stays readable. A seat
    /// near a side of the window gives <paramref name="lean"/> 1 (they reach further right) or -1 (further left), towards the
    /// middle, so that a long message stays inside the window.
    /// </summary>
    public void PlaceBubblesAbove(Node? clearOf = null, int lean = 0)
    {
        var bottom = AboveBubbleDrop;
        if (clearOf is not null)
            bottom = MathF.Max(bottom, clearOf.AnchoredPosition.Y + (1 - clearOf.Pivot.Y) * clearOf.Height + Space.S);
        foreach (var bubble in new[] { TextMessageContainer.Root, StatMessageContainer.Root })
        {
            if (bubble is null)
                continue;
            bubble.AnchorMin = bubble.AnchorMax = new(0.5f, 1);
            bubble.Pivot = new(0.5f - Math.Sign(lean) * BubbleLean, 0);
            bubble.AnchoredPosition = new(0, bottom);
        }
        TextMessageContainer.Root?.SizeDelta = new(BubbleWidth, BubbleHeight);
    }

    /// <summary>The medal beside the avatar: a tap shows its title to the table.</summary>
    private static MedalView Medal()
    {
        var node = new Node("Medal") { SizeDelta = new(MedalSize) };
        var icon = node.Add(new Image { PreserveAspect = true });
        var medal = node.Add(new MedalView { Icon = icon });
        medal.Btn = node.Add(new Button { Target = icon });
        node.Active = false;
        return medal;
    }

    /// <summary>
    /// The effect of a gift to the whole table: a gold sunburst turning behind the giver's gift button over a warm glow that breathes,
    /// so the giver stands out at the table for as long as the gift lasts.
    /// </summary>
    [Template(GiftEffectKey)]
    internal static Node GiftEffect()
    {
        var glow = Ui.Picture("Theme/Glow").Named("Glow");
        glow.RaycastTarget = false;
        glow.Color = Palette.GoldLight;
        glow.Node.FillParent();
        glow.Node.Add(new AuthoredTween
        {
            Id = "breathe",
            AutoPlay = true,
            Make = n => n.ScaleTo(1.25f, 0.9f).Eased(Ease.InOutSine).Loop(yoyo: true),
        });
        var rays = Ui.Picture(RaysSprite).Named("Rays");
        rays.RaycastTarget = false;
        rays.Node.FillParent();
        rays.Node.Add(new AuthoredTween
        {
            Id = "spin",
            AutoPlay = true,
            Make = n => n.RotateBy(new Vector3(0, 0, -360), 6).Eased(Ease.Linear).Loop(),
        });
        return new Node("GiftEffect").FillParent().With(glow.Node, rays.Node);
    }

    /// <summary>Twelve gold rays that fade towards their tips.</summary>
    private static Sprite RaysSprite => Sprite.FromSvg("Room/GiftRays", RaysSvg(), new(GiftSize * GiftEffectScale));

    private static string RaysSvg()
    {
        const int Rays = 12;
        var wedges = string.Concat(Enumerable.Range(0, Rays).Select(static i =>
        {
            var middle = i * 2 * MathF.PI / Rays;
            float X(float angle, float radius) => 100 + radius * MathF.Cos(angle);
            float Y(float angle, float radius) => 100 + radius * MathF.Sin(angle);
            const float Half = 0.11f;
            return FormattableString.Invariant(
                $"<path d='M{X(middle - 0.02f, 26):0.#} {Y(middle - 0.02f, 26):0.#} L{X(middle - Half, 98):0.#} {Y(middle - Half, 98):0.#} L{X(middle + Half, 98):0.#} {Y(middle + Half, 98):0.#} L{X(middle + 0.02f, 26):0.#} {Y(middle + 0.02f, 26):0.#} Z' fill='url(#ray)'/>");
        }));
        return "<svg xmlns='http://www.w3.org/2000/svg' width='200' height='200' viewBox='0 0 200 200'><defs>"
            + "<radialGradient id='ray' cx='100' cy='100' r='98' gradientUnits='userSpaceOnUse'>"
            + "<stop offset='0.2' stop-color='#FFF6D2' stop-opacity='1'/><stop offset='0.6' stop-color='#FFE9A8' stop-opacity='0.85'/>"
            + "<stop offset='1' stop-color='#E0A93B' stop-opacity='0'/></radialGradient></defs>" + wedges + "</svg>";
    }

    /// <summary>A thick ring that fills round the avatar as the turn runs out.</summary>
    private static Sprite RingSprite => Sprite.FromSvg("Room/TurnRing",
        "<svg xmlns='http://www.w3.org/2000/svg' width='184' height='184' viewBox='0 0 184 184'>"
        + "<circle cx='92' cy='92' r='82' fill='none' stroke='#fff' stroke-width='16'/></svg>",
        new(RingSize));

    public const string HeadFrameName = "HeadFrame";

    /// <summary>The seated player's head frame around the avatar, or the default one.</summary>
    private static Node HeadFrame()
    {
        var frame = new Node(HeadFrameName);
        var size = AvatarSize * Game.Player.PropArt.FrameScale;
        Place(frame, new(0.5f, 1), new(0, -(RingSize - AvatarSize) / 2 + (size - AvatarSize) / 2), new(size));
        frame.Add(new RoomPlayerSkinSourceComponent());
        frame.Add(new Game.Player.PlayerHeadPropSkin());
        return frame;
    }

    private static Image Avatar(string name)
    {
        // Until a player sits down the avatar is a plain figure.
        var avatar = Ui.Picture(Sprites.Find(DefaultHeaderKey) ?? Ui.IconSprite(Icon.User), size: AvatarSize).Named(name);
        Place(avatar.Node, new(0.5f, 1), new(0, -(RingSize - AvatarSize) / 2), new(AvatarSize));
        return avatar;
    }

    private static Node Plate(params Node[] content)
    {
        var plate = Ui.Column(2, content).Named("Plate");
        plate.Get<ColumnLayout>()!.Padding = new Insets(Space.M, Space.S);
        var face = Ui.Surfaced(plate, Surface.Sunken);
        face.Color = face.Color with { A = 0.92f };
        return plate;
    }

    private static Node Badge(Icon icon, Color color, string name)
    {
        var badge = Ui.Picture(Surface.Disc, color, MarkSize).Named(name);
        var glyph = Ui.IconImage(icon, MarkSize * 0.6f, Palette.Text);
        glyph.Node.AnchorMin = glyph.Node.AnchorMax = new(0.5f);
        badge.Node.AddChild(glyph.Node);
        badge.Node.Active = false;
        return badge.Node;
    }

    private static Node Tag(string text, string name)
    {
        var tag = Plate(Ui.Text(text.Translate(), TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Node).Named(name);
        tag.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        tag.Active = false;
        return tag;
    }

    private static void Place(Node node, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        node.AnchorMin = node.AnchorMax = node.Pivot = anchor;
        node.AnchoredPosition = offset;
        if (size != default)
            node.SizeDelta = size;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        RoomSamples.SignIn("10428", "Mira");
        var root = new Node("Seats").FillParent();
        Scenes.Root.AddChild(root);
        var seats = new[] { ("20931", "Old Tom", 12_900L), ("33017", "Lucky <b>Jade</b> the Magnificent", 231_400L), ("", "", 0L), ("", "Ana", 0L) };
        for (var i = 0; i < seats.Length; i++)
        {
            var seat = Templates.Instantiate(Key, root)!.Get<PlayerView>()!;
            Place(seat.Node, new(0.5f), new((i - 1.5f) * 340, 0), default);
            var (id, name, chips) = seats[i];
            if (name.Length > 0 && id.Length == 0)
            {
                // A seat held for a friend whom the player invited, counting down.
                var held = RoomSamples.Player("", "", i + 1, 0);
                held.Invited = new InvitedPlayer { UserName = name, EndTime = Time.UnixMilliseconds + 299_500, InviteUserId = "10428" };
                seat.RefreshData(held, false);
                continue;
            }
            if (id.Length == 0)
            {
                seat.Reset(true);
                continue;
            }
            var player = RoomSamples.Player(id, name, i + 1, chips);
            if (i == 0)
                player.Raw = new UserEntity { Id = id, MyRanks = new RankMineEntity { WinRank = 2, Sub1Rank = 14 } };
            seat.RefreshData(player, false);
            seat.Ready = i == 0;
            seat.Betting = i == 1 ? 2_500 : 0;
            if (i == 1)
            {
                seat.StartTurn(15);
                seat.SetGiftEffect(Time.UnixMilliseconds + 60_000);
            }
        }
        return root;
    }

    /// <summary>Two seats showing their statistics cards: the best hand, and a line.</summary>
    [Sample("Game/Room/Prefabs/Seat-Stats")]
    internal static Node SampleStats()
    {
        RoomSamples.SignIn("10428", "Mira");
        var root = new Node("Seats").FillParent();
        Scenes.Root.AddChild(root);
        var match = new DezhouMatchEntity
        {
            MaxWinPileType = "FullHouse",
            MaxWinPile = """{\"biggestTiles\":[{\"rank\":12,\"suit\":3},{\"rank\":12,\"suit\":4},{\"rank\":12,\"suit\":1},{\"rank\":9,\"suit\":2},{\"rank\":9,\"suit\":3}]}""",
            WinHands = 412,
            TotalHands = 1_730,
        };
        for (var i = 0; i < 2; i++)
        {
            // The hold'em table's binder finds the card's line, icon and best hand.
            var built = Templates.Find(Key)!.Build();
            built.Get<PlayerViewComponentBinder>()!.RemoveNow();
            built.Add(new Games.Holdem.DezhouPlayerViewComponentBinder());
            var seat = root.AddChild(built).Get<PlayerView>()!;
            Place(seat.Node, new(0.5f), new((i * 2 - 1) * 300, -120), default);
            var player = RoomSamples.Player(i == 0 ? "10428" : "20931", i == 0 ? "Mira" : "Old Tom", i + 1, 48_250);
            player.Raw = new UserEntity { Id = player.UserId, Stat = new UserStatEntity { DezhouMatch = match } };
            seat.RefreshData(player, false);
            seat.StatBtn!.Node.Active = true;
            seat.ShowStatMessage(i == 0 ? 0 : 1);
        }
        return root;
    }
}
