/*
 * Drives a client by captions and clicks through the lobby's ways to a table: a redirected stake,
 * room codes, a custom room and a followed friend, and also checks the recall reward and the
 * ballot. Each test builds its own Journey, starts a client from it and, where other players are
 * needed, lets ProtocolClient act for them over the protocol. Account state is set on the server
 * through Server.Do and read or changed in the client through client.Inside. The client moves on
 * only as it is stepped or waited for, so a check made before the matching wait would see the
 * earlier screen.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Common.Http;
using Game.Core;
using Game.Lobby;
using Game.Net.Constants;
using Game.Net.Transmission;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Friends;
using PracticeServer.Lobby;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>The ways from the lobby into a table that can be refused or redirected, and the lobby's ballot.</summary>
public sealed class RoomEntryJourneys
{
    /// <summary>
    /// Far beyond the 50 / 100 table: 1,500,000 chips are 15,000 big blinds of 100.
    /// </summary>
    private const long RichChips = 1_500_000;

    /// <summary>
    /// The balance is raised before the dialog opens. Picking 50 / 100 must then bring up the
    /// advice instead of a table, and OK must lead to the advised game, not to the one that was
    /// clicked.
    /// </summary>
    [Fact]
    public void APlayerFarAboveTheBeginnersStakesIsAdvisedTheTableThatFitsAndOkTakesThemThere()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        client.CloseAutomaticDialogs();
        MakeRich(journey, client);

        // Opens the Hold'em group's dialog directly instead of through a lobby button. First
        // throws if that group is missing, and the returned 0 is ignored.
        client.Inside(static () =>
        {
            GameManager.ShowSingleArrangementGameDialog(GameManager.ArrangementGames.First(group => group.Id == LobbyMainView.HoldemGroupId));
            return 0;
        });
        client.WaitFor("Quick Start");
        client.Step(2);
        // Puts the horizontal scroll at its start so that the 50 / 100 card can be clicked; the
        // with expression leaves Y as it is. The step afterwards lets the new position take effect
        // before the click.
        client.Inside(static () =>
        {
            var scroll = Scenes.Find<SingleGameGroupDialog>()!.ScrollRect!;
            scroll.Normalized = scroll.Normalized with { X = 0 };
            return 0;
        });
        client.Step(1);
        client.Click("50 / 100");

        client.WaitFor("You have too much balance, and advise to join High Roller");
        // Still being in the lobby shows that the advice came before any table was entered.
        Assert.Equal("Lobby", client.Scene);
        client.Click("OK");
        client.WaitForScene("Game");
        Assert.Equal("105", client.Inside(static () => RoomManager.Game?.Id));
    }

    /// <summary>
    /// Runs the refusals one after another in the same lobby: no gems, a full room, a wrong code.
    /// Each must leave the player in the lobby without a loading overlay, since an overlay left by
    /// one would block the next. The last entry succeeds with the gems still at zero, so joining by
    /// code needs none.
    /// </summary>
    [Fact]
    public void AWrongCodeIsErasedAndRetypedAFullRoomAndAnUnaffordableRoomSaySoAndNoOverlayStays()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        using var host = new ProtocolClient(journey.Server, "Host");
        using var guest = new ProtocolClient(journey.Server, "Guest");
        var open = Create(host, seats: 9);
        using var other = new ProtocolClient(journey.Server, "Other");
        // This room allows two players and counts as full once Guest has joined it, while the
        // first room keeps free seats for the client.
        var full = Create(other, seats: 2);
        guest.JoinByCode(full);

        // Has to come before the click on Points, because the refusal expected there depends on
        // the empty gem wallet.
        SpendAllGems(journey, client);
        client.Click("Create Room");
        client.WaitFor("500/1000");
        client.Click("Points");
        client.WaitFor("Not enough balance");
        Assert.Equal("Lobby", client.Scene);
        Assert.True(NoOverlay(client));
        client.CloseAutomaticDialogs();

        client.Click("Join Room");
        client.WaitFor("Enter the 6-digit room code");
        PrivateRooms.TypeOnKeypad(client, full);
        client.WaitFor("The table is full");
        Assert.Equal("Lobby", client.Scene);
        Assert.True(NoOverlay(client));

        // A wrong last digit is refused; erasing it with the keyboard lets the player type the right one.
        var wrong = Enumerable.Range(0, 10).Select(digit => $"{open[..5]}{digit}").First(code => code != open && code != full);
        // The old message must be gone and the digits cleared first, or the next code would be
        // added to the six already typed.
        client.WaitUntilGone("The table is full");
        client.Click("Clear");
        // If open were 123450, digit 0 would be skipped as the right code and wrong would be
        // 123451, or 123452 if 123451 were the full room.
        PrivateRooms.TypeOnKeypad(client, wrong);
        client.WaitFor("The room does not exist");
        Assert.True(NoOverlay(client));
        // Backspace takes away only the sixth digit, so typing open[5..], a single digit,
        // completes the right code.
        PressBackspace(client);
        PrivateRooms.TypeOnKeypad(client, open[5..]);
        client.WaitForScene("Game");
        Assert.Equal(open, client.Inside(static () => RoomManager.ComebackRoom?.RoomCode));
    }

    /// <summary>
    /// Follows one custom room through its whole life: the form, a joined guest, a played round, a
    /// vote to disband, its place in the create list and its entry in the records. Each phase needs
    /// what the one before it left behind.
    /// </summary>
    [Fact]
    public void AChipsRoomFromTheFormIsJoinedByCodeHeadsTheCreateListUntilRemovedAndItsFinishedSessionIsInTheRecords()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Click("Create Room");
        client.WaitFor("500/1000");
        client.Click("Custom: Chips");
        client.WaitFor("Chips Room");
        client.Step(1);
        Assert.Equal(("20,000", "10"), client.Inside(static () => (FormValue("BuyIn"), Form()!.TextRealCost!.Text)));

        // Doubling the blinds doubles the buy-in, and its gems are added to the cost.
        Assert.True(client.Inside(static () => OpenChoices("Blinds")));
        client.Step(1);
        client.Click("100 / 200");
        client.Step(1);
        // The buy-in stays at 200 big blinds: 20,000 / 100 before and 40,000 / 200 now. The cost
        // goes from 10 to 12.
        Assert.Equal(("100 / 200", "40,000", "12"), client.Inside(static () => (FormValue("Blinds"), FormValue("BuyIn"), Form()!.TextRealCost!.Text)));

        client.Click("Create");
        client.WaitForScene("Game");
        var code = client.Inside(static () => RoomManager.ComebackRoom?.RoomCode)!;
        using var guest = new ProtocolClient(journey.Server, "Guest");
        Assert.Equal(Response.OK, guest.JoinByCode(code).Code);
        client.Step(2);
        // The round is played before the vote, so that the session looked up in the records at the
        // end has one behind it.
        PlayARoundAsHost(journey, client, guest);
        // The player asks through the client's own screens and the guest agrees with a bare
        // protocol message. The step between them lets the request go out before the answer is
        // sent.
        DisbandJourneys.AskToDisband(client);
        client.Step(1);
        guest.Send(RoomCmdType.DISMISSING_VOTING, new DismissingVotingPara { Agreed = true });
        // Agreed between rounds the room goes at once with its alert; agreed while a round is dealt, it goes after that round with
        // the final standings.
        for (var second = 0; !client.Shows("Final standings") && !client.Shows("The room has been disbanded"); second++)
        {
            // Each pass moves the journey's clock by one second and the client by half a second,
            // so the wait is limited to 120 clock seconds.
            Assert.True(second < 120, "The room was never disbanded.");
            journey.Clock.Advance(TimeSpan.FromSeconds(1));
            client.Step(0.5f);
        }
        if (client.Shows("Final standings"))
        {
            Assert.True(client.Shows("Guest\n(" + guest.UserId + ")"));
            client.Click("Back to lobby");
        }
        else
            client.Click("OK");
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();

        client.Click("Create Room");
        client.WaitFor("500/1000");
        // The custom terms now head the list and carry a remove button, hence the true.
        Assert.Equal(("100/200", "40,000", true), client.Inside(static () => FirstOffer()));
        Assert.True(client.Inside(static () => Explorer.ClickNamed("Btn_Close")));
        client.Step(1);
        // With the custom offer removed, a preset is first again: the old blinds and buy-in, and
        // no remove button.
        Assert.Equal(("50/100", "20,000", false), client.Inside(static () => FirstOffer()));
        client.CloseAutomaticDialogs();

        client.Click("Records");
        client.WaitFor("Details");
        client.Click("Details");
        client.WaitFor("Guest");
    }

    /// <summary>
    /// The host's room must allow following and the friendship must exist before the client opens
    /// Friends, so both are prepared first. Following then enters the room without its code being
    /// typed.
    /// </summary>
    [Fact]
    public void AFriendsPrivateRoomListsItsTermsAndFollowingTheFriendEntersIt()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        using var host = new ProtocolClient(journey.Server, "Host");
        var para = RoomPresets.For(CreateRoomPanel.HoldemRuleId)[1].Param;
        // Rules holds JSON in Base64, so it is decoded, changed and encoded again before the room
        // is requested.
        var rules = JsonNode.Parse(Convert.FromBase64String(para.Rules!))!.AsObject();
        rules["canFollow"] = true;
        para.Rules = RoomPresets.EncodeRules(rules);
        var created = host.Request(RoomCmdType.CREATE_ROOM, para).As<CreateRoomRsp>();
        // Takes the code from the room in the answer, or from the answer itself when it holds no
        // room.
        var code = created.Room?.RoomCode ?? created.RoomCode;
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        // A friendship is two entries, one in each player's book, so both are written.
        journey.Server.Do(server =>
        {
            var friends = server.Area<FriendArea>();
            friends.Book(server.Accounts.Find(id)!).Friends.Add(new FriendLink { Id = host.UserId });
            friends.Book(server.Accounts.Find(host.UserId)!).Friends.Add(new FriendLink { Id = id });
        });

        client.Click("Friends");
        client.WaitFor("Host");
        client.Click("Follow");
        client.WaitFor("BLINDS");
        // The buy-in must be absent here, or finding 40,000 after Details would prove nothing.
        Assert.False(client.Shows("40,000"));
        client.Click("Details");
        client.WaitFor("40,000");
        Assert.True(client.Shows("100/200"));
        client.Click("Follow");
        client.WaitForScene("Game");
        Assert.Equal(code, client.Inside(static () => RoomManager.ComebackRoom?.RoomCode));
    }

    /// <summary>
    /// The bond is made on the server while the client runs, and the restart then loads a lobby
    /// that knows of it. Restart returns the client to use from then on, so the variable is
    /// reassigned each time.
    /// </summary>
    [Fact]
    public void ClaimingTheRewardForAReturnedFriendClearsTheRecallBadge()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        using var friend = new ProtocolClient(journey.Server, "Returner");
        journey.Server.Do(server => server.Area<BackInviteArea>().BindTo(server.Accounts.Find(friend.UserId)!, id));
        client = client.Restart();
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();
        Assert.True(client.Inside(static () => RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack)));

        client.Click("Recall");
        client.WaitFor("50,000 chips");
        var chips = client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount);
        // The reward is a picture without a caption, so it is found by node name in the newest
        // recall panel and clicked only if nothing covers it.
        Assert.True(client.Inside(static () => ClickWhereShown(Dialog.Stack.OfType<BackInvitePanel>().Last().Node.Subtree().First(static node => node.Name == "Reward1").Find("Image"))));
        client.WaitFor("Tap to continue");
        Assert.Equal(chips + 50_000, client.Inside(static () => GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount));
        DisbandJourneys.Until(client, static () => !RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack));

        // A second restart shows that the badge stays cleared beyond the client that claimed the
        // reward.
        client = client.Restart();
        client.WaitForScene("Lobby");
        client.CloseAutomaticDialogs();
        Assert.False(client.Inside(static () => RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack)));
    }

    /// <summary>
    /// One vote must raise two numbers, the skin's from 1,204 to 1,205 and the total from 2,437 to
    /// 2,438. Closing and opening the dialog again shows that neither was only a change on the open
    /// screen.
    /// </summary>
    [Fact]
    public void AVoteForASkinRaisesItsCountAndItsGreetersByOneAndBothStayAfterReopening()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Click("Vote");
        client.WaitFor("2,437");
        client.Click("Skins");
        client.WaitFor("Golden Hour");
        client.WaitFor("1,204");
        client.Click("Vote");
        client.WaitFor("1,205");
        client.Click("Back");
        client.WaitFor("2,438");

        client.CloseAutomaticDialogs();
        client.Click("Vote");
        client.WaitFor("2,438");
        client.Click("Skins");
        client.WaitFor("1,205");
    }

    /// <summary>Both get ready, the player starts the room they own, and the turns time out until the round is over.</summary>
    private static void PlayARoundAsHost(Journey journey, Client client, ProtocolClient guest)
    {
        client.Click("Ready");
        guest.Ready();
        client.WaitFor("Start");
        client.Click("Start");
        // Nobody acts, so the round ends only as the clock runs out each turn. A pass is one clock
        // second but only 0.2 client seconds, with 300 passes as the limit.
        for (var second = 0; !client.Inside(PlayedARound); second++)
        {
            Assert.True(second < 300, "The round did not end.");
            journey.Clock.Advance(TimeSpan.FromSeconds(1));
            client.Step(0.2f);
        }
    }

    /// <summary>
    /// True once the player's own entry counts a finished round. A missing room, player list or
    /// entry gives null, and null &gt; 0 is false, so the caller keeps waiting.
    /// </summary>
    private static bool PlayedARound() => RoomManager.Room?.Players?.Find(static player => player.UserId == GlobalVariable.User?.Id)?.Rounds > 0;

    /// <summary>
    /// The last living form on the dialog stack, or null when none is open.
    /// </summary>
    private static CreateRoomCustomPanel? Form() => Dialog.Stack.OfType<CreateRoomCustomPanel>().LastOrDefault(static dialog => dialog.IsAlive);

    /// <summary>
    /// Finds the row by node name and then the first Value label beneath it. A gap anywhere gives
    /// null, which shows up as a failed comparison in the caller.
    /// </summary>
    private static string? FormValue(string row) =>
        Form()?.Node.Subtree().FirstOrDefault(node => node.Name == row)?.Subtree().FirstOrDefault(node => node.Name == "Value")?.Get<Label>()?.Text;

    /// <summary>Opens the drop-down of a form row where the player would, if nothing covers it.</summary>
    private static bool OpenChoices(string row) =>
        ClickWhereShown(Form()?.Node.Subtree().FirstOrDefault(node => node.Name == row)?.Subtree().FirstOrDefault(node => node.Name == "DropDown"));

    /// <summary>Clicks the middle of a control without a caption, as the player would, if nothing covers it.</summary>
    private static bool ClickWhereShown(Node? target)
    {
        // A control that was not found gives false, so the caller's Assert.True reports it.
        if (target is null)
            return false;
        var pixel = HitTest.ToPixel(target, target.Rect.Center);
        // The topmost node at that pixel must belong to the target; otherwise something covers it
        // and no click is sent.
        if (HitTest.Top(pixel) is not { } hit || !hit.IsWithin(target))
            return false;
        Stage.Current.Service<InputFeed>().Click(pixel);
        return true;
    }

    /// <summary>The first offer of the open create list: its blinds, its buy-in and whether it can be removed.</summary>
    private static (string?, string?, bool) FirstOffer()
    {
        // Takes the newest living create panel and its first active row, passing over inactive
        // ones. Last and First throw if there is no such panel or row.
        var offer = Dialog.Stack.OfType<CreateRoomPanel>().Last(static dialog => dialog.IsAlive).CreateRoomAdapterView.Content.Children.First(static row => row.Active);
        string? Value(string cell) => offer.Find(cell + "/Value")?.Get<Label>()?.Text;
        return (Value("Blinds"), Value("BuyIn"), offer.Subtree().Any(static node => node.Name == "Btn_Close"));
    }

    /// <summary>
    /// Opens a room from the first Hold'em preset with the given number of seats and returns its
    /// code.
    /// </summary>
    private static string Create(ProtocolClient host, int seats)
    {
        var para = RoomPresets.For(CreateRoomPanel.HoldemRuleId)[0].Param;
        para.MaxNumberOfPlayers = seats;
        var created = host.Request(RoomCmdType.CREATE_ROOM, para).As<CreateRoomRsp>();
        return created.Room?.RoomCode ?? created.RoomCode!;
    }

    private static void PressBackspace(Client client)
    {
        client.Inside(static () =>
        {
            Stage.Current.Service<InputFeed>().PressKey(Key.Backspace);
            return 0;
        });
        // The key press is only queued in the input feed; this step lets the client handle it
        // before the next digit is typed.
        client.Step();
    }

    private static bool NoOverlay(Client client) => client.Inside(static () => UIUtil.Loading is null);

    /// <summary>
    /// Writes the same chip balance to the server's account and to the client's own copy, so that
    /// both agree whichever of them judges the stakes.
    /// </summary>
    private static void MakeRich(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        journey.Server.Do(server => server.Accounts.Find(id)!.Wallet(WalletType.Sub1).Amount = RichChips);
        client.Inside(static () =>
        {
            GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), RichChips);
            return 0;
        });
    }

    /// <summary>
    /// Empties the gem wallet, Main, on the server and in the client's copy, for the same reason as
    /// in MakeRich.
    /// </summary>
    private static void SpendAllGems(Journey journey, Client client)
    {
        var id = client.Inside(static () => GlobalVariable.User!.Id);
        journey.Server.Do(server => server.Accounts.Find(id)!.Wallet(WalletType.Main).Amount = 0);
        client.Inside(static () =>
        {
            GlobalVariable.User!.UpdateWallet(nameof(WalletType.Main), 0);
            return 0;
        });
    }
}
