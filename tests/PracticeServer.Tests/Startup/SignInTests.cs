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
    public void ATokenOutlivesARestartWhileForgedTokensAndMalformedBodiesAreRefusedWithoutAnAccount()
    {
        UserEntity first;
        using (var ann = SignIn("ann"))
            first = Inner(ann, JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = "ann-device" })).Data;
        Restart();

        using var client = SignIn("bo");
        var accounts = Host.Do(server => server.Accounts.All.Count);
        Assert.Equal(first.Id, Inner(client, JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token = first.Token })).Data.Id);

        foreach (var body in (string[])[
            JsonUtil.ToJson(new { type = LoginTypes.TOKEN, token = "forged" }),
            "{not json",
            JsonUtil.ToJson(new { type = "carrier-pigeon", thirdPartyId = "x" }),
            JsonUtil.ToJson(new { type = LoginTypes.EMAIL, email = "nobody@example.com", password = "whatever" }),
        ])
        {
            var refused = Inner(client, body);
            Assert.NotEqual(ResponseEntity<UserEntity>.OkCode, refused.Code);
            Assert.False(string.IsNullOrEmpty(refused.Msg));
        }
        Assert.Equal(accounts, Host.Do(server => server.Accounts.All.Count));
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
            File.WriteAllLines(Path.Combine(server.Options.DataDirectory, PracticeServer.Lobby.SupportArea.BanListFile), ["", $" {bo.UserId} "]);
            return 0;
        });

        Assert.Equal("Banned for a week", BanTip(ann, "ann"));
        Assert.Equal(PracticeServer.Lobby.SupportArea.DefaultBanTip, BanTip(bo, "bo"));
        Assert.Null(BanTip(cy, "cy"));
    }

    private static string? BanTip(ProtocolClient client, string name)
    {
        var reply = Inner(client, JsonUtil.ToJson(new { type = LoginTypes.GUEST, thirdPartyId = name, nickname = name }));
        Assert.Equal(ResponseEntity<UserEntity>.OkCode, reply.Code);
        return reply.Extra?["banTip"]?.GetValue<string>();
    }

    private static ResponseEntity<UserEntity> Inner(ProtocolClient client, string body)
    {
        var reply = client.Request(ClientCmdType.LOGIN, new ReqLogin { Data = body });
        Assert.Equal(1, reply.Code);
        return JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply.As<ResLogin>().Data)!;
    }
}
