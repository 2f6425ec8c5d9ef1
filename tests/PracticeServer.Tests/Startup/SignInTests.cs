/*
 * Signs in over the socket and checks both the reply and what the server holds afterwards. A login
 * is wrapped twice: the outer message carries a data string, which is itself JSON with the sign-in
 * type and its fields. Inner unwraps the answer the same way for the tests that use
 * ProtocolClient, while the tests with Peer work on raw frames and can therefore send malformed
 * ones. Account counts taken before and after show whether a sign-in made an account.
 */
using Game.Common.Http;
using Game.Net.Constants;
using Game.Net.Transmission;
using PracticeServer.Testing;
using Protocol;

namespace PracticeServer.Tests;

/// <summary>The socket sign-in: tokens that outlive the server, and refusals that change nothing.</summary>
public sealed class SignInTests : CardRoom
{
    [Fact]
    public void ATokenOutlivesARestartWithoutMakingAnAccount()
    {
        UserEntity first;
        // The client is disposed before the restart, and only the token is carried over.
        using (var ann = SignIn("ann"))
            first = Inner(ann, JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ann-device" })).Data;
        Restart();

        using var client = SignIn("bo");
        // Counted after bo has signed in, so that bo's own account does not look like one made by
        // the token.
        var accounts = Host.Do(server => server.Accounts.All.Count);
        Assert.Equal(first.Id, Inner(client, JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token = first.Token })).Data.Id);

        Assert.Equal(accounts, Host.Do(server => server.Accounts.All.Count));
    }

    /// <summary>
    /// The fifth case is a valid guest login except that data is an object instead of a string, and
    /// the sixth has a number where the id must be text. The last is valid JSON but not an object.
    /// </summary>
    [Theory]
    [InlineData("""{"data":"{\"type\":\"token\",\"token\":\"forged\"}"}""", "Please sign in first")]
    [InlineData("""{"data":"{not json"}""", "Malformed request")]
    [InlineData("""{"data":"{\"type\":\"carrier-pigeon\",\"thirdPartyId\":\"x\"}"}""", "Unsupported")]
    [InlineData("""{"data":"{\"type\":\"email\",\"email\":\"nobody@example.com\",\"password\":\"whatever\"}"}""", "Wrong account or password")]
    [InlineData("""{"data":{"type":"guest","thirdPartyId":"x"}}""", "Malformed request")]
    [InlineData("""{"data":"{\"type\":\"guest\",\"thirdPartyId\":12}"}""", "Missing or malformed \"thirdPartyId\"")]
    [InlineData("""[]""", "Malformed request")]
    public void EveryRefusedSignInIsAFailedReplyThatSaysWhyAndMakesNoAccountNorSession(string data, string reason)
    {
        var accounts = Host.Do(server => server.Accounts.All.Count);
        // This peer has not signed in, so an account on any connection would have come from the
        // refused request.
        var peer = new Peer(Host);
        var reply = peer.Request("Login", data);

        Assert.Equal((0, reason, null), (reply.Code, reply.Msg, reply.Data));
        Assert.DoesNotContain(Host.Connections, connection => connection.Account is not null);
        Assert.Equal(accounts, Host.Do(server => server.Accounts.All.Count));
    }

    [Fact]
    public void ASecondSignInOfTheAccountSendsTheFirstConnectionCloseAndEndsItWhileTheSecondPlays()
    {
        var first = Peer.Guest(Host, "ann");
        var second = Peer.Guest(Host, "ann");

        Assert.Equal(first.UserId, second.UserId);
        // Close must be the last frame the first connection got, with nothing sent after it.
        Assert.Equal("""{"type":"Close","data":{}}""", first.Inbox[^1].Frame);
        Assert.False(first.IsOpen);
        Assert.True(second.IsOpen);
        Assert.Equal(1, second.Request("PingV2").Code);
        Assert.Single(Host.Connections, connection => connection.Account?.Id == first.UserId);

        // The same account signing in again on its own connection is no second session.
        Assert.Equal(1, second.Login("""{"type":"guest","thirdPartyId":"ann"}""").Code);
        Assert.True(second.IsOpen);
        Assert.DoesNotContain(second.Inbox, message => message.Name == "Close");
    }

    [Fact]
    public void ABannedAccountIsToldSoAtEverySignInWhetherBannedInCodeOrListedInTheDataFolder()
    {
        using var ann = SignIn("ann");
        using var bo = SignIn("bo");
        using var cy = SignIn("cy");
        Host.Do(server =>
        {
            server.Area<PracticeServer.Lobby.SupportArea>().Ban(server.Accounts.Find(ann.UserId)!, "Banned for a week");
            // The file is written while the server runs and no restart follows, so the list has to
            // be picked up at sign-in. The blank line and the spaces around the id must be
            // tolerated.
            File.WriteAllLines(Path.Combine(server.Options.DataDirectory, PracticeServer.Lobby.SupportArea.BanListFile), ["", $" {bo.UserId} "]);
            return 0;
        });

        Assert.Equal("Banned for a week", BanTip(ann, "ann"));
        // The list holds only an id and no wording, so the default tip is used.
        Assert.Equal(PracticeServer.Lobby.SupportArea.DefaultBanTip, BanTip(bo, "bo"));
        Assert.Null(BanTip(cy, "cy"));
    }

    private static string? BanTip(ProtocolClient client, string name)
    {
        // A banned account still gets a successful reply; the ban shows only as banTip in the
        // extra data, and its absence gives null.
        var reply = Inner(client, JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = name, nickname = name }));
        Assert.Equal(ResponseEntity<UserEntity>.OkCode, reply.Code);
        return reply.Extra?["banTip"]?.GetValue<string>();
    }

    private static ResponseEntity<UserEntity> Inner(ProtocolClient client, string body)
    {
        var reply = client.Request(ClientCmdType.LOGIN, new ReqLogin { Data = body });
        // The outer code only says that the request was answered; the outcome of the sign-in is in
        // the inner entity's code.
        Assert.Equal(1, reply.Code);
        return JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply.As<ResLogin>().Data)!;
    }
}
