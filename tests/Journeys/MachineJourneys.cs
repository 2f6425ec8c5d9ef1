/*
 * Plays a slot machine through the client while the server is told how the coming spins end, then
 * compares the balance on screen with the server's wallet. A test usually enters the machine
 * through AtMachine, queues outcomes with Force, clicks a spin button and waits with Rest or a
 * loop of its own. Outcomes have to be forced before the click that uses them. The waiting loops
 * have an upper limit and do not fail when they reach it, so the assertions after them decide the
 * result.
 */
using Engine;
using Game.Common.Http;
using Game.Core;
using Game.NewSlots;
using Journeys.Harness;
using PracticeServer.Slots;

namespace Journeys;

/// <summary>A player at a slot machine: in from the lobby, a spin at a raised bet, the features in their order, and back.</summary>
public sealed class MachineJourneys
{
    /// <summary>
    /// The id comes from the client and the balance from the server's account, so the result does
    /// not depend on what the client displays. Comparing it with BalanceAmount shows whether the
    /// two sides agree.
    /// </summary>
    private static long Wallet(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        return journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));
    }

    /// <summary>
    /// The outcomes are given in the order of the spins that use them, one for each spin, free
    /// spins included.
    /// </summary>
    private static void Force(Journey journey, params SlotForce[] next) => journey.Server.Do(server => server.Area<SlotArea>().Force(next));

    /// <summary>
    /// Waits until the spin has ended and its win animation is over. The limit is 600 steps of
    /// 0.25, or 150 in all, after which it returns without failing.
    /// </summary>
    private static void Rest(Client client)
    {
        // This first step lets the clicked spin begin. Without it the loop could see the finished
        // state of the previous spin and return at once.
        client.Step(0.5f);
        for (var i = 0; i < 600 && !client.Inside(static () => Scenes.Find<SlotsManager>() is { IsRunFinish: true, IsWinAnimationRunning: false }); i++)
            client.Step(0.25f);
    }

    /// <summary>The lobby's button for all machines beside its machine tiles, then Egypt's tile in the chooser.</summary>
    private static void Enter(Client client)
    {
        client.Inside(static () => Press("AllMachines"));
        client.WaitFor("Slot Machines");
        // The chooser gets half a step more after its title shows, before a tile in it is pressed.
        client.Step(0.5f);
        client.Inside(static () => Press("Slotslot1"));
    }

    /// <summary>
    /// Finds a button by its node name rather than its text, and throws if none has that name. The
    /// returned 0 only gives client.Inside a value to hand back, as the other blocks ending in
    /// return 0 do.
    /// </summary>
    private static int Press(string button)
    {
        Scenes.Root.GetAllInChildren<Engine.Widgets.Button>().First(shown => shown.Node.Name == button).Click();
        return 0;
    }

    /// <summary>
    /// Leaves the client at the machine, ready to spin. Both texts are awaited before the extra
    /// step, so callers can read SlotsManager without a null check.
    /// </summary>
    private static Client AtMachine(Journey journey)
    {
        var client = journey.StartAsGuest();
        Enter(client);
        client.WaitFor("JACKPOT");
        client.WaitFor("SPIN");
        client.Step(1);
        return client;
    }

    [Fact]
    public void FromTheLobbyAMachineShowsTheServersBalanceAndARaisedBetSpinsAtOnceAndTheLobbyAgreesAfter()
    {
        using var journey = new Journey();
        var client = AtMachine(journey);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));

        client.Inside(static () =>
        {
            Scenes.Find<SlotsManager>()!.BetPlusEvent();
            return 0;
        });
        var bet = client.Inside(static () => Scenes.Find<SlotsManager>()!.CurrentBet);
        // The balance is read after the bet was raised and before the click, so the difference
        // below is the stake alone.
        var before = client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount);
        Force(journey, SlotForce.Loss);
        client.Click("SPIN");
        client.Step(0.3f);
        // The stake is the bet on each line times the number of lines, and it must be gone shortly
        // after the click, before Rest has waited for the spin to end.
        Assert.Equal(before - bet * SpinReport.Lines, client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
        Rest(client);
        Assert.Equal(bet, client.Inside(static () => Scenes.Find<SlotsManager>()!.CurrentBet));
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));

        // The wallet is noted before leaving, and the lobby must show the same amount with grouped
        // digits, such as 1,234,567 for 1234567.
        var wallet = Wallet(journey, client);
        client.Inside(static () =>
        {
            Scenes.Find<SlotsMainView>()!.Lobby_Click();
            return 0;
        });
        client.WaitForScene("Lobby");
        client.WaitFor(wallet.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The banners over the machine now, by their names.</summary>
    private static string Banners(Client client) => client.Inside(static () =>
        string.Join(",", Scenes.Find<SlotsAnimationManager>()!.AnimRoot!.Children.Where(node => node.Active).Select(node => node.Name)));

    [Fact]
    public void AJackpotTheWheelAndFreeSpinsComeInTheirOrderAndTheFreeSpinsTakeNoStake()
    {
        using var journey = new Journey();
        var client = AtMachine(journey);
        var seen = new List<string>();
        void Record()
        {
            // Banners gives an empty string when nothing is active. Removing empty entries keeps
            // that from being recorded as a name.
            foreach (var name in Banners(client).Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // A banner stays up over many steps, so a name is added only when it differs from
                // the last one. Samples of A, A, B, B become A, B.
                if (seen.LastOrDefault() != name)
                    seen.Add(name);
            }
        }
        // Steps in tenths, recording banners before each step, until the condition holds or 3000
        // steps (300 in all) have passed. The small step keeps short banners from being missed.
        void Watch(Func<bool> until)
        {
            for (var i = 0; i < 3000 && !until(); i++)
            {
                Record();
                client.Step(0.1f);
            }
        }
        bool Resting() => client.Inside(static () => Scenes.Find<SlotsManager>() is { IsRunFinish: true, IsWinAnimationRunning: false });

        Force(journey, new SlotForce { Jackpot = true });
        client.Click("SPIN");
        client.Step(0.5f);
        Watch(Resting);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));

        Force(journey, new SlotForce { Wheel = true, WheelSector = 3 });
        client.Click("SPIN");
        client.Step(0.5f);
        // Stops as soon as the wheel has a winning sector, while its controller still exists, so
        // that the sector can be compared with the forced 3.
        Watch(() => client.Inside(static () => Scenes.Find<global::Slots.Kit.WheelController>() is { WinSector: not null }));
        Assert.Equal(3, client.Inside(static () => Scenes.Find<global::Slots.Kit.WheelController>()!.currSector));
        Watch(Resting);
        // The null-conditional chain yields null once the controller is gone, so this checks that
        // the wheel was removed after its round.
        Assert.Null(client.Inside(static () => Scenes.Find<global::Slots.Kit.WheelController>()?.Node.Name));
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));

        // Four outcomes for four spins: the paid one that grants three free spins, then a loss for
        // each free one. With losses only, a change in the wallet could come only from a stake.
        Force(journey, new SlotForce { FreeSpins = 3 }, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss);
        client.Click("SPIN");
        var shown = new List<string>();
        var wallet = 0L;
        // The button text may already read SPIN at the start, so the loop needs at least two
        // different texts before a final SPIN counts as the end. It also waits for the machine to
        // rest.
        for (var i = 0; i < 3000 && (shown.Count < 2 || shown[^1] != "SPIN" || !Resting()); i++)
        {
            var text = client.Inside(static () => Scenes.Find<SlotsMainView>()!.SpinText!.Text);
            if (shown.LastOrDefault() != text)
            {
                shown.Add(text);
                // At 3 the paid spin is already settled and no free spin is used up, so this is
                // the amount that the free spins must leave unchanged.
                if (text == "3")
                    wallet = Wallet(journey, client);
            }
            Record();
            client.Step(0.1f);
        }
        // Texts seen before the first 3 belong to the paid spin and are skipped. The rest must
        // count down without a gap or a repeat.
        Assert.Equal(["3", "2", "1", "SPIN"], shown.SkipWhile(text => text != "3"));
        Assert.Equal(wallet, Wallet(journey, client));
        Assert.Equal(wallet, client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
        // Other banners may appear in between, so only the three features are compared, in the
        // order they were first seen across the three paid spins.
        Assert.Equal(["Jackpot", "MiniGame", "FreeSpin"], seen.Where(name => name is "Jackpot" or "MiniGame" or "FreeSpin"));
    }

    [Fact]
    public void AutoSpinUntilBrokeStopsWithATipWhoseQuickBuyBringsChipsThatTheNextSpinUsesWithoutLeaving()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        var least = SlotMachines.All[0].BetOptions[0] * SpinReport.Lines;
        // Three and a half of the smallest stakes: three spins can be paid, and the half left over
        // is too little for a fourth.
        journey.Server.Do(server => server.Accounts.Find(id)!.SetBalance(WalletType.Sub1, 3 * least + least / 2));
        Enter(client);
        client.WaitFor("SPIN");
        client.Step(1);
        // Ten presses bring the bet down to the smallest option, on which the balance above was
        // calculated.
        for (var step = 0; step < 10; step++)
            client.Inside(static () =>
            {
                Scenes.Find<SlotsManager>()!.BetMinusEvent();
                return 0;
            });
        // Losses keep a win from refilling the balance, so the number of spins that can be paid
        // stays at three.
        Force(journey, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss);
        client.Click("AUTO");
        client.WaitFor("Not enough balance", 60);
        Assert.False(client.Inside(static () => Scenes.Find<SlotsManager>()!.IsAutoRun));
        var sent = journey.Server.Faults.Received(Game.NewSlots.SlotsCmdType.BET).Length;
        // Only the three paid spins reached the server. The fourth was stopped in the client,
        // which also ended the automatic run.
        Assert.Equal(3, sent);

        client.Click("Not enough balance");
        // The half stake left is short by the other half. A smallest stake of 100 fits the text:
        // 350 less 300 leaves 50, and 50 more are needed.
        client.WaitFor("You need 50 more");
        client.Click("Buy now");
        client.WaitFor("Test purchase");
        client.Step(1);
        client.Click("Pay");
        client.WaitFor("Tap to continue");
        // The chips may arrive some steps after the purchase window, so this waits until the
        // balance covers one smallest stake.
        for (var i = 0; i < 300 && client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount) < least; i++)
            client.Step(0.1f);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
        client.CloseAutomaticDialogs();

        Force(journey, SlotForce.Loss);
        client.Click("SPIN");
        Rest(client);
        // One more request than before, four in all, shows that the bought chips were used without
        // leaving the machine and entering again.
        Assert.Equal(sent + 1, journey.Server.Faults.Received(Game.NewSlots.SlotsCmdType.BET).Length);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
    }

    [Fact]
    public void ACutDuringFreeSpinsBringsTheMachineBackWithTheServersBalanceAndTheRestOfTheSpins()
    {
        using var journey = new Journey();
        var client = AtMachine(journey);
        Force(journey, new SlotForce { FreeSpins = 5 }, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss, SlotForce.Loss);
        client.Click("SPIN");
        // The cut has to fall in the middle of the feature, so the loop waits until the button
        // shows 3 of the 5 free spins.
        for (var i = 0; i < 3000 && client.Inside(static () => Scenes.Find<SlotsMainView>()!.SpinText!.Text) != "3"; i++)
            client.Step(0.1f);
        journey.Server.DropConnections();
        // The pattern also fails when there is no SlotsManager, so the loop can end while the
        // machine is being brought back. That is why two rests with a step between them follow.
        for (var i = 0; i < 3000 && client.Inside(static () => Scenes.Find<SlotsManager>() is { FreeSpinCount: > 0 }); i++)
            client.Step(0.1f);
        Rest(client);
        client.Step(2);
        Rest(client);
        Assert.Equal("SPIN", client.Inside(static () => Scenes.Find<SlotsMainView>()!.SpinText!.Text));
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
        // The winning spin and its five free ones, each answered once.
        Assert.Equal(6, journey.Server.Faults.Received(Game.NewSlots.SlotsCmdType.BET).Length);
    }

    [Fact]
    public void ASmallWinFlashesItsLinesAndABigOneCountsUpOverCoinRainUntilAClickSkipsIt()
    {
        using var journey = new Journey();
        var client = AtMachine(journey);

        // A multiple of 3 shows only the WIN! text and the lines, with no banner. The multiple of
        // 12 further down brings up the FullSceneWin_10 window.
        Force(journey, SlotForce.Multiple(3));
        client.Click("SPIN");
        client.WaitFor("WIN!", 20);
        Assert.Equal("", Banners(client));
        Assert.True(client.Inside(static () => Scenes.Find<WinLinesView>()!.Node.Children.Count) > 0);
        Rest(client);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));

        Force(journey, SlotForce.Multiple(12));
        client.Click("SPIN");
        for (var i = 0; i < 300 && !Banners(client).Contains("FullSceneWin_10"); i++)
            client.Step(0.1f);
        client.Step(0.5f);
        Assert.True(client.Inside(static () => Scenes.Find<global::Slots.Kit.CoinRain>() is not null));
        // A click on the window ends its count at once, and a second one closes it.
        client.Inside(static () =>
        {
            Scenes.Find<global::Slots.Kit.WinFullAnimation>()!.Get<Engine.Widgets.Button>()!.Click();
            return 0;
        });
        client.Step(0.2f);
        client.Inside(static () =>
        {
            // The window may have closed already when the second click comes, so each lookup here
            // allows null, unlike the first click.
            Scenes.Find<global::Slots.Kit.WinFullAnimation>()?.Get<Engine.Widgets.Button>()?.Click();
            return 0;
        });
        client.Step(1);
        Assert.DoesNotContain("FullSceneWin_10", Banners(client));
        Assert.Null(client.Inside(static () => Scenes.Find<global::Slots.Kit.CoinRain>()?.Node.Name));
        Rest(client);
        Assert.Equal(Wallet(journey, client), client.Inside(static () => Scenes.Find<SlotsManager>()!.BalanceAmount));
    }
}
