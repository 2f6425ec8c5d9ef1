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

    private static ResponseEntity<UserEntity> Inner(ProtocolClient client, string body)
    {
        var reply = client.Request(ClientCmdType.LOGIN, new ReqLogin { Data = body });
        Assert.Equal(1, reply.Code);
        return JsonUtil.FromJson<ResponseEntity<UserEntity>>(reply.As<ResLogin>().Data)!;
    }
}
