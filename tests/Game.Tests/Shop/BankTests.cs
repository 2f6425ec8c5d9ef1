/*
 * Checks the player's savings bank wherever it shows: the progress bar, the deposit notice, the
 * bank icon with its help bubble, and the bank's own dialog with its chip particles. Most tests
 * set the wallet and the static scene or room state first, then build the view, since the view is
 * to come up in that state. Deposits enter through BankManager's OnNotifyWalletBankIn, and the
 * card they raise is read back from BankNotifyDialog's LastItem. Pass and Tick let animations run
 * before positions are compared, mostly as world rectangles so that nodes of different parents can
 * be measured against each other.
 */
using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Localization;
using Game.Room;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class BankTests : ShopTest
{
    /// <summary>
    /// The amount from which the bank can be broken and its capacity, as the tests expect them for
    /// the level 1 wallet set in the constructor.
    /// </summary>
    private const long OutMin = 100_000;
    private const long Max = 400_000;

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before each one: the bank begins at
    /// 110,000, past the break minimum and short of the capacity. Tests that need another amount
    /// overwrite it.
    /// </summary>
    public BankTests() => GlobalVariable.User.UpdateWallet(new WalletEntity { Type = "Sub1Bank", Amount = 110_000, Level = 1 });

    /// <summary>
    /// With a minimum of 1,000 and a capacity of 5,000, an amount of 500 is half of the first
    /// quarter, 0.125, and 3,000 is 0.25 + 0.75 × 2,000 / 4,000 = 0.625. Amounts past the capacity
    /// stop at 1, and a bank whose two limits are both zero counts as full.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 5000, 0)]
    [InlineData(500, 1000, 5000, 0.125f)]
    [InlineData(1000, 1000, 5000, 0.25f)]
    [InlineData(3000, 1000, 5000, 0.625f)]
    [InlineData(5000, 1000, 5000, 1)]
    [InlineData(9000, 1000, 5000, 1)]
    [InlineData(10, 0, 0, 1)]
    public void TheBarsFirstQuarterRunsToTheBreakMinimumAndTheRestToTheCapacity(long amount, long min, long max, float fraction) =>
        Assert.Equal(fraction, BankProgressBar.Fraction(amount, min, max), 4);

    /// <summary>
    /// The notice stays only when the deposit itself crosses a mark: 90,000 to 110,000 passes the
    /// break minimum and 390,000 to 400,000 reaches the capacity. From 110,000 to 120,000 the bank
    /// was breakable already, and from 10,000 to 20,000 it still is not, so those two cards leave.
    /// </summary>
    [Theory]
    [InlineData(110_000, 120_000, false)]
    [InlineData(90_000, 110_000, true)]
    [InlineData(390_000, Max, true)]
    [InlineData(10_000, 20_000, false)]
    public void ADepositNoticeLeavesAfterFiveSecondsUnlessTheBankBecameFullOrBreakable(long before, long after, bool stays)
    {
        // The wallet starts at the amount before the deposit, so the check after the call proves
        // that the notification itself raised it.
        GlobalVariable.User.UpdateWallet("Sub1Bank", before);
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = after, BeforeAmount = before });
        Assert.Equal(after, BankManager.Bank?.Amount);
        // The card is kept in a local because LastItem becomes null once a card has gone, while
        // IsAlive can still be asked of the node.
        var item = BankNotifyDialog.Instance!.LastItem;
        Assert.NotNull(item);
        Pass(BankNotifyDialog.StaySeconds + 1.2f);
        Assert.Equal(stays, item.IsAlive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtATableTheDepositNoticeStaysInTheTopBarsBandClearOfItsButtonsAndTheSeatsAndTakesItsOwnClick(bool privateRoom)
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        // The room info holds the code and the clock, which only a private room shows, so the two
        // cases give the card a narrower and a wider free band.
        table.RoomInfoRoot!.Active = privateRoom;
        table.RoomCodeText!.Text = "963040";
        table.RoomLeftDurationTimer!.Text = "00:30:00";
        Tick();
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        Pass(1.2f);

        var item = BankNotifyDialog.Instance!.LastItem!;
        // The top bar is one row across the window; its pieces are what the notice must stay clear of.
        var bar = table.TopBarButtons!.Children.Where(static piece => piece.Active && piece.Name != "Filler").ToArray();
        // The seats start under the top bar: the notice keeps above the bar's lowest edge and off every piece of the bar.
        Assert.True(item.WorldRect.Min.Y >= bar.Min(node => node.WorldRect.Min.Y) - 0.5f, $"{item.WorldRect} reaches below the top bar");
        foreach (var node in bar)
            Assert.False(item.WorldRect.Overlaps(node.WorldRect), $"the notice covers {node.Name}");

        // The topmost node under the card's centre may be one of its descendants, so the loop
        // climbs the parents until it meets the card. Were something else on top, the climb would
        // end at null and the check below would fail.
        var hit = HitTest.Top(HitTest.ToPixel(item, item.Rect.Center));
        while (hit is not null && hit != item)
            hit = hit.Parent;
        Assert.Same(item, hit);
    }

    [Fact]
    public void AtAHoldemTableTheDepositNoticeStopsShortOfTheDealerWhoStandsOverTheBarBesideTheBank()
    {
        // A matchmade table: the band runs from the stakes to the dealer, whom the card must stop short of.
        var (_, table) = HoldemTableWithDeposit(privateRoom: false);

        var item = BankNotifyDialog.Instance!.LastItem!;
        // With nothing listed the loop below would pass without comparing anything, so the
        // dealer's pieces must be there first.
        Assert.NotEmpty(table.OverTopBar);
        foreach (var piece in table.OverTopBar)
            Assert.False(item.WorldRect.Overlaps(piece.WorldRect), $"the notice covers the dealer's {piece.Name}");
    }

    /// <summary>
    /// In a private hold'em room, at every window shape, the card keeps its shape (nothing of it lies over another part of it) or does
    /// not show at all; and the dealer's words, coming up over a card, take it away at once.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void AtATableTheDepositNoticeKeepsItsShapeAndGivesWayToTheDealersWords(int width, int height, bool privateRoom)
    {
        // The window takes its size before the table is built and the deposit arrives, so the card
        // is laid out for this shape from the start.
        Screen.Resize(new(width, height));
        var (main, _) = HoldemTableWithDeposit(privateRoom);

        // No card at all is an allowed outcome at a window too narrow for it, and then there is
        // nothing left to measure.
        if (BankNotifyDialog.Instance?.LastItem is not { } item)
            return;
        // Half a unit of slack keeps rounding in the layout from counting as a squeeze.
        Assert.True(item.Rect.Width >= Engine.Widgets.Layout.PreferredWidth(item) - 0.5f, $"at {width}x{height} the card is squeezed to {item.Rect.Width} of the {Engine.Widgets.Layout.PreferredWidth(item)} it needs");
        // Face and Shadow are left out of the pairwise check. At least three other parts must
        // remain, or the check would prove little.
        var parts = item.Children.Where(static part => part.ActiveInScene && part.Name is not ("Face" or "Shadow")).Select(static part => (part.Name, part.WorldRect)).ToList();
        Assert.True(parts.Count >= 3, string.Join(", ", parts));
        // Skipping i + 1 parts pairs each part only with those after it, so three parts give three
        // pairs and none is compared with itself.
        foreach (var (a, b) in parts.SelectMany((a, i) => parts.Skip(i + 1).Select(b => (a, b))))
            Assert.False(a.WorldRect.Overlaps(b.WorldRect), $"at {width}x{height} the card's {a.Name} {a.WorldRect} runs into its {b.Name} {b.WorldRect}");

        // The search takes in inactive nodes so that it finds the dealer's speech bubble while it
        // is hidden. The test then shows it by hand instead of waiting for the dealer to speak.
        var voice = main.Subtree(includeInactive: true).First(static node => node.Name == "Voice");
        voice.Active = true;
        voice.Find("Text")!.Get<Label>()!.Text = "All in, brave move!";
        Pass(0.2f);
        // Whether the words reach the card depends on the window and the kind of room. Only where
        // the two overlap must the card go, and it gets 1.2 s to finish leaving.
        if (voice.WorldRect.Overlaps(item.WorldRect))
        {
            Pass(1.2f);
            Assert.False(item.IsAlive, "the dealer's words come up over the card, which stays");
        }
    }

    /// <summary>
    /// A private Teen Patti room of four or of seven: its code and clock fill the top bar's left and the top seats rise to just under
    /// the bar, yet a deposit shows its card there whole, over no seat's avatar, plate or button.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 7)]
    [InlineData(1920, 1080, 4)]
    [InlineData(2560, 1080, 7)]
    [InlineData(1024, 768, 4)]
    public void InAPrivateTeenPattiRoomTheDepositCardShowsWholeInTheTopBarOverNoSeat(int width, int height, int players)
    {
        Screen.Resize(new(width, height));
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        // SampleTable is not public, so it is reached by name, and renaming it or changing its
        // parameters breaks this test only when it runs. DoNotWrapExceptions lets a failure inside
        // it surface as itself rather than inside a TargetInvocationException.
        var sample = typeof(global::Game.Games.TeenPatti.TeenpattiRoomHandler).GetMethod("SampleTable", BindingFlags.NonPublic | BindingFlags.Static)!;
        var main = (Component)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [players, false, false], null)!;
        var table = main.Node.GetInChildren<TableView>()!;
        table.RoomInfoRoot!.Active = true;
        table.RoomCodeText!.Text = "963040";
        table.RoomLeftDurationTimer!.Text = "00:30:00";
        // About a second passes so that the seats stand in their places before the deposit looks
        // for room among them.
        Tick(30);
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        Pass(1.2f);

        var item = BankNotifyDialog.Instance?.LastItem;
        // Unlike in the hold'em rooms, a card that does not show is a failure here at each of the
        // four window shapes.
        Assert.True(item is not null, $"at {width}x{height} with {players} players the deposit card does not show");
        var card = item.WorldRect;
        Assert.True(item.Rect.Width >= Engine.Widgets.Layout.PreferredWidth(item) - 0.5f, $"the card is squeezed to {item.Rect.Width}");
        foreach (var seat in table.PlayerNode!.GetAllInChildren<PlayerView>())
        {
            // A seat may lack a header or a name node. Both are looked up so that a missing one
            // gives null, which OfType then drops, and the seat's buttons are added whatever their
            // depth.
            var parts = new[] { seat.Header?.Node, seat.Content?.Find("Name") }.Concat(seat.Node.GetAllInChildren<Engine.Widgets.Button>().Select(static button => button.Node));
            foreach (var part in parts.OfType<Node>().Where(static part => part.ActiveInScene))
                Assert.False(card.Overlaps(part.WorldRect), $"the card {card} covers {seat.Node.Name}'s {part.Name} {part.WorldRect}");
        }
        foreach (var piece in table.TopBarButtons!.Children.Where(static piece => piece.ActiveInScene && piece.Name != "Filler"))
            Assert.False(card.Overlaps(piece.WorldRect), $"the card covers the top bar's {piece.Name}");
        Assert.True(item.IsAlive && card.Max.Y <= Scenes.Root.WorldRect.Max.Y, $"the card {card} leaves the screen");
    }

    /// <summary>
    /// At a slot machine, where each stake pays a deposit, the card runs in the band between the lobby button and the logo, clear of the
    /// jackpot meter and the reels; a big win's window takes it away, and a deposit while the window is up shows no card.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void AtASlotMachineTheDepositNoticeKeepsOffTheJackpotMeterAndGivesWayToAWin(int width, int height)
    {
        Screen.Resize(new(width, height));
        GlobalVariable.CurrentScene = global::Game.Slots.SlotManager.SCENES[0];
        // The machine comes from the sample of that name in the stage's catalog; First throws if
        // no sample carries it.
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(static marked => marked.Attribute.Name == "Slots/Machines/Egypt-BigWin").Method;
        var machine = (Node)sample.Invoke(null, System.Reflection.BindingFlags.DoNotWrapExceptions, null, [], null)!;
        Scenes.Root.AddChild(machine);
        var view = machine.GetInChildren<global::Game.NewSlots.SlotsMainView>()!;
        Tick();
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        Pass(1.2f);

        var item = BankNotifyDialog.Instance!.LastItem!;
        Assert.True(item.Rect.Width >= Engine.Widgets.Layout.PreferredWidth(item) - 0.5f, $"the card is squeezed to {item.Rect.Width}");
        var flat = view.MainUICanvas!;
        // These paths are looked up under the machine's main canvas, and each of the five must
        // exist: a renamed node ends the test with a null reference instead of being passed over.
        foreach (var name in new[] { "Jackpot", "Logo", "ReelFrame", "LobbyBtn", "SlotMenuController" })
            Assert.False(item.WorldRect.Overlaps(flat.Find(name)!.WorldRect), $"the notice {item.WorldRect} covers the machine's {name} {flat.Find(name)!.WorldRect}");

        // The sample plays its way to the big win by itself. The wait is capped at 600 ticks, 20 s
        // at 30 ticks a second, so a win that never comes fails the check below instead of hanging
        // the run.
        for (var frame = 0; frame < 600 && !view.IsShowingWin; frame++)
            Tick();
        Assert.True(view.IsShowingWin);
        Pass(1.2f);
        Assert.False(item.IsAlive, "the card stays over the big win");
        // This deposit arrives while the win is showing. LastItem must be null afterwards, which
        // proves both that the earlier card was let go and that no new one was made.
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 130_000, BeforeAmount = 120_000 });
        Tick();
        Assert.Null(BankNotifyDialog.Instance!.LastItem);
    }

    /// <summary>A hold'em table with its dealer and a long stakes line, matchmade or a private room with its code and clock, and a deposit shown.</summary>
    private (Node Main, TableView Table) HoldemTableWithDeposit(bool privateRoom)
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        var main = Templates.Instantiate(global::Game.Games.Holdem.DezhouPokerRoomHandler.MainKey, Scenes.Root)!;
        var table = main.Get<TableView>()!;
        table.RoomInfoRoot!.Active = privateRoom;
        table.RoomCodeText!.Text = "963040";
        table.RoomLeftDurationTimer!.Text = "00:30:00";
        table.BasicPointView!.text = "Stakes 25K/50K  Texas Hold'em";
        Tick();
        // The card is not returned: callers read it from LastItem, which may be null at a window
        // that has no room for it. The 1.2 s let it finish coming in before it is measured.
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        Pass(1.2f);
        return (main, table);
    }

    /// <summary>
    /// The bubble shows where play is for chips: with no session to say otherwise, or with points
    /// that convert into Sub1. Points that convert into nothing keep it back, in an invitation room
    /// and in a tournament alike.
    /// </summary>
    [Theory]
    [InlineData(RoomTypes.Arrangement, null, null, true)]
    [InlineData(RoomTypes.Invitation, "Score", "Sub1", true)]
    [InlineData(RoomTypes.Invitation, "Score", null, false)]
    [InlineData(RoomTypes.Tournament, "Score", null, false)]
    public void AtAChipsTableTheBanksHelpBubbleHangsUnderTheIconOnScreenAndOffTheTopBarAndAPointsTableKeepsItForLater(RoomTypes type,
        string? currency, string? convertTo, bool shows)
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        RoomManager.Type = type;
        // With no live room set, the comeback record is the only room data the table can find.
        RoomManager.Room = null;
        // A null currency in the case data means that there is no record at all, not a record
        // without a currency.
        RoomManager.ComebackRoom = currency is null
            ? null
            : new ComebackRoomRsp { RoomType = type, RoomSession = new Session { CurrencyType = currency, ScoreConvertCurrencyType = convertTo ?? "" } };
        // The flag is static and outlives the table, so it is cleared before the table is built;
        // left true, it would say that the player has seen the bubble already.
        BankButton.HasShowHelpTipInRoom = false;
        // The room's type and record are static too, so they are put back even when a check
        // throws, or the next test would start in this one's room.
        try
        {
            ShowsTheTableTip(type == RoomTypes.Invitation, shows);
        }
        finally
        {
            (RoomManager.Type, RoomManager.ComebackRoom) = (RoomTypes.Arrangement, null);
        }
    }

    [Fact]
    public void AtATableTheBanksHelpBubbleGivesUpItsLeftPartToANamePlateUnderItWithItsArrowStillUnderTheIcon()
    {
        AtAChipsTableForTheFirstTime(tip =>
        {
            var (table, bank, content) = tip;
            // This is the shape recorded before any obstacle was added, to compare against once
            // the bubble has moved and again when it returns.
            var drawn = tip.Drawn;

            // A plate under the bubble's left quarter, as the top corner seat's is on a wide window.
            var plate = new Node("Name") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
            table.Node.AddChild(plate);
            // Read before the plate goes in, because the ratio holds only while the bubble still
            // has its drawn width.
            var scale = tip.Scale;
            // World lengths are divided by the scale to give the node's own units. The plate is a
            // quarter of the bubble wide and begins an eighth of its width to the left of it, so
            // it covers the bubble's leftmost eighth, from one third to two thirds of its height.
            plate.SizeDelta = new Vector2(drawn.Width / 4, drawn.Height / 3) / scale;
            // Anchors and pivot are all at zero, so the position counts from the lower left
            // corner, and the root's own corner is subtracted first.
            plate.AnchoredPosition = (drawn.Min + new Vector2(-drawn.Width / 8, drawn.Height / 3) - Scenes.Root.WorldRect.Min) / scale;
            // Being in the tree is not all: the plate is also listed in OverTopBar, as the
            // dealer's pieces are at a hold'em table.
            table.OverTopBar.Add(plate);
            Pass(0.2f);
            Assert.True(plate.WorldRect.Overlaps(drawn), "the plate lies under the bubble as drawn");

            var bubble = content.WorldRect;
            Assert.False(bubble.Overlaps(plate.WorldRect), $"{bubble} covers the plate at {plate.WorldRect}");
            // The right edge must not move, which shows that the width was given up on the left
            // alone and lets the arrow stay where it points.
            Assert.Equal(drawn.Max.X, bubble.Max.X, 1);
            Assert.Equal(bank.WorldRect.Center.X, content.Find("Right")!.WorldRect.Center.X, 1);
            var text = content.Find("Bubble/Paragraph")!.Get<Label>()!;
            // Narrower text wraps into more lines, so the label has to have grown enough to hold
            // them.
            Assert.True(text.PreferredHeight <= text.Node.Height + 0.5f, "the text fits the narrower bubble");

            // Once the seat empties, the bubble takes its drawn shape again.
            plate.Active = false;
            // The plate is still listed in OverTopBar and only inactive, so a hidden piece must
            // stop counting as an obstacle.
            Pass(0.2f);
            Assert.Equal(drawn, content.WorldRect);
        });
    }

    [Fact]
    public void AtATableTheBanksHelpBubbleStepsAsideWhileTheMenuIsOpenOverItAndComesBackWhenItShuts()
    {
        AtAChipsTableForTheFirstTime(tip =>
        {
            var (table, _, content) = tip;
            // Alpha and BlocksRaycasts are compared as a pair because they must change together: a
            // bubble out of sight that still took the pointer would swallow presses meant for the
            // menu.
            Assert.Equal((1f, true), (content.Get<CanvasGroup>()!.Alpha, content.Get<CanvasGroup>()!.BlocksRaycasts));

            table.Menu!.Active = true;
            Pass(0.3f);
            // Makes sure that the menu really covers the bubble, for otherwise the bubble would
            // have no cause to step aside.
            Assert.True(table.Menu.Find("Btns")!.WorldRect.Overlaps(content.WorldRect), "the open menu lies over the bubble");
            Assert.Equal((0f, false), (content.Get<CanvasGroup>()!.Alpha, content.Get<CanvasGroup>()!.BlocksRaycasts));

            table.Menu.Active = false;
            Pass(0.1f);
            Assert.Equal((1f, true), (content.Get<CanvasGroup>()!.Alpha, content.Get<CanvasGroup>()!.BlocksRaycasts));
        });
    }

    [Fact]
    public void AtAFullTableWhoseCornerSeatSitsUnderTheIconTheBanksHelpBubbleStandsBesideTheIconInTheBandWithItsTextWhole()
    {
        AtAChipsTableForTheFirstTime(tip =>
        {
            var (table, bank, content) = tip;
            var drawn = tip.Drawn;

            // An avatar right under the icon, as the top corner seat's is at a full table: no narrower bubble under the icon clears it.
            var icon = bank.WorldRect;
            var scale = tip.Scale;
            // The side is 150 in the node's own units, which is why the position below uses 75 to
            // centre it and multiplies by the scale.
            var avatar = new Node("Header") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero, SizeDelta = new Vector2(150) };
            table.Node.AddChild(avatar);
            // Centred on the icon, with its top edge at the bubble's mid-height: the corner lies
            // 75 units left of the icon's centre and 150 below the bubble's centre. Narrowing the
            // bubble cannot clear it, since the bubble would still have to hang under the icon.
            avatar.AnchoredPosition = (new Vector2(icon.Center.X - 75 * scale, drawn.Center.Y - 150 * scale) - Scenes.Root.WorldRect.Min) / scale;
            table.OverTopBar.Add(avatar);
            Pass(0.2f);
            Assert.True(avatar.WorldRect.Overlaps(drawn), "the avatar lies under the bubble as drawn");

            var bubble = content.WorldRect;
            Assert.False(bubble.Overlaps(avatar.WorldRect), $"{bubble} covers the avatar at {avatar.WorldRect}");
            // The whole bubble must lie left of the icon, not merely off the avatar.
            Assert.True(bubble.Max.X <= icon.Min.X, $"{bubble} does not stand beside the icon {icon}");
            var screen = Scenes.Root.WorldRect;
            Assert.True(bubble.Min.X >= screen.Min.X && bubble.Max.Y <= screen.Max.Y, $"{bubble} leaves the screen");
            var text = content.Find("Bubble/Paragraph")!.Get<Label>()!;
            Assert.True(text.PreferredHeight <= text.Node.Height + 0.5f, "the text fits the low bubble");
            var help = content.Find("Button_Help")!.WorldRect;
            Assert.False(help.Overlaps(text.Node.WorldRect), "the help button covers the text");
            Assert.True(bubble.Min.Y <= help.Min.Y && help.Max.Y <= bubble.Max.Y, "the help button leaves the bubble");

            // A deposit's notice runs in the same band: the bubble stands aside while it passes, then shows whole again.
            BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
            // By now the card has come in. The overlap is tested against the rectangle the bubble
            // had before the deposit, so the bubble is known to have been in the way.
            Pass(1.2f);
            var fade = content.Get<CanvasGroup>()!;
            Assert.True(BankNotifyDialog.Instance!.LastItem!.WorldRect.Overlaps(bubble) && fade.Alpha == 0, "the bubble stays under the notice that runs over it");
            // Going from 110,000 to 120,000 crosses no mark, so the card leaves by itself after
            // its stay and the bubble may return.
            Pass(BankNotifyDialog.StaySeconds + 1.2f);
            Assert.Null(BankNotifyDialog.Instance.LastItem);
            Assert.Equal(1, fade.Alpha);

            // Once the seat empties, the bubble takes its drawn shape again.
            avatar.Active = false;
            // An inactive avatar must free the place under the icon though it is still listed.
            Pass(0.2f);
            Assert.Equal(drawn, content.WorldRect);
        }, small: true);
    }

    [Fact]
    public void AtATableWhereNoShapeOfTheBanksHelpBubbleClearsThePlayersCardsItWaitsOutOfSightUntilOneDoes()
    {
        AtAChipsTableForTheFirstTime(tip =>
        {
            var (table, bank, content) = tip;
            var drawn = tip.Drawn;
            var fade = content.Get<CanvasGroup>()!;
            Assert.Equal((1f, true), (fade.Alpha, fade.BlocksRaycasts));

            // A seat's cards right under the icon, and another's in the band beside it, as at a full Teen Patti table.
            var icon = bank.WorldRect;
            var scale = tip.Scale;
            // Cards are given as world rectangles rather than nodes, so their sizes are multiplied
            // by the scale here instead of divided by it.
            var under = new Rect(new(icon.Center.X - 60 * scale, drawn.Center.Y), new Vector2(120, 100) * scale);
            // Starts 500 units left of the icon and is 120 wide, so it ends 380 units short of it,
            // and it reaches from 40 units below the icon's lower edge to 60 above that edge. That
            // blocks the place beside the icon that the bubble would otherwise take.
            var beside = new Rect(new(icon.Min.X - 500 * scale, icon.Min.Y - 40 * scale), new Vector2(120, 100) * scale);
            Rect[] cards = [under, beside];
            // The lambda captures the variable, not the array, so assigning cards anew further
            // down changes what the table reports without setting PlayPieces again.
            table.PlayPieces = () => cards;
            Pass(0.2f);
            Assert.True(under.Overlaps(drawn), "the cards lie under the bubble as drawn");
            // With both places taken, the bubble is hidden and lets presses through, but it is not
            // removed.
            Assert.Equal((0f, false), (fade.Alpha, fade.BlocksRaycasts));

            // Once the cards beside the icon are gone, the bubble stands there, clear of the cards under the icon.
            cards = [under];
            Pass(0.2f);
            Assert.Equal((1f, true), (fade.Alpha, fade.BlocksRaycasts));
            Assert.False(content.WorldRect.Overlaps(under), $"{content.WorldRect} covers the cards at {under}");
        }, small: true);
    }

    /// <summary>A table and its bank's help bubble, shown and popped in; the bubble's shape as drawn, and its scale on the screen.</summary>
    private sealed record TipTable(TableView Table, Node Bank, Node Content)
    {
        /// <summary>
        /// Evaluated once, as the record is made, so it keeps the first shape while Content goes on
        /// to move and narrow.
        /// </summary>
        public Rect Drawn { get; } = Content.WorldRect;

        /// <summary>
        /// Worked out anew at each read from the fixed drawn width and the current local width, so
        /// it must be read before the bubble changes shape. Drawn 300 wide from 400 units it gives
        /// 0.75, but after narrowing to 300 units it would wrongly give 1.
        /// </summary>
        public float Scale => Drawn.Width / Content.Rect.Width;
    }

    /// <summary>
    /// Runs <paramref name="check"/> at a chips table met for the first time, in a 1280x720 window when <paramref name="small"/>,
    /// and leaves no room to come back to.
    /// </summary>
    private void AtAChipsTableForTheFirstTime(Action<TipTable> check, bool small = false)
    {
        // Must come before the table is built: the room record and the cleared flag decide whether
        // the bubble shows at all.
        EnterAChipsTableForTheFirstTime();
        try
        {
            // Resizing also precedes the table, so the shape recorded as drawn belongs to the
            // small window.
            if (small)
                Screen.Resize(new(1280, 720));
            var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
            // The bubble must have appeared and finished growing by now, since the record made
            // below fixes its rectangle as the drawn shape.
            Pass(1.2f);
            var bank = table.TopBarButtons!.GetInChildren<BankButton>()!.Node;
            // If no bubble came up, the path finds nothing and making the record throws, so a
            // check never runs without one.
            check(new(table, bank, bank.Find("HelpTip/Content")!));
        }
        finally
        {
            RoomManager.ComebackRoom = null;
        }
    }

    /// <summary>A points room that pays out in chips, where the bank's introduction has not been shown yet.</summary>
    private static void EnterAChipsTableForTheFirstTime()
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        RoomManager.Room = null;
        // The session counts in points that convert into Sub1, the case in which the bubble is
        // expected although the table does not play for chips directly.
        RoomManager.ComebackRoom = new ComebackRoomRsp { RoomType = RoomTypes.Arrangement, RoomSession = new Session { CurrencyType = "Score", ScoreConvertCurrencyType = "Sub1" } };
        BankButton.HasShowHelpTipInRoom = false;
    }

    private void ShowsTheTableTip(bool privateRoom, bool shows)
    {
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        table.RoomInfoRoot!.Active = privateRoom;
        table.RoomCodeText!.Text = "963040";
        table.RoomLeftDurationTimer!.Text = "00:30:00";
        table.BasicPointView!.text = "Stakes 25K/50K  Texas Hold'em";
        Pass(1.2f);

        var bank = table.TopBarButtons!.GetInChildren<BankButton>()!;
        var tip = bank.Node.Find("HelpTip");
        if (!shows)
        {
            // Where the bubble is kept back the flag must stay false as well, or the player would
            // never get the introduction at a later chips table.
            Assert.Null(tip);
            Assert.False(BankButton.HasShowHelpTipInRoom);
            return;
        }
        Assert.NotNull(tip);
        Assert.True(BankButton.HasShowHelpTipInRoom);
        var bubble = tip.Find("Content")!.WorldRect;
        var screen = Scenes.Root.WorldRect;
        // Only the left, right and lower edges are checked here; the upper one has the stricter
        // limit of the top bar's lowest edge below.
        Assert.True(bubble.Min.X >= screen.Min.X && bubble.Max.X <= screen.Max.X && bubble.Min.Y >= screen.Min.Y, $"{bubble} leaves the screen");
        var bar = table.TopBarButtons.Children.Where(static piece => piece.Active && piece.Name != "Filler").ToArray();
        Assert.True(bubble.Max.Y <= bar.Min(node => node.WorldRect.Min.Y) + 0.5f, $"{bubble} reaches into the top bar");
        // The icon's centre must fall between the bubble's two sides, so that the arrow has
        // something to stand on.
        Assert.True(bubble.Min.X <= bank.Node.WorldRect.Center.X && bank.Node.WorldRect.Center.X <= bubble.Max.X, "the bubble stands off its icon");

        // A deposit's notice runs in the bar's band and leaves the bubble where it is.
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        // The card has come in by now, and the bubble must be both alive and clear of it, its
        // rectangle being the one taken before the deposit.
        Pass(1.2f);
        Assert.True(tip.IsAlive);
        Assert.False(BankNotifyDialog.Instance!.LastItem!.WorldRect.Overlaps(bubble));
    }

    [Fact]
    public void ANewDepositPushesThePreviousNoticeOutAndTheBarCountsUpToTheNewAmount()
    {
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 120_000, BeforeAmount = 110_000 });
        var first = BankNotifyDialog.Instance!.LastItem!;
        // Half a second is well short of the first card's stay, so only the second deposit can be
        // what sends it away.
        Pass(0.5f);
        BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = 130_000, BeforeAmount = 120_000 });
        var second = BankNotifyDialog.Instance.LastItem!;
        // The new card takes over LastItem at once, while the old one is still on its way out,
        // which is why its end is checked later through the local.
        Assert.NotSame(first, second);
        Pass(1.2f);
        Assert.False(first.IsAlive);
        var bar = second.GetInChildren<BankProgressBar>()!;
        // More time for the bar's count, which begins after the card has appeared.
        Pass(1.2f);
        Assert.Equal(130_000, bar.CurrentAmount);
        // The expected value is 0.25 + 0.75 × 30,000 / 300,000 = 0.325.
        Assert.Equal(BankProgressBar.Fraction(130_000, OutMin, Max), bar.Value, 4);
    }

    [Fact]
    public void ALowerAmountJumpsAtOnceAndAHigherOneCountsForASecondAfterTheDelay()
    {
        var bar = BankNotifyDialog.ProgressBar().Get<BankProgressBar>()!;
        // The bar is built without a card around it, so it has to be put into the scene itself for
        // its count to run with the ticks.
        Stage.Scene.AddChild(bar.Node);
        var completed = new List<long>();
        bar.SetValue(300, 100, 1000, false);
        // Animation is asked for, yet no tick passes before the check: a fall from 300 to 200 must
        // finish, and report, within the call.
        bar.SetValue(200, 100, 1000, true, null, completed.Add);
        Assert.Equal([200L], completed);
        // The delay of 0.5 s and the count of 1 s end at 1.5 s. At 0.4 s the bar must still read
        // 200, and at 1.6 s it must have reported 800, once.
        bar.SetValue(800, 100, 1000, true, null, completed.Add, delay: 0.5f);
        Pass(0.4f);
        Assert.Equal(200, bar.CurrentAmount);
        Pass(1.2f);
        Assert.Equal([200L, 800L], completed);
        Assert.Equal(800, bar.CurrentAmount);
    }

    [Fact]
    public void TheLastSeenAmountIsReadAgainWhileItIsZeroAndServedFromTheCacheOtherwise()
    {
        var bank = BankManager.Instance;
        Assert.Equal(0, bank.LastAmount);
        // Written straight to the preferences, past the manager. Its remembered value is still
        // zero, so the next read must go to the store and find 3,000.
        PrefsUtil.SetUserLong(BankManager.LastAmountKey, 3000);
        Assert.Equal(3000, bank.LastAmount);
        // Now a value other than zero is remembered, so this second write past the manager must go
        // unnoticed.
        PrefsUtil.SetUserLong(BankManager.LastAmountKey, 4000);
        Assert.Equal(3000, bank.LastAmount);
    }

    [Fact]
    public void TheFullTipIsSpacedByHalfAnHourAndAStoredZeroNeverCounts()
    {
        Assert.False(BankButton.HasShowFullTip);
        BankButton.HasShowFullTip = true;
        Assert.True(BankButton.HasShowFullTip);
        // 1,000 s is less than the half hour of 1,800 s, so the tip still counts as shown.
        Clock.Advance(TimeSpan.FromSeconds(1000));
        Assert.True(BankButton.HasShowFullTip);
        // Together 1,900 s have passed, which is beyond the 1,800.
        Clock.Advance(TimeSpan.FromSeconds(900));
        Assert.False(BankButton.HasShowFullTip);
        BankButton.HasShowFullTip = false;
        Assert.False(BankButton.HasShowFullTip);
    }

    /// <summary>
    /// Fill and fullness part ways past the capacity: one chip over it the picture stays filled to
    /// 1, but Full is false, because it holds at exactly 400,000 and not above.
    /// </summary>
    [Theory]
    [InlineData(200_000, 0.5f, false)]
    [InlineData(Max, 1, true)]
    [InlineData(Max + 1, 1, false)]
    public void TheIconFillsWithTheSavingsAndIsFullOnlyAtTheCapacity(long amount, float fill, bool full)
    {
        // Marks the lobby's introduction as seen already, so that only the icon and its fill are
        // in play.
        BankButton.HasShowHelpTipInLobby = true;
        GlobalVariable.User.UpdateWallet("Sub1Bank", amount);
        var button = Templates.Instantiate(BankButton.LobbyKey, Stage.Scene)!.Get<BankButton>()!;
        button.RefreshAmount();
        // The fill is animated, so it is read only after it has had time to arrive.
        Pass(0.6f);
        Assert.Equal(fill, button.ProgressImage!.FillAmount, 3);
        Assert.Equal(full, button.Full);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-Hans")]
    public void TheBanksHelpBubbleIsAsTallAsItsTextSoAShortTranslationLeavesNoEmptyBand(string locale)
    {
        // The language is chosen before the button is built, and the result is checked because a
        // locale that could not be selected would leave the test measuring the wrong text.
        Assert.True(Localizer.Current.Select(locale));
        GlobalVariable.User.UpdateWallet("Sub1Bank", 200_000);
        var button = Templates.Instantiate(BankButton.LobbyKey, Stage.Scene)!.Get<BankButton>()!;
        BankHelpTipDialog.CreateAndShow(button);
        Pass(0.5f);
        var text = button.Node.Find("HelpTip/Content/Bubble/Paragraph")!.Get<Label>()!;
        // Measured at the width the label really has, since the number of wrapped lines, and so
        // the height, depends on it.
        var needed = text.Measure(text.Node.Rect.Width).Y;
        // Whole, and with less than a line to spare above the help button.
        Assert.InRange(text.Node.Rect.Height, needed, needed + text.FontSize);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBanksHelpBubblePopsOnTheDefaultCurveWithItsArrowUnderTheIconTheLeftOneStandingAtMinus172(bool right)
    {
        GlobalVariable.User.UpdateWallet("Sub1Bank", 200_000);
        var button = Templates.Instantiate(BankButton.LobbyKey, Stage.Scene)!.Get<BankButton>()!;
        Tick();
        // The tip is opened directly and with no delay, so the times below count from this call.
        button.ShowHelpTip(right, 0);
        var tip = button.Node.Find("HelpTip")!;
        Pass(0.15f);
        // Half the pop's time covers three quarters of it, and it never grows past its size.
        Assert.InRange(tip.LocalScale.X, 0.65f, 0.82f);
        // Brings the total to 0.35 s, past the 0.3 s that the pop takes.
        Pass(0.2f);
        Assert.Equal(1, tip.LocalScale.X, 3);

        var content = tip.Find("Content")!;
        // The float argument is a tolerance of half a unit, whereas the whole numbers passed to
        // the neighbouring checks are counts of decimal places.
        if (!right)
            Assert.Equal(-172, content.LocalPosition.X, 0.5f);
        var arrow = content.Find(right ? "Right" : "Left")!;
        Assert.Equal(button.Node.WorldRect.Center.X, arrow.WorldRect.Center.X, 3);
    }

    [Fact]
    public void TheLobbysBankIntroductionClosesOnATapBesideItsBubbleAndPutsTheIconBack()
    {
        GlobalVariable.User.UpdateWallet("Sub1Bank", 200_000);
        var button = Templates.Instantiate(BankButton.LobbyKey, Stage.Scene)!.Get<BankButton>()!;
        // The introduction moves the icon's node under its own dialog while it is up, so the home
        // parent has to be remembered before it opens.
        var parent = button.Node.Parent;
        var dialog = BankHelpTipDialog.CreateAndShow(button)!;
        Pass(0.5f);
        Assert.Same(dialog.Node, button.Node.Parent);
        // The cross sits on the bubble's corner, not apart from it.
        var bubble = button.Node.Find("HelpTip/Content")!.WorldRect;
        var cross = button.Node.Find("HelpTip/Content/Close")!.WorldRect;
        Assert.True(cross.Min.X >= bubble.Min.X && cross.Max.X <= bubble.Max.X && cross.Min.Y >= bubble.Min.Y && cross.Max.Y <= bubble.Max.Y,
            $"the cross {cross} stands off the bubble {bubble}");

        // Dim is the dialog's backdrop, and its button stands in for a tap anywhere beside the
        // bubble.
        dialog.Node.Find("Dim")!.Get<Engine.Widgets.Button>()!.Click();
        Pass(0.5f);
        Assert.False(dialog.IsShown);
        Assert.Same(parent, button.Node.Parent);
        Assert.Null(button.Node.Find("HelpTip"));
    }

    [Fact]
    public void TheDialogDrawsItsOwnThreeDBankLitBlueWhileNotFullAndTakesItAwayWhenClosed()
    {
        // The wallet holds the constructor's 110,000, short of the capacity, so the blue light is
        // expected and the red rays are not.
        var dialog = BankDialog.CreateAndShow()!;
        Tick();
        // Kept in a local so that its end can still be checked after the dialog has closed.
        var scene = dialog.Bundle3d!;
        // The dialog shows the scene through a picture fed by the scene's own camera; a picture
        // tied to another camera would show something else.
        Assert.Same(scene.Find("Camera")!.Get<Engine.Graphics.Camera>(), dialog.Node.GetInChildren<Engine.Graphics.CameraImage>()!.Source);
        Assert.True(scene.Find(BankScene.World + "/" + BankScene.BlueLight)!.Active);
        Assert.False(scene.Find(BankScene.World + "/" + BankScene.RedRays)!.Active);

        dialog.Close();
        Tick();
        Assert.False(scene.IsAlive);
    }

    [Fact]
    public void ABankThatCountsPastTheBreakMarkPopsItsBreakFaceThenFadesInTheHammerAndHintInWhite()
    {
        var dialog = BankDialog.CreateAndShow()!;
        var button = dialog.BreakBtn!.Node;
        var (enabled, off, hammer, tip) = (button.Find("Enabled")!, button.Find("Disabled")!, button.Find("Hammer")!.Get<Image>()!, button.Find("Tip")!.Get<Label>()!);
        // The face shows as the count ends on the bank's amount.
        for (var frames = 0; dialog.SavedText!.Text != "110,000"; frames++)
        {
            // Stepping one tick at a time catches the very frame on which the count ends, the zero
            // point for the times below. The cap of 300 ticks is 10 s.
            Assert.True(frames < 300, "the count never ended");
            Tick();
        }
        Assert.True(enabled.Active);
        Assert.False(off.Active);

        // (seconds after the face shows, its scale, the hammer's and the hint's alpha), all on straight lines.
        var start = Stage.Elapsed;
        foreach (var (at, scale, alpha) in new[] { (0.15f, 1.5f, 0f), (0.45f, 1f, 0.5f), (0.7f, 1f, 1f) })
        {
            // Steps are at most a thirtieth of a second, and the last one is cut to land on the
            // moment itself: 0.15 s is four whole steps and a half one. The small margin keeps
            // rounding from asking for one more, vanishing step.
            while (Stage.Elapsed - start < at - 1e-4)
                Stage.Tick(Math.Min(1f / 30, (float)(at - (Stage.Elapsed - start))));
            Assert.Equal(scale, enabled.LocalScale.X, 0.02f);
            foreach (var part in new Graphic[] { hammer, tip })
            {
                // The expected white borrows the part's own alpha, so this line tests the tint
                // alone and the next the fade alone.
                Assert.Equal(Color.White.WithAlpha(part.Color.A), part.Color);
                Assert.Equal(alpha, part.Color.A, 0.01f);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(9)]
    public void AnEmptyBankShowsZeroAndItsBreakButtonDisabledWithTheHintEvenWhenItsLevelIsUnknown(int level)
    {
        // The whole wallet is replaced, not just its amount, because the level has to change too.
        // With the level unknown the dialog must still settle on zero instead of failing.
        GlobalVariable.User.UpdateWallet(new WalletEntity { Type = "Sub1Bank", Amount = 0, Level = level });
        var dialog = BankDialog.CreateAndShow()!;
        Pass(4);
        Assert.Equal("0", dialog.SavedText!.Text);
        Assert.True(dialog.BreakBtn!.Node.ActiveInScene);
        Assert.True(dialog.BreakBtn.Node.Find("Disabled")!.Active);
        Assert.True(dialog.BreakBtn.Node.Find("Tip")!.Active);
        Assert.False(dialog.BreakEnabled);
    }

    [Fact]
    public void OnTheFirstOpenTheBankShowsZeroUntilTheFirstThrownChipReachesTheCounterThenCountsUp()
    {
        // 5,000 is far below the break minimum, and nothing has been remembered as last seen, so
        // the count runs from zero.
        GlobalVariable.User.UpdateWallet("Sub1Bank", 5000);
        var dialog = BankDialog.CreateAndShow()!;
        Tick(3);
        Assert.Equal("0", dialog.SavedText!.Text);
        Assert.False(dialog.BreakBtn!.Node.Active);
        // The burst at the counter plays only once a thrown chip lands, so its state tells when
        // the first has arrived.
        var bomb = dialog.LeftContent!.Find(BankDialog.ChipBombParticleName)!.Get<ParticleEmitter>()!;
        Assert.True(dialog.LeftContent.Find(BankDialog.FreeChipsParticleName)!.Get<ParticleEmitter>()!.IsPlaying);
        // The fountain's sparkles add their light; its chips cover what lies behind.
        var fountain = dialog.LeftContent.Find(BankDialog.FreeChipsParticleName)!.Children.Select(chip => chip.Get<Engine.Graphics.Image>()!.Blend);
        Assert.Equal([Engine.Graphics.BlendMode.Normal, Engine.Graphics.BlendMode.Additive], fountain.Distinct().Order());
        Assert.False(bomb.IsPlaying);

        // By now the first chip has landed and set off the burst, but the number has not begun to
        // move and the dialog does not yet call itself loaded.
        Pass(0.6f);
        Assert.True(bomb.IsPlaying);
        Assert.Equal("0", dialog.SavedText.Text);
        Assert.False(dialog.Loaded);

        Pass(3);
        Assert.True(dialog.Loaded);
        Assert.Equal("5,000", dialog.SavedText.Text);
        // The shown amount is stored as last seen, so the next opening has it to start from.
        Assert.Equal(5000, BankManager.Instance.LastAmount);
        Assert.False(bomb.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryAttractedChipArrivesOnceAndFreeChipsFallAndEnd(bool attracted)
    {
        var root = new Node("Root");
        Scenes.Root.AddChild(root);
        var target = new Node("Target") { LocalPosition = new(600, -300, 0) };
        root.AddChild(target);
        // Twelve chips leave within 0.2 s. Without an attractor they have nowhere to arrive, so
        // the same emitter covers both cases.
        var particles = new Node("Particles").Add(new ParticleEmitter { Count = 12, EmitSeconds = 0.2f, Attractor = attracted ? target : null });
        root.AddChild(particles.Node);
        var arrivals = 0;
        // The callback only counts, so a chip that reported twice would push the total past
        // twelve.
        particles.ReplaceArrived(() => arrivals++);

        particles.Play();
        // Long enough for the last chip to land or fall out, after which the emitter must stop by
        // itself.
        Pass(5);
        Assert.False(particles.IsPlaying);
        Assert.Equal(attracted ? 12 : 0, arrivals);
        // The chip nodes may remain as children of the emitter, but none may be left showing.
        Assert.DoesNotContain(particles.Node.Children, static chip => chip.Active);
    }
}
