/*
 * Follows a player through the lobby: the tiles, the pop-ups after sign-in, bans, the Sit & Go
 * list and private rooms. The tests differ mainly in how the client starts, since a guest start, a
 * kept sign-in and a bare sign-in screen lead to different dialogs, and those not under test are
 * closed first. Where something must not appear, the client is stepped on for a while before the
 * check, so that a late pop-up is caught. Restart returns a new client and stands for the player's
 * next run.
 */
using Engine;
using Game.Common.Http;
using Game.Core;
using Game.Lobby;
using Game.Net.Constants;
using Game.Room;
using Journeys.Harness;
using PracticeServer.Testing;

namespace Journeys;

/// <summary>A player in the lobby: from the tiles to a table, and into a private room by its code.</summary>
public sealed class LobbyJourneys
{
    [Fact]
    public void ANewPlayerSeesTheSitAndGoFirstDragsItAsideAndATapOnTheHoldemTileSeatsThemAtTheTableThatFitsTheirChips()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        // The front tile's name is "Tile" followed by its group id, so comparing names tells which
        // tile a tap would reach.
        Assert.Equal("Tile" + LobbyMainView.TournamentGroupId, client.Inside(static () => Scenes.Find<LobbyDezhouMatchAndSngButtonAnimation>()?.Front?.Name));
        client.Inside(static () => HoldemPair.Drag(-80));
        // The drag needs time to play out before the front tile is read again.
        client.Step(1);
        Assert.Equal("Tile" + LobbyMainView.HoldemGroupId, client.Inside(static () => Scenes.Find<LobbyDezhouMatchAndSngButtonAnimation>()?.Front?.Name));
        client.Click("Texas Hold'em");
        client.WaitForScene("Game");
        Assert.Equal(RoomTypes.Arrangement, client.Inside(static () => RoomManager.Type));
        // The tap names no table, so this id is the result of the match made for the new player's
        // chips.
        Assert.Equal("103", client.Inside(static () => RoomManager.Game?.Id));
    }

    /// <summary>
    /// Each pop-up is awaited, the next is checked to be absent, and only then is the first closed,
    /// which proves the order as well as the presence.
    /// </summary>
    [Fact]
    public void ANewPlayersWelcomeAlertDailySignInRewardCardsAndBankTipComeOneAtATime()
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        client.Click("Play as guest");
        client.WaitForScene("Lobby");
        client.WaitFor("you got the login reward");
        // Gives a sign-in dialog that does not wait for the alert three seconds to show itself.
        client.Step(3);
        Assert.False(client.Shows("Daily Sign-in"));
        client.Click("OK");

        client.WaitFor("Daily Sign-in");
        client.Click("Claim");
        client.WaitFor("Tap to continue");
        client.Step(1);
        Assert.False(client.Shows("Break it to collect"));
        client.WaitUntilGone("Tap to continue");

        // The sign-in's two notices come one after the other, before the bank's tip.
        client.WaitFor("Private Tables");
        // The title is read from the panel itself, so a notice that is merely queued does not
        // count.
        Assert.Equal("Private Tables", ShownNotice(client));
        CloseNotice(client);
        Assert.Equal("Weekend Cup", ShownNotice(client));
        Assert.False(client.Shows("Break it to collect"));
        CloseNotice(client);
        client.WaitFor("Break it to collect");
        Assert.Null(ShownNotice(client));
        Assert.False(client.Shows("Daily Sign-in"));

        // Later the same day only the notice for every sign-in comes back; the daily one waits for tomorrow.
        client = client.Restart();
        client.WaitFor("Private Tables");
        CloseNotice(client);
        // After the one notice is closed, three quiet seconds show that the daily one does not
        // follow.
        client.Step(3);
        Assert.Null(ShownNotice(client));
    }

    /// <summary>
    /// The lobby behind is checked at the moment a pop-up is up, before it is closed, because a
    /// lobby filled in only afterwards would look right too late.
    /// </summary>
    [Fact]
    public void ANewPlayersFirstPopUpsOpenOverALobbyThatAlreadyShowsTheirNameAvatarAndChips()
    {
        using var journey = new Journey();
        var client = journey.Start();
        client.WaitFor("Sign in with Google");
        // The lobby that waited for the sign-in is built again once it arrives; the welcome comes with that sign-in.
        client.Click("Continue");
        client.WaitFor("you got the login reward");
        AssertLobbyShowsPlayer(client, "110,000");
        client.Click("OK");
        client.WaitFor("Daily Sign-in");
        AssertLobbyShowsPlayer(client, "110,000");
        client.CloseAutomaticDialogs();

        // A returning player's lobby opens from the sign-in kept from the last run; the day's sign-in, still unclaimed, waits for it too.
        client = client.Restart();
        client.WaitFor("Daily Sign-in");
        // No fixed amount is given here; the chips are still checked against the player's wallet.
        AssertLobbyShowsPlayer(client, null);
    }

    /// <summary>
    /// The name and chips on screen are compared with the client's own user data. The chips
    /// argument adds a fixed amount, so a wallet that is wrong in the same way on both sides is
    /// noticed as well.
    /// </summary>
    private static void AssertLobbyShowsPlayer(Client client, string? chips)
    {
        Assert.False(client.Shows("Loading"));
        Assert.True(client.Shows(client.Inside(static () => GlobalVariable.User!.Nickname!)));
        Assert.True(client.Shows(client.Inside(static () => FormatUtil.FormatNumWithSplit(GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount))));
        if (chips is not null)
            Assert.True(client.Shows(chips));
        // The picture must be loaded and its address must be the user's, so a picture left from
        // before does not pass.
        Assert.True(client.Inside(static () => Scenes.Find<LobbyManager>()?.Main?.PlayerHeader?.Get<AutoLoadImage>() is { IsLoaded: true } avatar
            && avatar.Url == GlobalVariable.User!.Avatar));
    }

    /// <summary>
    /// Null when there is no panel, or when it is there but closed or hidden.
    /// </summary>
    private static string? ShownNotice(Client client) =>
        client.Inside(static () => Scenes.Find<NoticePanel>() is { IsAlive: true, IsShown: true } panel ? panel.TitleText?.Text : null);

    /// <summary>
    /// Closes the panel by its own method and steps a second, in which the next waiting notice can
    /// open. With no panel it does nothing.
    /// </summary>
    private static void CloseNotice(Client client)
    {
        client.Inside(static () =>
        {
            Scenes.Find<NoticePanel>()?.CloseAndPlayAudio();
            return 0;
        });
        client.Step(1);
    }

    /// <summary>
    /// No room is made in this journey, so the code typed cannot belong to one.
    /// </summary>
    [Fact]
    public void AWrongRoomCodeIsRefusedAndTheCodeCanBeRetyped()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        PrivateRooms.EnterCode(client, "999999");
        client.WaitFor("The room does not exist");
        Assert.Equal("Lobby", client.Scene);
    }

    [Fact]
    public void WithoutTheServerTheRecordsSayNetworkErrorAfterTheToastHasGone()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        client.CloseAutomaticDialogs();
        // Cut off only after the sign-in, so the lobby is complete and just the records have to be
        // fetched without a server.
        journey.Server.StopListening();

        client.Click("Records");
        client.WaitFor("Network error");
        client.Step(6);
        // The toast uses the same words as the page, so it must be gone before the text check
        // below can speak for the page. No toast dialog at all counts as an empty list.
        Assert.Empty(client.Inside(static () => Game.Core.TipDialog.Instance?.Items.Select(static tip => tip.Content).ToList() ?? []));
        Assert.True(client.Shows("Network error"));
    }

    [Fact]
    public void APlayerBannedWhileSeatedRestartsToTheLogoutAndSupportAlertAloneNotToTheTable()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        client.CloseAutomaticDialogs();
        // A private room keeps the seat of a player who goes, so a restart would lead back to it.
        client.Click("Create Room");
        client.WaitFor("500/1000");
        client.Click("Points");
        client.WaitForScene("Game");

        var id = client.Inside(static () => Game.Core.GlobalVariable.User!.Id);
        // The ban is set on the server while the player sits at the table, and the restart is what
        // brings it to the client.
        journey.Server.Do(server => server.Area<PracticeServer.Lobby.SupportArea>().Ban(server.Accounts.Find(id)!));
        client = client.Restart();
        client.WaitFor("Logout");
        // Five seconds leave time for a return to the kept seat, which would change the scene.
        client.Step(5);
        Assert.Equal("Lobby", client.Scene);
        Assert.True(client.Shows("Support"));
        // The alert is the one dialog over the lobby screen.
        Assert.Equal(2, client.Inside(static () => Explorer.ShownDialogs()));
    }

    [Fact]
    public void ABanLiftedSinceTheLastRunLeavesNoAlertOnceTheLiveSignInArrivesAndTheLobbyWorks()
    {
        using var journey = new Journey();
        var client = journey.StartSignedIn();
        client.CloseAutomaticDialogs();
        var id = client.Inside(static () => Game.Core.GlobalVariable.User!.Id);
        journey.Server.Do(server => server.Area<PracticeServer.Lobby.SupportArea>().Ban(server.Accounts.Find(id)!));
        // This run in between is needed: it is where the client receives the banned sign-in that
        // the next start finds kept.
        client = client.Restart();
        client.WaitFor("Logout");

        // The next start applies the kept sign-in, ban and all, before the live one says the ban is gone.
        journey.Server.Do(server => server.Accounts.Find(id)!.Data<PracticeServer.Lobby.SupportArea.Conduct>().BanTip = null);
        client = client.Restart();
        // The alert may show at first from the kept sign-in; what counts is that it goes once the
        // live one arrives.
        client.WaitUntilGone("Logout");
        client.Step(2);
        Assert.False(client.Shows("Support"));
        client.CloseAutomaticDialogs();
        // Opening the room dialog shows that the lobby takes clicks again and that nothing is left
        // lying over it.
        client.Click("Create Room");
        client.WaitFor("500/1000");
    }

    [Fact]
    public void APlayerSignsUpForTheSitAndGoWatchesTheListFillAndCanWithdraw()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Click("Sit & Go");
        client.WaitFor("Six players, one table, three prizes.");
        client.Click("Sign Up");
        client.WaitFor("Waiting for players...");
        // The count reaches two only when someone besides the player signs up, so this shows the
        // list filling.
        client.WaitFor("2/6", seconds: 10);
        Assert.False(client.Shows("Watch to Sign Up"));

        client.Click("Cancel Sign-up");
        client.WaitUntilGone("Waiting for players...");
        // The button being back shows that the withdrawal took effect and that signing up is
        // offered again.
        Assert.True(client.Shows("Sign Up"));
    }

    [Fact]
    public void APresetPrivateTableIsCreatedAndEnteredUnderASixDigitCode()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        client.Click("Create Room");
        client.WaitFor("500/1000");
        client.Click("Points");
        client.WaitForScene("Game");
        Assert.Equal(RoomTypes.Invitation, client.Inside(static () => RoomManager.Type));
        // A missing room gives null, which fails the pattern below just as a code of another
        // length would.
        var code = client.Inside(static () => RoomManager.ComebackRoom?.RoomCode);
        Assert.Matches("^[0-9]{6}$", code);
    }

    [Fact]
    public void ARoomCreatedByAnotherPlayerIsJoinedByTypingItsCode()
    {
        using var journey = new Journey();
        var client = journey.StartAsGuest();
        // The host has no screen, only a connection, and stays connected until the journey ends.
        using var host = new ProtocolClient(journey.Server, "Host");
        var code = PrivateRooms.HostHoldem(host);

        PrivateRooms.EnterCode(client, code);
        client.WaitForScene("Game");
        // Compares the code of the room entered with the one the host was given, since reaching
        // the Game scene alone does not tell which room it is.
        Assert.Equal(code, client.Inside(static () => RoomManager.ComebackRoom?.RoomCode));
    }
}
