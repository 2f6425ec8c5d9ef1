/*
 * Plays a slot machine on the client against the practice server and compares reels, marks, wheel,
 * balance and buttons with the server's replies and wallet. A test usually funds the wallet,
 * enters the machine, forces an outcome, clicks spin and waits for a reply to be added to the
 * shared reply list. It then lets the machine come to rest before comparing, because reels and win
 * animations are still moving when the reply arrives. The last two tests need no machine and check
 * only the arithmetic that sizes a win.
 */
using Game.Lobby;
using Game.NewSlots;
using Game.Slots;
using PracticeServer.Slots;
using Slots.Kit;

namespace Game.Tests.SlotMachines;

/// <summary>A server-driven machine played against the practice server: what it shows at rest is what the server decided.</summary>
public sealed class MachineTests : MachineTableTest
{
    public MachineTests() : base(seed: 7)
    {
    }

    private void SetWallet(long amount) => Server.Do(server => server.Accounts.Find(UserId)!.SetBalance(WalletType.Sub1, amount));

    /// <summary>
    /// Removing the handler before adding it leaves one subscription however often a test enters,
    /// so a reply is counted once and the single removal on disposal is enough.
    /// </summary>
    private SlotsManager Enter(string machineId = "slot1")
    {
        SlotsNet.OnBet -= Keep;
        SlotsNet.OnBet += Keep;
        SlotManager.LoadGame(machineId);
        return Ready();
    }

    /// <summary>
    /// Pass the old manager after a reconnect: it may still be found for a while, and without the
    /// check the wait could end on it. The manager is looked up again after the extra steps.
    /// </summary>
    private SlotsManager Ready(SlotsManager? not = null)
    {
        RunUntil(() => Scenes.Find<SlotsManager>() is { IsRunning: true } manager && manager != not && manager.Main!.SlotGroupBehaviors[0].slotSymbols.Length > 0);
        Step();
        Step();
        Step();
        return Scenes.Find<SlotsManager>()!;
    }

    private static void Force(global::PracticeServer.PracticeHost server, SlotForce force) => server.Do(s => s.Area<SlotArea>().Force(force));

    /// <summary>
    /// A destroyed manager also ends the wait. A finished run is not enough by itself, since the
    /// win animation can outlast it.
    /// </summary>
    private void Rest(SlotsManager manager) => RunUntil(() => !manager.IsAlive || (manager.IsRunFinish && !manager.IsWinAnimationRunning), 90);

    /// <summary>
    /// The condition counts time itself, taking 1/30 second off at each check, so 2 seconds last
    /// about 60 checks. The limit is a second longer so that the count ends first.
    /// </summary>
    private void RunFor(float seconds)
    {
        var left = seconds;
        RunUntil(() => (left -= 1f / 30) < 0, seconds + 1);
    }

    [Fact]
    public void Two_hundred_spins_of_every_kind_show_the_servers_stops_and_lines_and_end_on_the_servers_wallet()
    {
        SetWallet(50_000_000);
        var manager = Enter();
        var config = manager.Parameters!;
        SlotForce[] kinds =
        [
            SlotForce.Loss, SlotForce.Multiple(3), SlotForce.Multiple(12), SlotForce.Multiple(25), SlotForce.Multiple(60),
            new() { Jackpot = true }, new() { Wheel = true }, new() { FreeSpins = 3 }, SlotForce.Loss, SlotForce.Multiple(1),
        ];
        // A fixed seed repeats the same disconnect delays in every run.
        var random = new Random(11);
        var sent = 0;
        for (var spin = 0; spin < 200; spin++)
        {
            Force(Server, kinds[spin % kinds.Length]);
            // Counted before the click, so that the reply to this spin is the one that ends the
            // wait.
            var before = Replies.Count;
            // During free spins the test does not click and expects the machine to send the next
            // spin itself.
            if (manager.FreeSpinCount <= 0)
            {
                manager.Main!.SpinBtn!.Click();
                sent++;
            }
            RunUntil(() => Replies.Count > before || !manager.IsAlive);
            // True for spins 36, 73, 110, 147 and 184. As the kinds repeat every ten spins, these
            // drops fall on five different kinds: 6, 3, 0, 7 and 4 in the array.
            if (spin % 37 == 36)
            {
                // The connection goes mid-spin: the machine comes back from the server's state, and the spin is not sent again.
                RunFor((float)random.NextDouble());
                Server.DropConnections();
                // The client must notice the loss before signing in again. The round then skips
                // the comparisons below, which need a spin played to its end.
                RunUntil(() => !Game.Net.NetClient.Instance.Connected);
                SignIn();
                manager = Ready(manager);
                continue;
            }
            Rest(manager);
            var reply = Replies[^1];
            var reels = manager.Main!.SlotGroupBehaviors;
            for (var k = 0; k < reels.Count; k++)
            {
                var strip = config.Reels[k];
                // The stop is the strip index shown in row 0, and the rows after it wrap round: on
                // a strip of 30, stop 29 shows symbols 29, 0 and 1.
                var stop = reply.ReelSymbolsIndex[k][0];
                for (var row = 0; row < 3; row++)
                    Assert.Equal(strip[(stop + row) % strip.Count], SlotsManager.TileAt(reels[k], row)!.SymbolId);
            }
            // Collects the reel and row of each winning symbol. A line with rows 2, 1, 0, 1, 2 won
            // on reels 0 to 2 gives (0,2), (1,1) and (2,0); cells shared by lines merge, and no
            // win lines give an empty set.
            var lineCells = (reply.WinLines ?? []).SelectMany(win => win.SymbolsIndex.Select(k => (k: k, row: config.PayLines[win.LineIndex][k]))).ToHashSet();
            var marked = Enumerable.Range(0, reels.Count).SelectMany(k => Enumerable.Range(0, 3).Select(row => (k: k, row: row)))
                .Where(cell => SlotsManager.TileAt(reels[cell.k], cell.row)!.wsb is not null).ToHashSet();
            // Each winning cell must be marked; marks beyond those are accepted only on jackpot or
            // scatter symbols.
            Assert.Superset(lineCells, marked);
            Assert.All(marked.Except(lineCells), cell =>
                Assert.Contains(SlotsManager.TileAt(reels[cell.k], cell.row)!.SymbolId, new[] { config.JackpotSymbolId, config.ScatterSymbolId }));
            Assert.Equal(ServerWallet, manager.BalanceAmount);
            Assert.Equal(ServerWallet, manager.Main.BalanceTarget);
        }
        // Allows one request without a reply over the whole run, so repeated resending after the
        // drops would show here.
        Assert.True(Server.Faults.Received(SlotsCmdType.BET).Length <= Replies.Count + 1);
        Assert.True(sent > 100);
        // Every kind came: the full-screen tiers, the jackpot, the wheel and free spins played without a stake.
        Assert.Contains(Replies, reply => reply.LineWinAmount >= 50 * reply.TotalBet);
        Assert.Contains(Replies, reply => reply.JackpotAmount > 0);
        Assert.Contains(Replies, reply => reply.MiniGameAmount > 0);
        Assert.Contains(Replies, reply => reply.IsFreeSpin);
    }

