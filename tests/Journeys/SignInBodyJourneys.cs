/*
 * Drives the sign-in screen once for each way of signing in, then reads the login request the
 * server received and checks its body. A row of `Ways` supplies the name that selects both the
 * clicks and the value checks, along with the members peculiar to that way. The clicks must come
 * before the step, and the step before the read, since the body is taken from the server's record
 * of requests.
 */
using System.Text.Json.Nodes;
using Game.Core;
using Journeys.Harness;

namespace Journeys;

/// <summary>What each way of signing in sends over the socket: its members, in their order, and the values that tie them together.</summary>
public sealed class SignInBodyJourneys
{
    /// <summary>
    /// Order matters here: these are expected as the tail of the body, after the members of the
    /// chosen way.
    /// </summary>
    private static readonly string[] Added = ["usingLocalPropCategories", "deviceId", "language", "platform", "version"];

    /// <summary>
    /// Each name must match a case in both switches of the test; one without a case would click
    /// nothing and have no values checked.
    /// </summary>
    public static TheoryData<string, string[]> Ways => new()
    {
        { "guest", ["thirdPartyId", "type"] },
        { "phone", ["type", "mobile", "password"] },
        { "e-mail", ["type", "email", "password"] },
        { "google", ["type", "thirdPartyId", "nickname", "img", "data", "updateThirdPartyInfo"] },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Each_way_of_signing_in_sends_its_own_members_first_then_the_device_and_the_client(string way, string[] own)
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        switch (way)
        {
            case "guest":
                client.Click("Play as guest");
                break;
            case "phone":
                client.Click("Phone");
                client.Type("Phone number", "0555123");
                client.Type("Password", "");
                client.Click("Sign in");
                break;
            case "e-mail":
                client.Click("E-mail");
                client.Type("E-mail address", "ann@example.com");
                client.Type("Password", "secret1");
                client.Click("Sign in");
                break;
            case "google":
                client.Click("Google");
                client.WaitFor("Sign in with Google");
                client.Click("Continue");
                break;
        }
        // Lets the client run so that the login can reach the server; with none received, taking
        // the last one below would throw.
        client.Step(1);

        // The login carries the body as JSON text.
        var login = JsonNode.Parse(journey.Server.Faults.Received("Login")[^1].Body)!;
        // `data` is a string that itself holds JSON, hence the second parse. The resulting object
        // keeps its members in the order sent.
        var sent = JsonNode.Parse(login["data"]!.GetValue<string>())!.AsObject();
        var device = client.Inside(static () => PrefsUtil.DeviceUniqueIdentifier);
        // Own members absent from the body are dropped from the expected list, so this holds the
        // order and rejects any unlisted member. A Google body without `img`, say, must still run
        // `type`, `thirdPartyId`, `nickname`, `data`, `updateThirdPartyInfo`, then the five added
        // ones.
        Assert.Equal([.. own.Where(sent.ContainsKey), .. Added], sent.Select(member => member.Key));
        Assert.Equal(device, sent["deviceId"]!.GetValue<string>());
        Assert.True(sent["usingLocalPropCategories"]!.GetValue<bool>());
        switch (way)
        {
            case "guest":
                // A guest has no outside account, so the device's identifier appears twice: as
                // `thirdPartyId` and as `deviceId`.
                Assert.Equal(("guest", device), (sent["type"]!.GetValue<string>(), sent["thirdPartyId"]!.GetValue<string>()));
                break;
            case "phone":
                // The picker's prefix, then the number as typed, its leading zero kept; an empty password is sent too.
                Assert.Equal(("mobile", "+10555123", ""), (sent["type"]!.GetValue<string>(), sent["mobile"]!.GetValue<string>(), sent["password"]!.GetValue<string>()));
                break;
            case "e-mail":
                Assert.Equal(("email", "ann@example.com"), (sent["type"]!.GetValue<string>(), sent["email"]!.GetValue<string>()));
                break;
            case "google":
                Assert.Equal("google", sent["type"]!.GetValue<string>());
                Assert.True(sent["updateThirdPartyInfo"]!.GetValue<bool>());
                break;
        }
    }
}
