/*
 * Runs local slot machines against a practice server and checks that what the reels showed, what
 * the client reported and what the server paid agree. A hosted test sets the balance on both sides
 * with Wallet, opens a machine with EnterMachine, plays through PlayAuto or the spin button, and
 * compares ServerBalance with the machine's coins. EnterMachine also subscribes the handler that
 * fills _reports, so Wallet comes before it and spins after it. Stops and its helpers choose reel
 * positions where a test needs a certain win. Some tests open a machine on its own, without the
 * wallet.
 */
using Engine.Storage;
using Game.Net;
using Game.Slots;
using Game.Tests.Room;
using PracticeServer;
using EngineSlots = Game.Slots;

namespace Game.Tests.SlotMachines;

/// <summary>A local machine hosted against the practice server: every spin reported, paid by the server once, as the screen paid it.</summary>
public sealed class LocalHostTests : PracticeTableTest
{
    private const string Report = ApiPaths.URL_SLOT_SPIN_V2;
    /// <summary>
    /// One entry per reported spin, in order, added by the handler that EnterMachine subscribes.
    /// Free marks a spin whose stake is not charged, so the sums in the tests take Bet off only
    /// when it is false.
    /// </summary>
    private readonly List<(long Bet, long Win, long Mini, bool Free)> _reports = [];

    public LocalHostTests() : base(content: typeof(LocalHostTests)) =>
        (GlobalVariable.LastScene, GlobalVariable.CurrentScene) = (null, GlobalVariable.LobbyScene);

    /// <summary>
    /// Scene names, token, machine id and default line bet are static and would carry over into the
    /// next test, so they are cleared before the base is disposed.
    /// </summary>
    public override void Dispose()
    {
        (GlobalVariable.LastScene, GlobalVariable.CurrentScene, GlobalVariable.LocalUserToken) = (null, null, null);
        EngineSlots.SlotController.MACHING_ID = "";
        EngineSlots.SlotControls.DEFAULT_LINE_BET = 0;
        base.Dispose();
    }

