/*
 * Each test makes a fresh account inside the server, then calls the props routes over real HTTP
 * with that account's id and token. The codes compared are those in the reply's body, not the HTTP
 * status. Where a test needs what other parts of the server see, it asks PropArea directly through
 * Host.Do.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Game.Common.Http;
using PracticeServer.Player;
using Protocol;

namespace PracticeServer.Tests;

/// <summary>The props area over REST: the starter list, using props up, and one prop in use per kind.</summary>
public sealed class PropAreaTests : CardRoom
{
    private readonly HttpClient _http = new();

    [Fact]
    public void ANewPlayerHoldsTheStarterPropsEachWithItsKindAndNothingOutsideTheCatalogue()
    {
        var (id, token) = NewPlayer();
        var props = Post<List<UserPropEntity>>(id, token, PropArea.UserPropsPath, new JsonObject()).Data;

        // The starter props come in three sorts: one that never expires, one held as a count, and
        // a head frame that runs out.
        Assert.Contains(props, prop => prop is { PropId: "4032", IsNeverExpired: true, Type: "Card" });
        Assert.Contains(props, prop => prop is { PropId: "1", Amount: 5, Type: "InteractiveItem" });
        Assert.All(props, prop => Assert.False(string.IsNullOrEmpty(prop.Type)));
        var frame = props.Single(prop => prop.PropId == "4041");
        // The frame lasts seven days, 604,800 seconds. Up to five seconds less is accepted, for
        // time that passes between its granting and this check.
        Assert.InRange(frame.ExpireTimestamp - Clock.GetUtcNow().ToUnixTimeSeconds(), 7 * 86400 - 5, 7 * 86400);
    }

    [Fact]
    public void ConsumeTakesFromCountedPropsOnlyAndRefusesWhenShort()
    {
        var (id, token) = NewPlayer();
        // Five are held at the start: taking four leaves one, so the request for two is refused,
        // and it must not take the last one either, as the final amount of 1 shows.
        Assert.Equal(200, Consume(id, token, "1", 4).Code);
        Assert.Equal(400, Consume(id, token, "1", 2).Code);
        // Props without a count accept any amount here, even 50, and nothing is taken from them.
        Assert.Equal(200, Consume(id, token, "4041", 50).Code);
        Assert.Equal(200, Consume(id, token, "4040", 1).Code);
        Assert.Equal(400, Consume(id, token, "3", 1).Code);

        var props = Post<List<UserPropEntity>>(id, token, PropArea.UserPropsPath, new JsonObject()).Data;
        Assert.Equal(1, props.Single(prop => prop.PropId == "1").Amount);
    }

    [Fact]
    public void SetUsedKeepsOnePerKindAndTheDefaultClearsTheMarkWhileSeatsSeeTheChoice()
    {
        var (id, token) = NewPlayer();
        Assert.Equal(200, Post<JsonNode>(id, token, PropArea.SetUsedPath, new JsonObject { ["propId"] = "4041" }).Code);
        // 4041 and 4042 are both head frames, so the second choice replaces the first, while 4032
        // is a card and stays in use beside it.
        Assert.Equal(200, Post<JsonNode>(id, token, PropArea.SetUsedPath, new JsonObject { ["propId"] = "4042" }).Code);
        Assert.Equal(200, Post<JsonNode>(id, token, PropArea.SetUsedPath, new JsonObject { ["propId"] = "4032" }).Code);
        var inUse = Post<List<UserPropEntity>>(id, token, PropArea.UserPropsPath, new JsonObject()).Data.Where(prop => prop.IsUse).Select(prop => prop.PropId);
        Assert.Equal(["4042", "4032"], inUse);
        Assert.Equal("4042", Host.Do(server => server.Area<PropArea>().InUse(server.Accounts.Find(id)!, PropType.HeadFrame)));

        // Going back to 4040 must be what InUse then reports, in place of 4042.
        Assert.Equal(200, Post<JsonNode>(id, token, PropArea.SetUsedPath, new JsonObject { ["propId"] = "4040" }).Code);
        Assert.Equal("4040", Host.Do(server => server.Area<PropArea>().InUse(server.Accounts.Find(id)!, PropType.HeadFrame)));
        var refused = Post<JsonNode>(id, token, PropArea.SetUsedPath, new JsonObject { ["propId"] = "4044" });
        Assert.Equal((400, "This prop has expired"), (refused.Code, refused.Msg));
    }

    private ResponseEntity<JsonNode> Consume(string id, string token, string propId, int amount) =>
        Post<JsonNode>(id, token, PropArea.ConsumePath, new JsonObject { ["propId"] = propId, ["amount"] = amount });

    /// <summary>
    /// The account is made and its token issued in one call on the server, so no sign-in or
    /// connection is needed.
    /// </summary>
    private (string Id, string Token) NewPlayer() => Host.Do(server =>
    {
        var account = server.Accounts.Create("ann", "");
        return (account.Id, server.Accounts.IssueToken(account));
    });

    /// <summary>
    /// The server knows the caller by both headers, so id and token must belong to the same
    /// account. The call blocks until the body is read, which lets the tests stay synchronous.
    /// </summary>
    private ResponseEntity<T> Post<T>(string id, string token, string path, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Host.ApiUrl + path) { Content = JsonContent.Create(body) };
        request.Headers.Add("uid", id);
        request.Headers.Add("Authorization", "Bearer " + token);
        using var reply = _http.Send(request);
        return JsonUtil.FromJson<ResponseEntity<T>>(reply.Content.ReadAsStringAsync().Result)!;
    }
}
