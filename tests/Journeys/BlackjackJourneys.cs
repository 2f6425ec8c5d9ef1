using Game.Core;
using Game.Games.Blackjack;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A player at the Blackjack table, from the lobby's tile, playing with the mouse against the practice dealer.</summary>
public sealed class BlackjackJourneys
{
    /// <summary>The shoe's three packs and the cut card, as its rows hold them before anything is dealt.</summary>
    private const int FullShoe = 156;

    [Fact]
    public void FromTheTileAStakeAHitAndAStandDealFromTheShoeTurnTheHoleCardAndPayWhatTheServerPays()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 0;
        // Five and six, then a nine on the hit for 20; the dealer shows a king over a seven and stands on 17.
        script.StackDeck(people: "5s 6h", rest: "Kd 7s 9c");
        var client = journey.StartAsGuest();
        client.Click("Blackjack");
        client.WaitForScene("Game");
        Until(client, static () => BlackjackRoomHandler.Instance?.OperBtns?.IsBetShown == true);
        var userId = client.Inside(static () => GlobalVariable.User!.Id);

        client.Click("Min");
        Until(client, static () => BlackjackRoomHandler.Instance!.OperBtns!.IsNormalShown);
        // Four cards left the shoe's rows for the hands; none was made for the deal, and the hole card lies face down.
        Assert.Equal(FullShoe - 4, client.Inside(static () => BlackjackRoomHandler.Instance!.RemainingCount));
        Assert.Equal(FullShoe + 1 - 4, client.Inside(static () => BlackjackRoomHandler.Instance!.MainCards!.DrawCardAlignManager!.Count()));
        Assert.True(client.Inside(static () => BlackjackRoomHandler.Instance!.PileGroup!.DealerPile!.CardViews[1].Node.Up.Y < 0));
        Assert.Equal("11", client.Inside(static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.GetCardGroup(1)!.PointsText));

        client.Click("Hit");
        Until(client, static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.GetCardGroup(1)!.PointsText == "20"
            && BlackjackRoomHandler.Instance.OperBtns!.IsNormalShown);
        Assert.Equal(FullShoe - 5, client.Inside(static () => BlackjackRoomHandler.Instance!.RemainingCount));
        client.Click("Stand");

        // The hole card turns, the stake is paid, and the stakes come back with the last one lit.
        Until(client, static () => BlackjackRoomHandler.Instance!.LastResult is not null && BlackjackRoomHandler.Instance.OperBtns!.IsBetShown);
        Assert.True(client.Inside(static () => BlackjackRoomHandler.Instance!.OperBtns!.BetNormalBtns!.Children[0].Find("Content/Actived")!.Active));
        var shown = client.Inside(static () => BlackjackRoomHandler.Instance!.PlayerGroup!.MainPlayer!.PlayerScore);
        Assert.Equal(script.StateOf(userId)![userId].Stack, shown);
        // The five cards of the round lie in the tray.
        Assert.Equal(5, client.Inside(static () => BlackjackRoomHandler.Instance!.MainCards!.DiscardAlignManager!.Count()));
    }

    [Fact]
    public void ASplitPairWithTheSecondHandDoubledShowsTwoHandsWithTheirOwnStakesAndKeepsTheShoeCountWithEveryAction()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.RobotCount = 0;
        // Eights split against a dealer's 17: the first takes a three and stands on 11, the second a two, doubles and takes a nine.
        script.StackDeck(people: "8s 8h", rest: "Tc 7d 3c 2d 9s");
        var client = journey.StartAsGuest();
        client.Click("Blackjack");
        client.WaitForScene("Game");
        Until(client, static () => BlackjackRoomHandler.Instance?.OperBtns?.IsBetShown == true);
        client.Click("Min");
        Until(client, static () => BlackjackRoomHandler.Instance!.CurrentTurn is { CanSplit: true } && BlackjackRoomHandler.Instance.OperBtns!.IsNormalShown);

        client.Click("Split pair");
        Until(client, static () => BlackjackRoomHandler.Instance!.CurrentTurn is { PilePosition: 1, CanSplit: false } && BlackjackRoomHandler.Instance.OperBtns!.IsNormalShown);
        Assert.Equal(FullShoe - 6, client.Inside(static () => BlackjackRoomHandler.Instance!.RemainingCount));
        Assert.Equal(["11", "10"], client.Inside(static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.CardGroups.Select(hand => hand.PointsText).ToArray()));
        Assert.True(client.Inside(static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.GetCardGroup(2)!.Node.Active));

        client.Click("Stand");
        Until(client, static () => BlackjackRoomHandler.Instance!.CurrentTurn is { PilePosition: 2 } && BlackjackRoomHandler.Instance.OperBtns!.IsNormalShown);
        Assert.Equal(FullShoe - 6, client.Inside(static () => BlackjackRoomHandler.Instance!.RemainingCount));

        client.Click("Double");
        Until(client, static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.GetCardGroup(2)!.PointsText == "19");
        Assert.Equal(FullShoe - 7, client.Inside(static () => BlackjackRoomHandler.Instance!.RemainingCount));
        var stakes = client.Inside(static () => BlackjackRoomHandler.Instance!.PileGroup!.MainPile!.CardGroups.Select(hand => hand.BetAmount).ToArray());
        Assert.Equal(2 * stakes[0], stakes[1]);

        Until(client, static () => BlackjackRoomHandler.Instance!.LastResult is not null && BlackjackRoomHandler.Instance.OperBtns!.IsBetShown);
        var results = client.Inside(static () => BlackjackRoomHandler.Instance!.LastResult!.PileResults.OrderBy(result => result.PilePosition).Select(result => result.WinAmount).ToArray());
        Assert.Equal([-stakes[0], stakes[1]], results);
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        Assert.Equal(script.StateOf(userId)![userId].Stack, client.Inside(static () => BlackjackRoomHandler.Instance!.PlayerGroup!.MainPlayer!.PlayerScore));
    }

    /// <summary>Plays frames until the table shows what <paramref name="shown"/> asks, as long as a round's steps may take.</summary>
    private static void Until(Client client, Func<bool> shown, float seconds = 60)
    {
        for (var waited = 0f; !client.Inside(shown); waited += 0.5f)
        {
            Assert.True(waited < seconds, $"the table did not get there within {seconds} s");
            client.Step(0.5f);
        }
    }
}