    /// <summary>
    /// The expected bets fit the balance divided by 500, taken down to a step of the ladder and not
    /// under 1: 10,000 gives 20, 39,999 gives 79 and so 50, and 400 gives 0 and so 1. Only the
    /// richest case gets strip set 1.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 0)]
    [InlineData(400, 1, 0)]
    [InlineData(10_000, 20, 0)]
    [InlineData(39_999, 50, 0)]
    [InlineData(1_000_000, 2000, 0)]
    [InlineData(100_000_000, 200000, 1)]
    public void The_balance_at_entry_sets_the_default_line_bet_and_the_strips(long balance, int lineBet, int strips)
    {
        Wallet(balance);

        EnterMachine();

        Assert.Equal(lineBet, EngineSlots.SlotControls.DEFAULT_LINE_BET);
        Assert.Equal(strips, EngineSlots.SlotController.GROUP_SYM_ORDER_INDEX);
        Assert.Equal(balance, EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(lineBet, Controls.LineBet);
    }

    /// <summary>
    /// At the top of the ladder plus stays put, and at the bottom minus does. A bet that is on no
    /// step, such as 7, goes to 1 either way. From 200 the neighbours are 500 and 50.
    /// </summary>
    [Theory]
    [InlineData(5_000_000, 5_000_000, 2_000_000)]
    [InlineData(1, 2, 1)]
    [InlineData(7, 1, 1)]
    [InlineData(200, 500, 50)]
    public void The_bet_buttons_climb_the_ladder(int lineBet, int plus, int minus) =>
        Assert.Equal((plus, minus), (SlotLocalManager.NextLineBet(lineBet), SlotLocalManager.PreviousLineBet(lineBet)));

    [Theory]
    [InlineData("Egypt")]
    [InlineData("China")]
    [InlineData("Greek")]
    [InlineData("Halloween")]
    public void Over_two_hundred_spins_with_every_kind_of_win_the_server_pays_exactly_what_the_machine_showed(string theme)
    {
        Wallet(1_000_000);
        EnterMachine(theme);
        // 20 lines at 20 a line stake 400 a spin, so 1,000,000 coins outlast 200 spins even if all
        // were lost: that costs 80,000.
        Controls.SetSelectedLinesCount(20, false);
        Controls.SetLineBet(20);
        var slot = EngineSlots.SlotController.CurrentSlot!;
        var before = ServerBalance();
        // Every tenth spin lands a chosen window, so that each kind of win occurs among the seeded ones.
        var forced = new[] { JackpotStops(slot), WheelStops(slot), WildLineStops(slot) };
        var started = 0;
        // The count covers every started spin: spin 10 takes forced[1], spin 20 forced[2], spin 30
        // forced[0] and so on. The stops are copied into the existing randSymb array at the start
        // event, which has to be before the reels settle on them.
        slot.StartSpinEvent += () =>
        {
            if (++started % 10 == 0)
                forced[started / 10 % forced.Length].CopyTo(slot.rng!.randSymb, 0);
        };
        List<(long Win, long Mini)> paid = [];
        List<int[]> shown = [];
        var kinds = new HashSet<string>();
        long won = 0;
        // WinCoinsEvent has to come before EndWinCalcEvent within a spin: the amount waits in won,
        // is filed under that spin and is then cleared, so a spin without a win is filed as 0.
        slot.WinCoinsEvent += coins => won = coins;
        slot.EndWinCalcEvent += _ =>
        {
            paid.Add((won, 0));
            won = 0;
            // Counts the pictures in view and not the chosen stops, so that the reports are
            // checked against the screen. A place without a picture becomes an empty name, which
            // matches no symbol.
            shown.Add(Counts(slot.slotGroupsBeh.SelectMany(reel => reel.GetSymbolInRayCaster()).Select(symbol => symbol?.Icon?.iconSprite?.Name ?? "")));
            var lines = slot.winController!.GetWinLines();
            if (lines.Count > 0)
                kinds.Add("lines");
            if (lines.Any(line => line.win!.symbols.Any(symbol => symbol.IconID == slot.wild_id)))
                kinds.Add("wilds");
            if (slot.wildFeature is ExpandingWildFeature { ewObjects.Count: > 0 })
                kinds.Add("expanding wilds");
            if (slot.winController.scatterWin is not null)
                kinds.Add("scatters");
            if (slot.jackPotWin.Count > 0)
                kinds.Add("jackpots");
        };
        EngineSlots.SlotEvents.Instance!.Instantiator!.SpinResultEvent += (coins, _) =>
        {
            // The wheel ends after its spin was filed, so its coins are added to the newest entry.
            paid[^1] = (paid[^1].Win, paid[^1].Mini + coins);
            kinds.Add("the wheel");
        };

        PlayAuto(spins: 200);

        // Each kind must have occurred, or the equal sums below would prove little; expanding
        // wilds are asked of Egypt alone.
        string[] expected = ["lines", "wilds", "scatters", "jackpots", "the wheel", .. theme == "Egypt" ? ["expanding wilds"] : Array.Empty<string>()];
        Assert.Equal(expected.Order(), kinds.Order());
        Assert.Equal(_reports.Select(r => (r.Win, r.Mini)), paid);
        var paidTotal = _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet));
        Assert.Equal(before + paidTotal, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(ServerBalance(), SlotLocalManager.GetBalance());
        // The host puts the machine's coins right before each spin when they differ from the wallet; they never had to be.
        Assert.DoesNotContain(Logged(LogLevel.Warning), entry => entry.Message.Contains("余额不一致", StringComparison.Ordinal));
        // What the server reads of each report counts the symbols the window showed.
        var received = Server.Faults.Received(Report).Select(request => StrictJson.Read<SlotSpinReport>(JsonNode.Parse(request.Body)!)!)
            .DistinctBy(report => report.ReqId).ToList();
        // Repeats with the same ReqId are dropped above, so that the reports line up with shown,
        // spin by spin. The five fields stand in the order in which Counts returns them.
        Assert.Equal(shown, received.Select(r => new[] { r.Data.WildSymbolCount, r.Data.FreeSpinSymbolCount, r.Data.BonusSymbolCount, r.Data.ScatterSymbolCount, r.Data.JackpotSymbolCount }));
        Assert.Contains(shown, counts => counts[0] > 0 && counts[2] > 0);
    }

