using Engine;
using Engine.Graphics;
using Game.Common.Http;
using Game.Core;
using Game.Lobby;
using Game.Net.Constants;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Rooms;

namespace Journeys;

/// <summary>A Sit &amp; Go player who goes broke at the tournament table: the place shows, and its button leads to the lobby.</summary>
public sealed class TournamentJourneys
{
    [Fact]
    public void APlayerKnockedOutOfTheSitAndGoSeesTheirPlaceAndGoesBackToTheLobbyFromIt()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Sit & Go");
        client.WaitFor("Six players, one table, three prizes.");
        client.Click("Sign Up");
        client.WaitFor("Waiting for players...");

        // The table is set before its first deal: the player has a single chip, posts it as the small blind and loses to a pair.
        Await(client, () => script.StateOf(userId) is { Round: 0 });
        var seats = script.StateOf(userId)!.Seats.OrderBy(static seat => seat.Position).ToList();
        var own = seats.FindIndex(seat => seat.UserId == userId);
        var button = seats[(own + seats.Count - 1) % seats.Count].Position;
        script.StackDeck(people: "7c 2d", robots: "Ac Ad, Kc Kd, Qc Qd, Jc Jd, Tc Td", rest: "Ks 9h 5d 4c Js", button: button);
        script.SetStack(userId, 1);
        client.WaitForScene("Game");
        Assert.Equal(RoomTypes.Tournament, client.Inside(static () => RoomManager.Type));
        // The top bar names the tournament beside its blinds.
        client.WaitFor("Stakes 25/50  Sit & Go");

