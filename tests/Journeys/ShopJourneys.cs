/*
 * Takes purchases from the click on a price to the credited wallet: through the store's test
 * sheet, a browser order, rewarded videos, the savings bank and the quick-buy offers. Chips and
 * Gems read the client's copy of a wallet, while Balance asks the server for the chips, which
 * shows whether a credit really happened and happened once. Server.Faults makes requests go
 * unanswered, fail, arrive late or come back garbled, and tests that go on afterwards clear the
 * fault first. OpenShop settles the lobby's pop-ups before it opens a tab, and PayOnTheTestSheet
 * ends at the reward cards.
 */
using Engine;
using Game.Common.Http;
using Game.Core;
using Journeys.Harness;
using PracticeServer;

namespace Journeys;

/// <summary>Buying in the shop: through the practice store and the receipt check, and what survives a restart.</summary>
public sealed class ShopJourneys
{
    /// <summary>
    /// Must match the dialog's title exactly. If the two differed, the checks that the failure is
    /// not shown would pass without checking anything.
    /// </summary>
    private const string FailureTitle = "Payment Not Completed";

    [Fact]
    public void ChipsBoughtThroughTheStoreAreCreditedOnceAndShowInTheShopAndTheLobby()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var before = Chips(client);

        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Waiting");
        client.WaitFor("Test purchase");
        // Leaves the sheet open for eight seconds: a player who is slow to pay must not be told
        // that the payment failed.
        client.Step(8);
        Assert.False(client.Shows(FailureTitle));
        client.Click("Pay");
        client.WaitFor("Tap to continue");
        Assert.Equal(before + 50_000, Chips(client));
        // Looks for the new balance as a whole text with grouped thousands; starting from 20,000
        // it would be "70,000".
        Assert.Contains(client.Texts, text => text == $"{before + 50_000:N0}");
        // Gives a late failure notice or a second credit time to appear before the final checks,
        // the last of which reads the server's balance.
        client.Step(12);
        Assert.False(client.Shows(FailureTitle));
        Assert.False(client.Shows("Waiting"));
        Assert.Equal(before + 50_000, Balance(journey, client));
    }

    /// <summary>
    /// Cancelling leads to the failure dialog, and Pay Again must open the sheet once more. The
    /// 330,000 chips are compared exactly, so a credit for the cancelled attempt as well would fail
    /// the test.
    /// </summary>
    [Fact]
    public void ACancelledPurchaseOffersToPayAgainAndPayingThenCreditsIt()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var before = Chips(client);

        OpenChips(client);
        client.Click("4.99 USD");
        client.WaitFor("Test purchase");
        client.Click("Cancel");
        client.WaitFor(FailureTitle);
        client.Click("Pay Again");
        PayOnTheTestSheet(client);
        Assert.Equal(before + 330_000, Chips(client));
    }

    [Fact]
    public void APaidPurchaseWhoseCheckNeverArrivedIsCreditedOnceAfterARestart()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var before = Chips(client);

        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Test purchase");
        // Set only once the sheet is up, so the order has already been made and just the receipt
        // check goes unanswered.
        journey.Server.Faults.Silence(ApiPaths.URL_IAP_PAY);
        client.Click("Pay");
        client.WaitFor(FailureTitle, seconds: 20);
        Assert.Equal(before, Balance(journey, client));

        // The client is closed before the fault is cleared, so it is the next start that has to
        // deliver the receipt.
        client.Close();
        journey.Server.Faults.Clear();
        client = journey.Start();
        client.WaitForScene("Lobby");
        client.Step(5);
        Assert.Equal(before + 50_000, Balance(journey, client));
        // A second restart must leave the balance alone: the delivered purchase may not be
        // credited again.
        client.Close();
        client = journey.Start();
        client.WaitForScene("Lobby");
        client.Step(5);
        Assert.Equal(before + 50_000, Balance(journey, client));
    }

    /// <summary>
    /// The player says the payment went through while the order is still unpaid, so the first query
    /// must fail and leave the gems unchanged. Only after the server has marked the order as paid
    /// does Check Payment credit it.
    /// </summary>
    [Fact]
    public void ABrowserOrderConfirmedBeforePayingFailsAndItsQueryCreditsItOnceItIsPaid()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var gems = Gems(client);
        OpenShop(client, "Gems", "49.99 USD");
        client.Click("49.99 USD");
        client.WaitFor("Please complete the payment in the browser");
        client.Click("OK");
        client.WaitFor("Was the payment successful?");
        client.Click("OK");
        client.WaitFor(FailureTitle);
        Assert.Equal(gems, Gems(client));

        var id = client.Inside(static () => GlobalVariable.User!.Id);
        // Single also checks that exactly one order exists, since it throws on none or several.
        var order = journey.Server.Do(server => server.Accounts.Find(id)!.Data<PracticeServer.Shop.ShopOrders>().Orders.Keys.Single());
        Assert.True(journey.Server.Do(server => server.Area<PracticeServer.Shop.ShopArea>().PayByPage(server.Accounts.Find(id)!, order)));
        client.Click("Check Payment");
        client.WaitFor("Tap to continue");
        Assert.Equal(gems + 5_000, Gems(client));
        // Two more seconds give a repeated credit time to show before the server's gem wallet is
        // compared.
        client.Step(2);
        Assert.Equal(gems + 5_000, journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Main)));
    }

    /// <summary>
    /// Each pass watches one video to its end. The balance is checked after every earned reward,
    /// the third included, and must not have moved; the credit comes only after the last video is
    /// closed.
    /// </summary>
    [Fact]
    public void GoodsPricedThreeAdsAreCreditedOnlyAfterTheThirdVideo()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var before = Chips(client);
        OpenShop(client, "Free chips", "25,000 chips");
        client.Click("25,000 chips");
        for (var ad = 1; ad <= 3; ad++)
        {
            // A video that has not loaded yet is offered again, as the player would ask for it.
            for (var tries = 0; !client.Shows("Watch to earn a reward"); tries++)
            {
                // Allows twenty tries of one second for each video before giving up.
                Assert.True(tries < 20, "No video came.");
                client.Step(1);
                if (client.Shows("There's no video now,try again?"))
                    client.Click("OK");
            }
            client.WaitFor("Reward earned", seconds: 10);
            Assert.Equal(before, Balance(journey, client));
            client.Click("Close");
            // The closed video must be gone, or the next pass would take its text for a new video.
            client.WaitUntilGone("Watch to earn a reward");
            client.Step(1);
        }
        client.WaitFor("Purchase succeeds");
        Assert.Equal(before + 25_000, Balance(journey, client));
    }

    /// <summary>
    /// Covers two answers to a short balance: gems only bring up a message, chips open an offer for
    /// what is missing.
    /// </summary>
    [Fact]
    public void TooFewGemsSaySoAndTooFewChipsOpenQuickBuyForTheDifference()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        Settle(client);
        // Lowers only the client's copy of the wallets. The server keeps its own amounts, so it is
        // the client that must stop both purchases.
        client.Inside(() =>
        {
            GlobalVariable.User!.UpdateWallet(nameof(WalletType.Main), 10);
            GlobalVariable.User.UpdateWallet(nameof(WalletType.Sub1), 1_000);
            return 0;
        });
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Head frames");
        client.WaitFor("Golden laurel");
        client.Click("Golden laurel");
        client.WaitFor("Choose an offer");
        client.Click("Unlimited");
        client.WaitFor("Not enough balance");

        OpenShop(client, "Items", "Egg");
        client.Click("Egg");
        // The 3,000 is the gap to the price: 1,000 chips in hand, so the egg costs 4,000.
        client.WaitFor("You need 3,000 more");
        // No purchase request reached the server, so both refusals came from the client alone.
        Assert.Empty(journey.Server.Faults.Received(ApiPaths.URL_GOODS_BUY));
    }

    /// <summary>
    /// Staking fills the bank, the store payment breaks it, and the savings move to the chip wallet
    /// while the bank goes up to level 2. The amount saved is read from the server instead of being
    /// fixed here, because only part of a stake goes in.
    /// </summary>
    [Fact]
    public void StakesFillTheBankAndBreakingItThroughTheStoreCollectsTheSavingsAndOpensTheNextLevel()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        client.WaitFor("Bank");
        Settle(client);
        Assert.True(client.Inside(static () => Game.Shop.BankButton.HasShowHelpTipInLobby));

        StakeIntoTheBank(journey, client, id);
        var saved = journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1Bank));
        Assert.Equal(saved, client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1Bank)!.Amount));

        // The deposit made the bank breakable, so its notice stays until the player taps it.
        client.Step(7);
        Assert.True(client.Shows("Saved in your bank"));

        // Read after staking, which itself changes the chip balance, and before the bank is
        // broken.
        var chips = Balance(journey, client);
        BreakTheBank(client);
        client.Click("Pay");
        client.WaitFor("Collect", seconds: 20);
        // The savings are already in the server's wallet before Collect is pressed; the button
        // only leads on to the reward cards.
        Assert.Equal(chips + saved, Balance(journey, client));
        client.Click("Collect");
        client.WaitFor("Tap to continue");
        Assert.Equal(2, journey.Server.Do(server => server.Accounts.Find(id)!.Wallet(WalletType.Sub1Bank).Level));
        Assert.False(client.Shows(FailureTitle));
    }

    /// <summary>
    /// The bank broken at a machine on the server's wallet, whatever the server does after the store's sheet is paid and however
    /// often the card or Collect is pressed: Collect, then the new bank's close button, always lead out of the bank again.
    /// </summary>
    [Theory]
    [InlineData("behaves")]
    [InlineData("silent")]
    [InlineData("late")]
    [InlineData("garbles")]
    [InlineData("drops")]
    [InlineData("card twice")]
    [InlineData("collect twice")]
    public void AtALocalMachineOnTheServersWalletTheBankBrokenFromItsDepositCardAlwaysLeadsOut(string what)
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        Settle(client);
        client.Inside(static () =>
        {
            Game.Slots.LocalSlotSwitch.Open("Egypt", hosted: true);
            return 0;
        });
        client.WaitFor("SPIN");
        StakeIntoTheBank(journey, client, id);
        client.Step(1);
        client.Click("Saved in your bank");
        // Presses the card again straight after the first click. The result is ignored, as the
        // card may already be gone.
        if (what == "card twice")
            client.Inside(static () => Explorer.ClickNamed("Item"));
        client.WaitFor("Savings Bank");
        // Waits up to 200 steps of 0.1 seconds, 20 seconds in all, for the break button to become
        // usable.
        for (var i = 0; i < 200 && !client.Inside(static () => Scenes.Find<Game.Shop.BankDialog>() is { BreakEnabled: true }); i++)
            client.Step(0.1f);
        client.Step(2);
        client.Click("Break");
        client.WaitFor("Test purchase");
        // The trouble starts only once the sheet is open, so the order exists and just what
        // follows the payment is affected. The names without a case, such as "behaves", leave the
        // server answering normally.
        switch (what)
        {
            case "silent":
                journey.Server.Faults.Silence();
                break;
            case "late":
                journey.Server.Faults.Delay(Faults.Everything, TimeSpan.FromSeconds(12));
                break;
            case "garbles":
                journey.Server.Faults.Garble(Faults.Everything);
                break;
            case "drops":
                journey.Server.DropConnections();
                break;
        }
        client.Click("Pay");
        // Forty seconds outlast the 12-second delay of "late", and only then is the server put
        // right again.
        client.Step(40);
        journey.Server.Faults.Clear();

        var steps = new List<string>();
        // Steps back once a second, for at most 60 seconds, while a living bank dialog is shown.
        // What StepBack returns is kept, so that a failure lists the way that was tried.
        for (var second = 0; second < 60 && client.Inside(static () => Dialog.Stack.Any(dialog => dialog is Game.Shop.BankDialog { IsAlive: true, IsShown: true })); second++)
        {
            steps.Add(client.Inside(static () => Explorer.StepBack()));
            // A second press on Collect right after the step back; it does no harm to the test if
            // the button is not there.
            if (what == "collect twice")
                client.Inside(static () => Explorer.ClickNamed("CollectBtn"));
            client.Step(1);
        }
        Assert.False(client.Inside(static () => Dialog.Stack.Any(dialog => dialog is Game.Shop.BankDialog { IsAlive: true, IsShown: true })), string.Join("\n", steps));
    }

    /// <summary>
    /// The first try at a table the player can't afford shows two packs. Buying the one that covers
    /// the buy-in must close that offer, and when chips run short again the plain quick buy comes
    /// instead.
    /// </summary>
    [Fact]
    public void AShortBuyInOffersTwoPacksWhoseCoveringPurchaseClosesItAndTheNextTryOffersThePlainQuickBuy()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        Settle(client);
        var before = Chips(client);
        StartHighRoller(client);
        client.WaitFor("Not enough chips for this table");
        client.WaitFor("Offer ends in", seconds: 10);
        // The $19.99 pack of 1,875,000 chips, shown shortened as 1.87M; the credit below is
        // checked against the full number.
        client.WaitFor("1.87M");
        Assert.True(client.Shows("5.2M"));
        client.Click("$19.99");
        PayOnTheTestSheet(client);
        Assert.Equal(before + 1_875_000, Balance(journey, client));
        client.Step(3);
        Assert.False(client.Shows("Not enough chips for this table"));

        Settle(client);
        // Only the client's copy drops to 1,000 chips, which is enough to make the next try fall
        // short again.
        client.Inside(static () =>
        {
            GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), 1_000);
            return 0;
        });
        StartHighRoller(client);
        client.WaitFor("Top up");
        Assert.False(client.Shows("Not enough chips for this table"));
    }

    /// <summary>
    /// Closing the client with the sheet open leaves an order that is neither paid nor cancelled.
    /// After the restart the lobby must find it, and paying must credit its 50,000 chips.
    /// </summary>
    [Fact]
    public void AnOrderLeftUnpaidIsOfferedByTheShopBadgeAfterARestartAndPayingItCreditsIt()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var before = Chips(client);
        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Test purchase");
        client.Close();

        client = journey.Start();
        client.WaitForScene("Lobby");
        Settle(client);
        Assert.True(client.Inside(static () => Scenes.Find<Game.Shop.RecoverPurchaseComponent>() is { Order: not null }));
        // Presses the badge's button by reference, since it is found by its component and not by a
        // caption.
        client.Inside(static () =>
        {
            Scenes.Find<Game.Shop.RecoverPurchaseComponent>()!.OpenBtn!.Click();
            return 0;
        });
        client.WaitFor("Pay Again");
        client.Click("Pay Again");
        PayOnTheTestSheet(client);
        Assert.Equal(before + 50_000, Balance(journey, client));
    }

    /// <summary>
    /// The first purchase is cancelled and leaves a failure dialog with an order id. The second
    /// gets no answer to its purchase request and so has no order, and its dialog must not show the
    /// first one's id.
    /// </summary>
    [Fact]
    public void ATimeOutOfASecondPurchaseNeverOffersTheFirstPurchasesOrder()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Test purchase");
        client.Click("Cancel");
        client.WaitFor(FailureTitle);
        var first = client.Inside(static () => Game.Shop.ShopUIUtil.PurchaseFailed?.OrderId);
        Assert.NotNull(first);

        journey.Server.Faults.Silence(ApiPaths.URL_GOODS_BUY);
        // The first dialog has to be closed, or the wait for the failure title below would be met
        // by it at once.
        client.Inside(static () =>
        {
            Game.Shop.ShopUIUtil.PurchaseFailed!.Close();
            return 0;
        });
        client.Click("4.99 USD");
        client.WaitFor("Waiting");
        client.WaitFor(FailureTitle, seconds: 10);
        Assert.Null(client.Inside(static () => Game.Shop.ShopUIUtil.PurchaseFailed?.OrderId));
        journey.Server.Faults.Clear();
    }

    /// <summary>
    /// The receipt check answers 502 for about a second after paying and then works again. Nobody
    /// presses anything in between, so the client must repeat the check by itself before Collect
    /// can appear.
    /// </summary>
    [Fact]
    public void AReceiptCheckThatFailsOnceAndThenSucceedsStillBreaksTheBank()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        Settle(client);
        StakeIntoTheBank(journey, client, id);
        Settle(client);
        BreakTheBank(client);
        journey.Server.Faults.FailWithStatus(ApiPaths.URL_IAP_PAY, 502);
        client.Click("Pay");
        client.Step(1);
        journey.Server.Faults.Clear();
        client.WaitFor("Collect", seconds: 20);
        Assert.Equal(2, journey.Server.Do(server => server.Accounts.Find(id)!.Wallet(WalletType.Sub1Bank).Level));
    }

    /// <summary>
    /// Starts game 105 directly, without its lobby card. Groups without games count as empty, and
    /// First throws if no group holds the game.
    /// </summary>
    private static void StartHighRoller(Client client) => client.Inside(static () =>
    {
        Game.Lobby.GameManager.StartArrangementGame(GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? []).First(game => game.Id == "105"));
        return 0;
    });

    /// <summary>Pays on the practice store's sheet and waits for the reward cards.</summary>
    private static void PayOnTheTestSheet(Client client)
    {
        client.WaitFor("Test purchase");
        client.Click("Pay");
        client.WaitFor("Tap to continue");
    }

    /// <summary>Has the player stake 3M chips at the server, part of which goes into the bank, and waits for the deposit notice.</summary>
    private static void StakeIntoTheBank(Journey journey, Client client, string id)
    {
        // The credit comes first so that the debit is covered whatever the player had. The chip
        // balance ends 2,000,000 higher, and the debit is the stake that feeds the bank.
        journey.Server.Do(server =>
        {
            var account = server.Accounts.Find(id)!;
            account.Credit(WalletType.Sub1, 5_000_000);
            account.TryDebit(WalletType.Sub1, 3_000_000);
        });
        client.WaitFor("Saved in your bank");
    }

    /// <summary>Opens the bank from the lobby icon, waits for its break button and presses it, up to the store's sheet.</summary>
    private static void BreakTheBank(Client client)
    {
        client.Click("Bank");
        client.WaitFor("Savings Bank");
        // The button can come later than the dialog's title, so it gets a wait of its own of up to
        // ten seconds.
        client.WaitFor("Break", seconds: 10);
        client.Step(2);
        client.Click("Break");
        client.WaitFor("Test purchase");
    }

    /// <summary>Lets the lobby's automatic pop-ups come and closes each, as a player would, until none is left.</summary>
    internal static void Settle(Client client) => client.CloseAutomaticDialogs();

    private static void OpenChips(Client client) => OpenShop(client, "Chips", "0.99 USD");

    /// <summary>Settles the lobby, opens the shop on the tab beside <paramref name="tab"/> and waits until it shows <paramref name="shows"/>.</summary>
    private static void OpenShop(Client client, string tab, string shows)
    {
        // Pop-ups are closed first, as they could cover the shop button. The text in shows should
        // be found only on the wanted tab, or the wait would end before that tab is open.
        Settle(client);
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside(tab);
        client.WaitFor(shows);
    }

    /// <summary>
    /// The client's copy of the gem wallet; a wallet that is missing counts as 0, but a user must
    /// be signed in.
    /// </summary>
    private static long Gems(Client client) => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Main)?.Amount ?? 0);

    private static long Chips(Client client) => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)?.Amount ?? 0);

    /// <summary>
    /// The server's own chip balance. The account id comes from the client, so the client must be
    /// running and signed in when this is called.
    /// </summary>
    private static long Balance(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        return journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));
    }
}
