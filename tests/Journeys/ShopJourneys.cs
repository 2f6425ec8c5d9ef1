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
        client.WaitFor("Received");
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
        client.WaitFor("Received");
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

    private static void OpenChips(Client client)
    {
        client.Click("Shop");
        client.WaitFor("Sales");
        client.ClickBeside("Chips");
        client.WaitFor("0.99 USD");
    }

    private static long Chips(Client client) => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)?.Amount ?? 0);

    private static long Balance(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        return journey.Server.Do(server => server.Accounts.Find(id)!.Balance(WalletType.Sub1));
    }
}