        client.WaitFor("No prize this time", seconds: 120);
        Assert.True(client.Shows("No. 6"));
        // The others play on: a knock-out is not the end of the tournament.
        Assert.True(client.Shows("Knocked Out"));
        Assert.False(client.Shows("Tournament Over"));
        Assert.Equal("Game", client.Scene);
        client.Click("Back to Lobby");
        client.WaitForScene("Lobby");
        Assert.Null(script.StateOf(userId));
    }

    [Fact]
    public void TheLastPlayerStandingIsChampionTakesThePrizeAndCanOnlyGoBackToTheLobby()
    {
        using var journey = new Journey();
        var script = journey.Server.Do(server => server.Area<RoomArea>().Script);
        script.Robots = RobotStyle.Passive;
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        var chips = client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount);
        client.Click("Sit & Go");
        client.WaitFor("Six players, one table, three prizes.");
        client.Click("Sign Up");

        // Every robot has a single chip and the player, in the big blind, holds aces: one deal knocks all five out.
        Await(client, () => script.StateOf(userId) is { Round: 0 });
        var seats = script.StateOf(userId)!.Seats.OrderBy(static seat => seat.Position).ToList();
        var own = seats.FindIndex(seat => seat.UserId == userId);
        var button = seats[(own + seats.Count - 2) % seats.Count].Position;
        script.StackDeck(people: "Ac Ad", robots: "7c 2d, 8c 3d, 9c 4d, Tc 5s, Jc 6s", rest: "Ks 9h 5d 4s Js", button: button);
        foreach (var robot in seats.Where(static seat => seat.IsRobot))
            script.SetStack(robot.UserId, 1);
        client.WaitForScene("Game");
        client.WaitFor("Pot");
        // The stacks, bets and pot of a tournament are points, and show the points' icon, not the chips'.
        Assert.Equal((true, true), client.Inside(static () =>
        {
            var shown = Scenes.Root.Subtree().Select(static node => node.Get<TableCurrencyIcon>()?.Get<Image>()).OfType<Image>().ToList();
            return (shown.Count > 0, shown.All(static picture => picture.Sprite == Game.Theme.Ui.CurrencySprite(Game.Theme.CurrencyIcon.Score)));
        }));

        client.WaitFor("Champion!", seconds: 120);
        Assert.True(client.Shows("Tournament Over"));
        // The prize shows the whole amount won at once.
        Assert.True(client.Shows("Prize: 50,000"));
        Assert.False(client.Shows("No prize this time"));
        Assert.False(client.Inside(static () => Dialog.Stack.OfType<TournamentResultDialog>().Last().CloseBtn!.Node.ActiveInScene));
        client.Click("Back to Lobby");
        client.WaitForScene("Lobby");
        Await(client, () => client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount) == chips + 50_000);
        Assert.Equal(chips + 50_000, journey.Server.Do(server => server.Accounts.Find(userId)!.Balance(WalletType.Sub1)));
    }

    [Fact]
    public void ASignUpShowsTheCountRisingCanBeCancelledThenMadeByAnAdOnceTheTicketsAreGoneAndAFullWalletIsRefused()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var userId = client.Inside(static () => GlobalVariable.User!.Id);
        client.Click("Sit & Go");
        client.WaitFor("Six players, one table, three prizes.");
        Assert.Equal((true, false, false, "6"), State(client));
        client.Click("Sign Up");
        client.WaitFor("Waiting for players...");
        client.WaitFor("3/6");
        Assert.Equal((false, false, true, "3/6"), State(client));
        client.Click("Cancel Sign-up");
        client.WaitUntilGone("Waiting for players...");
        client.Step(3);
        Assert.Equal((true, false, false, "6"), State(client));
        Close(client);

        // With today's free tickets spent, only an ad signs the player up, and while waiting no second ad is offered.
        journey.Server.Do(server =>
        {
            for (var ticket = 0; ticket < 3; ticket++)
                server.Area<TournamentArea>().UseTicket(server.Accounts.Find(userId)!);
        });
        client.Click("Sit & Go");
        client.WaitFor("Watch to Sign Up");
        Assert.Equal((false, true, false, "6"), State(client));
        client.Click("Watch to Sign Up");
        client.WaitFor("Reward earned", seconds: 10);
        client.Click("Close");
        client.WaitFor("Waiting for players...");
        Assert.False(State(client).Ad);
        client.Click("Cancel Sign-up");
        client.WaitUntilGone("Waiting for players...");
        Assert.Equal((false, true, false, "6"), State(client));
        Close(client);

        // A wallet that holds the limit may not sign up, with or without an ad.
        journey.Server.Do(server => server.Accounts.Find(userId)!.SetBalance(WalletType.Sub1, 1_000_000));
        client = client.Restart();
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();
        client.Click("Sit & Go");
        client.WaitFor("Watch to Sign Up");
        client.Click("Watch to Sign Up");
        client.WaitFor("Your balance is too much");
        Assert.False(client.Shows("Waiting for players..."));
        Assert.False(client.Shows("Watch to earn a reward"));
    }

    /// <summary>What the sign-up dialog offers: its plain, ad and cancel buttons, and the players it counts.</summary>
    private static (bool SignUp, bool Ad, bool Cancel, string Players) State(Client client) => client.Inside(static () =>
    {
        var dialog = Dialog.Stack.OfType<TournamentSignUpDialog>().Last();
        return (dialog.SignUpBtn!.Node.ActiveInScene, dialog.SignUpByAdBtn!.Node.ActiveInScene, dialog.CancelSignUpBtn!.Node.ActiveInScene,
            dialog.MaxNumberOfPlayersTxt!.Text);
    });

    private static void Close(Client client)
    {
        client.Inside(static () =>
        {
            Dialog.Stack.OfType<TournamentSignUpDialog>().Last().CloseBtn!.OnClick.Invoke();
            return true;
        });
        client.WaitUntilGone("Six players, one table, three prizes.");
    }

    private static void Await(Client client, Func<bool> holds, float seconds = 30)
    {
        for (var waited = 0f; !holds(); waited += 0.1f)
        {
            Assert.True(waited < seconds, "The tournament never got there.");
            client.Step(0.1f);
        }
    }
}
