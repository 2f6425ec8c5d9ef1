using Journeys.Harness;

namespace Journeys;

/// <summary>A limited offer bought from the shop's sales page: its chips, then the frame that comes with them.</summary>
public sealed class OfferJourneys
{
    [Fact]
    public void TheStoreSheetOfAnOfferNamesItAndAsksItsPriceAndThePackShowsItsChipsThenItsFrame()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Click("Shop");
        client.WaitFor("Head frames");
        client.WaitFor("$4.99");
        client.Click("$4.99");
        client.WaitFor("Test purchase");
        Assert.True(client.Shows("Buy Night Owl Pack for $4.99?"), string.Join(" | ", client.Texts));

        client.Click("Pay");
        client.WaitFor("2M");
        client.WaitFor("Golden laurel");
    }
}