    /// <summary>The wheel has a sector for each of the server's options, so that its last sector too is drawn and won where the server says.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void The_wheel_draws_one_sector_per_server_option_and_stops_on_the_servers_sector(int sector)
    {
        SetWallet(5_000_000);
        var manager = Enter();
        var options = manager.Parameters!.MiniGamePayOptions;
        Assert.Equal(global::PracticeServer.Slots.SlotMachines.Find("slot1")!.WheelOptions.Length, options.Count);
        Force(Server, new SlotForce { Wheel = true, WheelSector = sector });
        manager.Main!.SpinBtn!.Click();
        // The winning sector is set only once the wheel has its result, so the checks wait for it
        // and not just for the wheel.
        RunUntil(() => Scenes.Find<WheelController>() is { WinSector: not null }, 60);

        var wheel = Scenes.Find<WheelController>()!;
        Assert.Equal(options.Count, wheel.sectors.Length);
        Assert.Equal(sector, wheel.currSector);
        Assert.Equal(Replies[^1].MiniGameAmount, wheel.WinSector!.coins);
        // The prize is the bet per line times the lines times the sector's option: a bet of 100 on
        // 20 lines with option 5 would pay 10,000.
        Assert.Equal(manager.CurrentBet * SpinReport.Lines * options[sector], wheel.WinSector.coins);
        Assert.Equal(wheel.sectors.Select(s => Game.Core.FormatUtil.Format(s.coins)), wheel.sectors.Select(s => s.Text!.Text));
        Rest(manager);
        Assert.Equal(ServerWallet, manager.BalanceAmount);
    }

    [Fact]
    public void A_refused_spin_for_too_few_chips_stops_auto_spin_instead_of_sending_it_again_every_frame()
    {
        var manager = Enter();
        manager.ToggleAutoSpins();
        Assert.True(manager.Main!.AutoSpinBtn!.Get<ToggleShow>()!.IsOn);
        Server.Do(server => server.Area<SlotArea>().Force(SlotForce.Error(Response.BalanceNotEnough)));
        RunUntil(() => Replies.Count == 1);
        // The refusal itself counts as the one reply. Two more seconds give a running auto spin
        // time to send again, which the single-request check below would catch.
        RunFor(2);

        Assert.False(manager.IsAutoRun);
        Assert.False(manager.Main.AutoSpinBtn.Get<ToggleShow>()!.IsOn);
        Assert.True(manager.IsRunFinish);
        Assert.True(manager.Main.SpinBtn!.Interactable);
        Assert.Single(Server.Faults.Received(SlotsCmdType.BET));
        Assert.Contains(Scenes.Root.GetAllInChildren<TipItem>(includeInactive: true), tip => tip.Content == ConstMessage.NOT_ENOUGH_BALANCE);
    }