    [Fact]
    public void A_stake_past_32_bits_is_reported_and_charged_whole()
    {
        Wallet(10_000_000_000);
        EnterMachine();
        Controls.SetSelectedLinesCount(20, false);
        // 20 * 200,000,000 = 4,000,000,000, above the signed 32-bit limit of 2,147,483,647, so an
        // amount cut to an int on the way would show in the asserts below.
        Controls.SetLineBet(200_000_000);
        var before = ServerBalance();

        PlayAuto(spins: 1);

        Assert.Equal(4_000_000_000, _reports[0].Bet);
        var paid = _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet));
        Assert.Equal(before + paid, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
    }

    /// <summary>
    /// A deposit's card comes down at the top of the machine, where a tap on it opens the bank; it covers the reels' top row, so it
    /// goes as they stop, and one that comes while they show the result does not come down.
    /// </summary>
    [Fact]
    public void A_bank_deposit_card_over_a_hosted_machine_keeps_off_the_result_on_its_reels()
    {
        Wallet(100_000);
        EnterMachine(force: "loss");
        var slot = EngineSlots.SlotController.CurrentSlot!;
        var stopped = false;
        slot.EndSpinEvent += () => stopped = true;
        void Deposit(long amount) => global::Game.Shop.BankManager.Instance.OnNotifyWalletBankIn(new() { Type = "Sub1Bank", Amount = amount, BeforeAmount = 110_000 });
        void Pass(double seconds)
        {
            var end = Stage.Elapsed + seconds;
            RunUntil(() => Stage.Elapsed >= end);
        }

        Deposit(120_000);
        Pass(1.2);
        var card = global::Game.Shop.BankNotifyDialog.Instance!.LastItem;
        Assert.True(card is { ActiveInScene: true }, "a deposit at a machine that has not spun yet shows no card");
        Controls.spinButton!.PointerDown();
        Controls.spinButton.PointerUp();
        RunUntil(() => stopped);
        Pass(1.2);
        Assert.False(card.IsAlive, "the card stays over the reels' result");
        // The reels now show their result: this deposit must bring no card, yet the bank still
        // takes the new amount.
        Deposit(130_000);
        Pass(1.2);

        Assert.Null(global::Game.Shop.BankNotifyDialog.Instance!.LastItem);
        Assert.Equal(130_000, global::Game.Shop.BankManager.Bank?.Amount);
    }

    [Fact]
    public void A_machine_opened_on_its_own_leaves_for_the_lobby_by_its_lobby_button()
    {
        LocalSlotSwitch.Open("China", hosted: false);
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { stateMachine.CurrentState: EngineSlots.IddleState });
        Step();

        Scenes.Root.Subtree().First(node => node.Name == "LobbyButton").Get<Engine.Widgets.Button>()!.Click();

        RunUntil(() => EngineSlots.SlotController.CurrentSlot is null && GlobalVariable.IsInLobby && !Scenes.IsLoading);
    }

    [Fact]
    public void With_manual_stop_asked_for_the_reels_turn_under_STOP_until_the_spin_button_is_pressed_again()
    {
        // A plain line win, so that no wheel or free spins follow the stop.
        LocalSlotSwitch.Open("Greek", hosted: false, force: "win", manualStop: true);
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { stateMachine.CurrentState: EngineSlots.IddleState });
        Step();
        var slot = EngineSlots.SlotController.CurrentSlot!;
        var button = Controls.spinButton!;
        var stake = Controls.TotalBet;
        var before = EngineSlots.SlotPlayer.Instance!.Coins;
        long won = 0;
        slot.WinCoinsEvent += coins => won = coins;

        button.PointerDown();
        button.PointerUp();
        var end = Stage.Elapsed + 20;
        RunUntil(() => Stage.Elapsed >= end, maxSeconds: 25);
        Assert.True(slot.ReelsSpin);
        Assert.Equal("STOP", Controls.SpinText!.Text);
        Assert.True(button.IsInteractable());
        button.PointerDown();
        button.PointerUp();
        // Waits for the state after the stop as well as for the reels, since the coins and the
        // SPIN label are read next. Either of the two states ends the wait.
        RunUntil(() => !slot.ReelsSpin && slot.stateMachine!.CurrentState is EngineSlots.LooseState or EngineSlots.FreeInputWinState, maxSeconds: 60);

        Assert.Equal("SPIN", Controls.SpinText!.Text);
        Assert.True(won > 0);
        // The stake is charged once and the win paid once; the press that stops the reels must not
        // count as another spin.
        Assert.Equal(before - stake + won, EngineSlots.SlotPlayer.Instance!.Coins);
    }

    [Fact]
    public void A_report_sent_again_after_a_cut_is_charged_once_and_a_late_answer_to_it_does_not_settle_the_next_spin()
    {
        Wallet(1_000_000);
        EnterMachine();
        var before = ServerBalance();
        // Answers to reports are held back five seconds, long enough for the client to stop
        // waiting and send the report again.
        Server.Faults.Delay(Report, TimeSpan.FromSeconds(5));

        // The tip lasts a few seconds and its item is then used for other tips, so it is watched for while the spins play.
        var connecting = false;
        PlayAuto(spins: 3, () => connecting |= Scenes.Root.GetAllInChildren<TipItem>().Any(tip => tip.Content == SlotLocalManager.ConnectingTip));

        var requests = Server.Faults.Received(Report);
        // More requests than spins shows that reports were sent again; without that the balances
        // below would say nothing about charging once.
        Assert.True(requests.Length > _reports.Count, "every report waited long enough to be sent again");
        var paid = _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet));
        Assert.Equal(before + paid, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
        Assert.Equal(ServerBalance(), SlotLocalManager.GetBalance());
        Assert.DoesNotContain(Logged(LogLevel.Warning), entry => entry.Message.Contains("余额不一致", StringComparison.Ordinal));
        Assert.True(connecting, "no Connecting tip showed while the reports waited");
    }

    [Fact]
    public void A_hosted_machine_spins_on_without_end_and_says_so_while_a_later_visit_on_its_own_starts_from_its_own_count()
    {
        Wallet(1_000_000);
        EnterMachine("China");
        Assert.Equal((int.MaxValue, EngineSlots.SlotControls.EndlessAutoSpinsText), (Controls.AutoSpinCount, Controls.AutoSpinsCountText!.Text));

        LocalSlotSwitch.Open("China", hosted: false);
        // ExternalControl tells the new machine from the hosted one: without it the wait could end
        // on the old machine, still idle.
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { ExternalControl: false, stateMachine.CurrentState: EngineSlots.IddleState });

        Assert.Equal((EngineSlots.LocalMachines.AutoSpins, "10"), (Controls.AutoSpinCount, Controls.AutoSpinsCountText!.Text));
    }

    [Fact]
    public void The_machine_on_its_own_keeps_its_own_coins_which_a_hosted_visit_on_the_wallet_leaves_as_they_were()
    {
        LocalSlotSwitch.Open("China", hosted: false);
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { ExternalControl: false, stateMachine.CurrentState: EngineSlots.IddleState });
        // 777 is easy to tell from the wallet's 1,000,000: if the hosted visit wrote to the
        // machine's own store, the last assert would find another amount.
        EngineSlots.SlotPlayer.Instance!.SetCoinsCount(777);

        Wallet(1_000_000);
        EnterMachine("China");
        Assert.Equal(1_000_000, EngineSlots.SlotPlayer.Instance!.Coins);
        PlayAuto(spins: 1);
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);

        LocalSlotSwitch.Open("China", hosted: false);
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { ExternalControl: false, stateMachine.CurrentState: EngineSlots.IddleState });
        Assert.Equal((777, "777"), (EngineSlots.SlotPlayer.Instance!.Coins, Preferences.Current.GetString(EngineSlots.LocalMachines.CoinsKey)));
    }

    [Fact]
    public void Outcomes_forced_from_the_command_line_land_in_turn_and_the_server_pays_what_the_screen_showed()
    {
        Assert.Equal(EngineSlots.SlotController.ForcedOutcomeNames, LocalSlotSwitch.Outcomes);
        Assert.Equal("scatter,jackpot", LocalSlotSwitch.Forced(["--local-slot", "Greek", "--hosted", "--force", "scatter,jackpot"]));
        Wallet(1_000_000);
        var before = ServerBalance();
        EnterMachine("Greek", force: "scatter,jackpot");
        List<string> landed = [];
        var slot = EngineSlots.SlotController.CurrentSlot!;
        slot.EndWinCalcEvent += _ => landed.Add(slot.jackPotWin.Count > 0 ? "jackpot" : slot.winController!.scatterWin is not null ? "scatter" : "other");

        PlayAuto(spins: 2);

        // Auto play may go past two spins, so the first two alone are compared, in the order in
        // which they were forced.
        Assert.Equal(["scatter", "jackpot"], landed.Take(2));
        Assert.True(_reports[0].Mini > 0, "the wheel's coins were reported");
        Assert.True(_reports[1].Win >= 1_000, "the jackpot was reported");
        Assert.Equal(before + _reports.Sum(r => r.Win + r.Mini - (r.Free ? 0 : r.Bet)), ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
    }

    [Theory]
    [InlineData(1f / 30, false)]
    [InlineData(1f / 30, true)]
    [InlineData(0.25f, true)]
    public void After_an_epic_win_the_wheel_turns_to_its_sector_and_stays_until_it_has_shown_it_whatever_the_frames_and_skipping_clicks(float frame, bool skip)
    {
        Wallet(1_000_000);
        EnterMachine();
        // At the pace a player first meets, where the big win waits for its coin rain.
        EngineSlots.SlotController.CurrentSlot!.SetSpeed(true);
        var slot = EngineSlots.SlotController.CurrentSlot!;
        Controls.SetSelectedLinesCount(1, false);
        Controls.SetLineBet(200);
        // Five scatters pay a hundred times the stake, then open the wheel.
        var stops = Stops(slot, EngineSlots.LocalMachines.Scatter, reels: 5);
        slot.StartSpinEvent += () => stops.CopyTo(slot.rng!.randSymb, 0);
        var wheels = EngineSlots.SlotEvents.Instance!.Instantiator!;
        var before = ServerBalance();
        var (clock, skips) = (0f, 0);
        float? opened = null, stopped = null, closed = null;
        List<long> paid = [];
        wheels.SpinResultEvent += (coins, _) =>
        {
            stopped = clock;
            paid.Add(coins);
        };

        Controls.spinButton!.PointerDown();
        Controls.spinButton!.PointerUp();
        RunUntil(() =>
        {
            // The test keeps its own clock from the frame length it passes to RunUntil, so the
            // measured times hold for both frame lengths.
            clock += frame;
            // A player who clicks the big win away, twice.
            if (skip && skips < 2 && Scenes.Root.Subtree().FirstOrDefault(node => node.Get<global::Slots.Kit.WinFullAnimation>() is not null) is { } big)
            {
                skips++;
                Point(big);
            }
            // opened is the first frame with a live wheel, and closed the first after it on which
            // MiniGame is null again. MiniGame is null before the opening too, hence the check on
            // opened.
            if (opened is null && wheels.MiniGame is { IsAlive: true })
                opened = clock;
            if (opened is not null && wheels.MiniGame is null)
                closed = clock;
            return closed is not null;
        }, maxSeconds: 120, frame: frame);
        // The wheel's going does not end the spin, so the balances are read only once the machine
        // has moved on to one of these states.
        RunUntil(() => slot.stateMachine!.CurrentState is EngineSlots.FreeInputWinState or EngineSlots.IddleState, frame: frame);

        Assert.True(_reports[0].Win >= 100 * Controls.TotalBet, "an epic win");
        var wheel = Assert.Single(paid);
        Assert.Equal(_reports[0].Mini, wheel);
        // The turn (its back swing, three seconds and the settle) and the two seconds the sector is shown before the wheel goes.
        Assert.InRange(stopped!.Value - opened!.Value, 3f, 5f);
        Assert.InRange(closed!.Value - stopped.Value, 2f, 3f);
        Assert.Equal(before - _reports[0].Bet + _reports[0].Win + wheel, ServerBalance());
        Assert.Equal(ServerBalance(), EngineSlots.SlotPlayer.Instance!.Coins);
    }

    [Fact]
    public void A_wheel_whose_pictures_are_still_being_drawn_waits_out_of_view_and_still_and_then_comes_up_drawn_and_turns_whole()
    {
        Wallet(1_000_000);
        EnterMachine();
        var painter = Engine.Graphics.Painter.Current;
        var window = new System.Numerics.Vector2(1280, 720);
        painter.Paint(Stage, window);
        painter.Finish();
        painter.Paint(Stage, window);
        // As on a busy machine, whose workers have drawn none of the wheel's pictures yet.
        painter.ForgetPictures();
        var hub = EngineSlots.SlotEvents.Instance!;
        float? turned = null;
        var clock = 0f;
        hub.Instantiator!.SpinResultEvent += (_, _) => turned = clock;

        hub.ShowFortuneWheel(true);
        var wheel = hub.Instantiator.MiniGame!;
        var canvas = wheel.Reel!.GetInParents<Engine.Graphics.Canvas>()!;
        Step();
        painter.Paint(Stage, window);
        // One step and one paint without Finish: the pictures are asked for but not yet drawn, so
        // the canvas must hold the wheel back.
        Assert.True(canvas.Withheld);
        Assert.Null(wheel.tS);
        Assert.True(hub.MiniGameStarted, "the presentation waits for the wheel meanwhile");
        // The window's dimming is over the machine all the while, so that the banner before it is not followed by the bare machine.
        var dim = wheel.Get<Engine.Graphics.Image>()!;
        Assert.False(wheel.Get<Engine.Graphics.Canvas>()!.Withheld, "the machine shows undimmed while the wheel waits");
        Assert.True(dim.Enabled && dim.Color.A > 0.5f);

        // Frames painted as a window paints them, once what they asked for is drawn.
        while (canvas.Withheld)
        {
            // Staying under PicturesPatience shows that the wheel came up because its pictures
            // were ready, not because the wait ran out. It also bounds the loop.
            Assert.True((clock += 1f / 30) < global::Slots.Kit.FortuneWheelInstantiator.PicturesPatience, "the wheel came up within its patience");
            Step();
            painter.Finish();
            painter.Paint(Stage, window);
        }
        Assert.False(painter.Prepare(wheel.Node));
        RunUntil(() =>
        {
            clock += 1f / 30;
            return turned is not null;
        }, maxSeconds: 10);
        Assert.True(turned > 3.4f);
    }

    /// <summary>The wild, free-spin, bonus, scatter and jackpot symbols among pictures named by their symbol ids.</summary>
    private static int[] Counts(IEnumerable<string> pictures)
    {
        var names = pictures.ToList();
        // The order is the one in which the test compares the reports. The second entry is fixed
        // at 0, as no picture name is counted for it.
        return [names.Count(n => n == "wild"), 0, names.Count(n => n == "bonus"), names.Count(n => n == "scatter"), names.Count(n => n == "jackpot")];
    }

    /// <summary>Stops that show <paramref name="id"/> in the middle row of the first reels and keep it out of the others' windows.</summary>
    private static int[] Stops(EngineSlots.SlotController slot, int id, int reels)
    {
        var stops = new int[slot.slotGroupsBeh.Length];
        for (var r = 0; r < stops.Length; r++)
        {
            var strip = slot.slotGroupsBeh[r].symbOrder;
            // The window shows three places from the stop on, wrapping past the strip's end.
            bool Shows(int stop) => Enumerable.Range(0, 3).Any(i => strip[(stop + i) % strip.Count] == id);
            // The middle row is the second of three places, so the stop is one before the symbol.
            // With the symbol at 0 on a strip of 30, (0 - 1 + 30) % 30 = 29, and the window shows
            // places 29, 0 and 1. The symbol must be on the strip, as IndexOf gives -1 otherwise.
            // For the other reels, First throws if no window is without the symbol.
            stops[r] = r < reels
                ? (strip.IndexOf(id) - 1 + strip.Count) % strip.Count
                : Enumerable.Range(0, strip.Count).First(stop => !Shows(stop));
        }
        return stops;
    }

    private static int[] JackpotStops(EngineSlots.SlotController slot) => Stops(slot, EngineSlots.LocalMachines.Jackpot, reels: 4);

    private static int[] WheelStops(EngineSlots.SlotController slot) => Stops(slot, EngineSlots.LocalMachines.Scatter, reels: 3);

    /// <summary>An ace, a wild and an ace across the middle row.</summary>
    private static int[] WildLineStops(EngineSlots.SlotController slot)
    {
        const int ace = 5;
        var stops = Stops(slot, ace, reels: 3);
        var strip = slot.slotGroupsBeh[1].symbOrder;
        // Stops laid an ace in the middle of this reel; the wild takes its place by the same step
        // back of one.
        stops[1] = (strip.IndexOf(EngineSlots.LocalMachines.Wild) - 1 + strip.Count) % strip.Count;
        return stops;
    }

    /// <summary>
    /// Looked up at each use, so it follows the machine now open; with no machine open it throws.
    /// </summary>
    private static EngineSlots.SlotControls Controls => EngineSlots.SlotController.CurrentSlot!.controls!;

    private long ServerBalance() => Server.Do(server => server.Accounts.Find(UserId)!.Balance(WalletType.Sub1));

    private void Wallet(long amount)
    {
        Server.Do(server =>
        {
            var account = server.Accounts.Find(UserId)!;
            // Only the difference is booked: from 1,000 down to 100 the change is -900, and 900 is
            // debited.
            var change = amount - account.Balance(WalletType.Sub1);
            if (change >= 0)
                account.Credit(WalletType.Sub1, change);
            else
                account.TryDebit(WalletType.Sub1, -change);
        });
        // The client's copy must follow the server's, otherwise the machine would start from a
        // different balance than the one that pays.
        GlobalVariable.User!.Wallet = Server.Do(server => server.Accounts.Find(UserId)!.Wallets);
    }

    /// <summary>Opens a theme's machine under the host; with <paramref name="force"/>, as the command line's "--force" does.</summary>
    private void EnterMachine(string theme = "Egypt", string? force = null)
    {
        // Speed, address and token have to be in place before the machine is opened, as its
        // loading and reports rely on them.
        Preferences.Current.SetInt("vr_slot_speed", 0);
        HttpManager.Instance.SetApiUrl(Server.ApiUrl);
        GlobalVariable.LocalUserToken = Server.Do(server => server.Accounts.IssueToken(server.Accounts.Find(UserId)!));
        if (force is null)
            SlotLocalManager.LoadGameInternal(LocalSlotSwitch.SceneKey(theme), EngineSlots.LocalMachines.MachineId(theme));
        else
            LocalSlotSwitch.Open(theme, hosted: true, force: force);
        // ExternalControl must be true, so a machine left from an earlier visit on its own does
        // not end the wait. With a forced outcome the wait goes on until ForcedOutcomes is filled,
        // or the first spin could miss it.
        RunUntil(() => EngineSlots.SlotController.CurrentSlot is { ExternalControl: true, stateMachine.CurrentState: EngineSlots.IddleState }
            && (force is null || EngineSlots.SlotController.CurrentSlot.ForcedOutcomes.Count > 0));
        // Subscribed while the machine is idle, before the test asks for a spin. The stake and the
        // free-spin flag are read at the moment of the event, since a later spin may change them.
        EngineSlots.SlotController.CurrentSlot!.SimWinCoinsEvent += (_, win, _, _, mini, _, _, _, _, _) =>
            _reports.Add((Controls.TotalBet, win, mini, EngineSlots.SlotController.CurrentSlot!.IsFreeSpin));
    }

    /// <summary>Plays in auto mode until the machine has reported the given spins and come to rest.</summary>
    /// <summary>Plays automatic spins until that many reports went out and the machine rests; <paramref name="everyFrame"/> watches each frame.</summary>
    private void PlayAuto(int spins, Action? everyFrame = null)
    {
        Controls.autoSpinButton!.PointerUp();
        // Passes its argument through and runs the watcher on the way, so everyFrame is called
        // each time RunUntil asks its condition.
        bool Watched(bool done)
        {
            everyFrame?.Invoke();
            return done;
        }
        try
        {
            // Waits for at least this many reports, as a spin already under way may add another.
            // The time limit grows by 40 seconds a spin.
            RunUntil(() => Watched(_reports.Count >= spins), maxSeconds: spins * 40, frame: 0.1f);
        }
        catch (TimeoutException)
        {
            // A bare timeout does not say where play got stuck, so the report count, the state and
            // the last 15 log messages are added.
            throw new TimeoutException($"{_reports.Count} reports, state {EngineSlots.SlotController.CurrentSlot?.stateMachine?.CurrentState}, auto {Controls.Auto}: "
                + string.Join(" | ", Logged(LogLevel.Info).TakeLast(15).Select(e => e.Message)));
        }
        // Auto play is turned off first, or the machine would go on to another spin and not come
        // to rest. The manager must then be done with its last action before balances can be
        // compared.
        Controls.ResetAutoSpinsMode();
        RunUntil(() => Watched(Scenes.Find<SlotLocalManager>() is { Actioning: false } && EngineSlots.SlotController.CurrentSlot is { ReelsSpin: false }),
            maxSeconds: 120, frame: 0.1f);
        // Still reels are not the end: the state must also be one of these three before a caller
        // reads coins or reports.
        RunUntil(() => EngineSlots.SlotController.CurrentSlot!.stateMachine!.CurrentState is EngineSlots.IddleState or EngineSlots.FreeInputWinState or EngineSlots.LooseState,
            maxSeconds: 60, frame: 0.1f);
    }
}
