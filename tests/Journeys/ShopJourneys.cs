using Game.Common.Http;
using Game.Core;
using Journeys.Harness;

namespace Journeys;

/// <summary>Buying in the shop: through the practice store and the receipt check, and what survives a restart.</summary>
public sealed class ShopJourneys
{
    private const string FailureTitle = "Payment Not Completed";

    [Fact]
    public void ChipsBoughtThroughTheStoreAreCreditedOnceAndShowInTheShopAndTheLobby()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var before = Chips(client);

        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Waiting");
        client.WaitFor("Test purchase");
        client.Step(8);
        Assert.False(client.Shows(FailureTitle));
        client.Click("Pay");
        client.WaitFor("Tap to continue");
        Assert.Equal(before + 50_000, Chips(client));
        Assert.Contains(client.Texts, text => text == $"{before + 50_000:N0}");
        client.Step(12);
        Assert.False(client.Shows(FailureTitle));
        Assert.False(client.Shows("Waiting"));
        Assert.Equal(before + 50_000, Balance(journey, client));
    }

    [Fact]
    public void ACancelledPurchaseOffersToPayAgainAndPayingThenCreditsIt()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var before = Chips(client);

        OpenChips(client);
        client.Click("4.99 USD");
        client.WaitFor("Test purchase");
        client.Click("Cancel");
        client.WaitFor(FailureTitle);
        client.Click("Pay Again");
        client.WaitFor("Test purchase");
        client.Click("Pay");
        client.WaitFor("Tap to continue");
        Assert.Equal(before + 330_000, Chips(client));
    }

    [Fact]
    public void APaidPurchaseWhoseCheckNeverArrivedIsCreditedOnceAfterARestart()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var before = Chips(client);

        OpenChips(client);
        client.Click("0.99 USD");
        client.WaitFor("Test purchase");
        journey.Server.Faults.Silence(ApiPaths.URL_IAP_PAY);
        client.Click("Pay");
        client.WaitFor(FailureTitle, seconds: 20);
        Assert.Equal(before, Balance(journey, client));

        client.Close();
        journey.Server.Faults.Clear();
        client = journey.Start();
        client.WaitForScene("Lobby");
        client.Step(5);
        Assert.Equal(before + 50_000, Balance(journey, client));
        client.Close();
        client = journey.Start();
        client.WaitForScene("Lobby");
        client.Step(5);
        Assert.Equal(before + 50_000, Balance(journey, client));
    }

    [Fact]
    public void ABrowserOrderConfirmedBeforePayingFailsAndItsQueryCreditsItOnceItIsPaid()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var gems = Gems(client);
        Settle(client);
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Gems");
        client.WaitFor("49.99 USD");
        client.Click("49.99 USD");
        client.WaitFor("Please complete the payment in the browser");
        client.Click("OK");
        client.WaitFor("Was the payment successful?");
        client.Click("OK");
        client.WaitFor(FailureTitle);
        Assert.Equal(gems, Gems(client));

        var id = client.Inside(static () => GlobalVariable.User!.Id);
        var order = journey.Server.Do(server => server.Accounts.Find(id)!.Data<PracticeServer.Shop.ShopOrders>().Orders.Keys.Single());
        Assert.True(journey.Server.Do(server => server.Area<PracticeServer.Shop.ShopArea>().PayByPage(server.Accounts.Find(id)!, order)));
        client.Click("Check Payment");
        client.WaitFor("Tap to continue");
        Assert.Equal(gems + 5_000, Gems(client));
        client.Step(2);
        Assert.Equal(gems + 5_000, journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Main)));
    }

    [Fact]
    public void GoodsPricedThreeAdsAreCreditedOnlyAfterTheThirdVideo()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var before = Chips(client);
        Settle(client);
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Free chips");
        client.WaitFor("25,000 chips");
        client.Click("25,000 chips");
        for (var ad = 1; ad <= 3; ad++)
        {
            // A video that has not loaded yet is offered again, as the player would ask for it.
            for (var tries = 0; !client.Shows("Watch to earn a reward"); tries++)
            {
                Assert.True(tries < 20, "No video came.");
                client.Step(1);
                if (client.Shows("There's no video now,try again?"))
                    client.Click("OK");
            }
            client.WaitFor("Reward earned", seconds: 10);
            Assert.Equal(before, Balance(journey, client));
            client.Click("Close");
            client.WaitUntilGone("Watch to earn a reward");
            client.Step(1);
        }
        client.WaitFor("Purchase succeeds");
        Assert.Equal(before + 25_000, Balance(journey, client));
    }

    [Fact]
    public void TooFewGemsSaySoAndTooFewChipsOpenQuickBuyForTheDifference()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        Settle(client);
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

        Settle(client);
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Items");
        client.WaitFor("10 × Egg");
        client.Click("10 × Egg");
        client.WaitFor("You need 3,000 more");
        Assert.Empty(journey.Server.Faults.Received(ApiPaths.URL_GOODS_BUY));
    }

    [Fact]
    public void StakesFillTheBankAndBreakingItThroughTheStoreCollectsTheSavingsAndOpensTheNextLevel()
    {
        using var journey = new Journey();
        var client = LobbyServiceJourneys.SignedIn(journey);
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        client.WaitFor("Bank");
        Settle(client);
        Assert.True(client.Inside(static () => Game.Shop.BankButton.HasShowHelpTipInLobby));

        journey.Server.Do(server =>
        {
            var account = server.Accounts.Find(id)!;
            account.Credit(WalletType.Sub1, 5_000_000);
            account.TryDebit(WalletType.Sub1, 3_000_000);
        });
        client.WaitFor("Saved in your bank");
        var saved = journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1Bank));
        Assert.Equal(saved, client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1Bank)!.Amount));

        // The deposit made the bank breakable, so its notice stays until the player taps it.
        client.Step(7);
        Assert.True(client.Shows("Saved in your bank"));

        client.Click("Bank");
        client.WaitFor("Savings Bank");
        client.WaitFor("Break", seconds: 10);
        client.Step(2);
        var chips = Balance(journey, client);
        client.Click("Break");
        client.WaitFor("Test purchase");
        client.Click("Pay");
        client.WaitFor("Collect", seconds: 20);
        Assert.Equal(chips + saved, Balance(journey, client));
        client.Click("Collect");
        client.WaitFor("Tap to continue");
        Assert.Equal(2, journey.Server.Do(server => server.Accounts.Find(id)!.Wallet(WalletType.Sub1Bank).Level));
        Assert.False(client.Shows(FailureTitle));
    }

    /// <summary>Lets the lobby's automatic pop-ups come and closes each, as a player would, until none is left.</summary>
    internal static void Settle(Client client)
    {
        for (var quiet = 0; quiet < 3;)
        {
            client.Step(1);
            var closed = client.Inside(static () =>
            {
                var shown = Dialog.Stack.Where(dialog => dialog is { IsAlive: true, IsShown: true } and not Game.Lobby.LobbyMainView).ToArray();
                foreach (var dialog in shown)
                    dialog.Close();
                return shown.Length;
            });
            quiet = closed == 0 ? quiet + 1 : 0;
        }
    }

    private static void OpenChips(Client client)
    {
        Settle(client);
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Chips");
        client.WaitFor("0.99 USD");
    }

    private static long Gems(Client client) => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Main)?.Amount ?? 0);

    private static long Chips(Client client) => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)?.Amount ?? 0);

    private static long Balance(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        return journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));
    }
}