    [Fact]
    public void Chips_that_arrive_while_the_machine_rests_are_shown_and_let_the_next_spin_go()
    {
        // Covers one spin at the first bet option plus 50 chips, so after the forced loss the rest
        // cannot pay for another.
        SetWallet(global::PracticeServer.Slots.SlotMachines.All[0].BetOptions[0] * SpinReport.Lines + 50);
        var manager = Enter();
        GlobalVariable.User!.Wallet = [new() { Type = SlotsManager.Sub1, Amount = 0 }];
        for (var step = 0; step < 10; step++)
            manager.BetMinusEvent();
        Force(Server, SlotForce.Loss);
        manager.Main!.SpinBtn!.Click();
        RunUntil(() => Replies.Count == 1);
        Rest(manager);
        Assert.True(manager.BalanceAmount < manager.CurrentTotalBet);

        // The spin is refused by the shown balance, until a refresh of the user brings what the bank or the shop added.
        manager.Main.SpinBtn.Click();
        Tick();
        // Skips the first spin's request; nothing may follow it, as the refused click must not
        // reach the server.
        Assert.Empty(Server.Faults.Received(SlotsCmdType.BET).Skip(1));
        GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount = 10_000_000;
        PlayerEvent.TriggerPlayerRefresh(GlobalVariable.User);
        Assert.Equal(10_000_000, manager.BalanceAmount);
        Force(Server, SlotForce.Loss);
        // Brings the server's wallet level with the amount the client was just given, so both
        // start the second spin equal.
        SetWallet(10_000_000);
        manager.Main.SpinBtn.Click();
        RunUntil(() => Replies.Count == 2);
        Rest(manager);
        Assert.Equal(ServerWallet, manager.BalanceAmount);
        Assert.Equal(ServerWallet, GlobalVariable.User.GetWallet(WalletType.Sub1)!.Amount);
    }

    [Fact]
    public void More_jackpot_symbols_than_jackpot_sounds_play_no_sound_for_the_rest_and_the_spin_ends()
    {
        Templates.Instantiate(Game.Theme.SoundLibrary.TemplateKey, Stage.Kept);
        var manager = Enter();
        // Kept before the list is cleared, leaving one sound for the jackpot symbols to share out.
        var sound = manager.Main!.JackpotShowSounds[0];
        manager.Main.JackpotShowSounds.Clear();
        manager.Main.JackpotShowSounds.Add(sound);
        Force(Server, new SlotForce { Jackpot = true });
        manager.Main.SpinBtn!.Click();
        RunUntil(() => Replies.Count == 1);
        Rest(manager);
        // Shows that the jackpot was really paid, without which the test would pass on an ordinary
        // spin.
        Assert.True(Replies[0].JackpotAmount > 0);
        Assert.Equal(ServerWallet, manager.BalanceAmount);
    }

    /// <summary>
    /// Reuses the machine's own refresh reply with a changed index: 99 gives the last bet, -3 the
    /// first, and 1 is kept as it is.
    /// </summary>
    [Fact]
    public void A_bet_index_outside_the_ladder_is_clamped_rather_than_locking_the_machine()
    {
        var manager = Enter();
        var reply = SlotNetManager.SlotRefreshData!;
        var ladder = reply.SlotsParameter.BetOptions;
        foreach (var (index, expected) in new[] { (99, ladder[^1]), (-3, ladder[0]), (1, ladder[1]) })
        {
            reply.Player.RecommendBetIndex = index;
            manager.Init(reply);
            Assert.Equal(expected, manager.CurrentBet);
        }
    }

    /// <summary>
    /// The fraction is dropped, so 900 on a stake of 200 is 4 and not 4.5, and a stake of zero
    /// gives 0 instead of a division error. Even multiple 0 rains 100 coins.
    /// </summary>
    [Theory]
    [InlineData(2_000, 200, 10, 200)]
    [InlineData(900, 200, 4, 100)]
    [InlineData(50_000, 1_000, 50, 1000)]
    [InlineData(20_000, 1_000, 20, 500)]
    [InlineData(500, 0, 0, 100)]
    public void A_win_is_a_whole_multiple_of_the_stake_and_rains_coins_by_it(long win, long stake, long multiple, int coins)
    {
        Assert.Equal(multiple, SlotsManager.Multiple(win, stake));
        Assert.Equal(coins, SlotsManager.CoinCount(multiple));
    }

    /// <summary>
    /// A multiple between tiers takes the lower one, so 49 stays at 20, while 4 still gets the
    /// lowest tier, 5.
    /// </summary>
    [Theory]
    [InlineData(4, "FullSceneWin_5")]
    [InlineData(5, "FullSceneWin_5")]
    [InlineData(10, "FullSceneWin_10")]
    [InlineData(49, "FullSceneWin_20")]
    [InlineData(50, "FullSceneWin_50")]
    public void The_full_screen_win_is_the_highest_tier_the_multiple_reaches(long multiple, string asset) =>
        Assert.EndsWith(asset, SlotsAnimationManager.FullSceneKey(multiple));
}
