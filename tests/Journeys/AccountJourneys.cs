/*
 * Plays two account journeys through the client's screens against a practice server: one by
 * e-mail, with refused input and a password reset, and one by phone. The client does not show the
 * verification codes, so CodeFor reads them from the journey's announcements, which is why each
 * SEND must come before the code is typed. Both journeys end in the lobby, where the signed-in
 * user's address is compared with the one registered.
 */
using System.Text.RegularExpressions;
using Game.Core;
using Journeys.Harness;

namespace Journeys;

/// <summary>Players who register with an e-mail address or a phone number, forget the password, and sign in.</summary>
public sealed partial class AccountJourneys
{
    [Fact]
    public void RegisterByEmailResetThePasswordAndSignIn()
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        client.Click("E-mail");
        client.Click("Register");

        // The address lacks a dot after the @ and is refused; the countdown starts only once a
        // full address is sent.
        client.Type("E-mail address", "ann@example");
        client.Click("SEND");
        client.WaitFor("Email format error");
        client.WaitUntilGone("Email format error");
        client.Type("E-mail address", "ann@example.com");
        client.Click("SEND");
        client.WaitFor("60s");
        client.Step(1);
        client.WaitFor("59s");

        client.Type("Verification code", CodeFor(journey, "ann@example.com"));
        // "short" has five characters, one below the minimum of six.
        client.Type("Password (6 or more characters)", "short");
        client.Click("Register");
        client.WaitFor("Password length must be greater than or equal to 6");
        client.WaitUntilGone("Password length");
        client.Type("Password (6 or more characters)", "secret1");
        client.Click("Register");
        client.WaitFor("Registered successfully, please log in");
        client.Click("OK");

        client.Type("E-mail address", "ann@example.com");
        client.Type("Password", "wrong-password");
        client.Click("Sign in");
        client.WaitFor("Operation failed:");

        client.Click("Forgot password");
        client.Type("E-mail address", "ann@example.com");
        client.Click("SEND");
        client.WaitFor("60s");
        // This is the second code for the same address, so CodeFor has to pick the latest.
        client.Type("Verification code", CodeFor(journey, "ann@example.com"));
        client.Type("New password", "better-secret");
        client.Click("Change password");
        client.WaitFor("Change the password successfully");
        client.Click("OK");

        client.Type("Password", "better-secret");
        client.Click("Sign in");
        client.WaitForScene("Lobby");
        Assert.Equal("ann@example.com", client.Inside(static () => GlobalVariable.User?.Email));
    }

    [Fact]
    public void RegisterByPhoneWithTheCountryPrefixAndSignIn()
    {
        using var journey = new Journey();
        var client = journey.StartOnSignInScreen();
        client.Click("Phone");
        client.Click("Register");
        client.WaitFor("+1");

        client.Type("Phone number", "0555123");
        client.Click("SEND");
        client.WaitFor("60s");
        // The prefix is put before the number as typed, leading zero included: "+1" and "0555123"
        // make "+10555123".
        client.Type("Verification code", CodeFor(journey, "+10555123"));
        client.Type("Password (6 or more characters)", "secret1");
        client.Click("Register");
        client.WaitFor("Registered successfully, please log in");
        client.Click("OK");

        client.Type("Phone number", "0555123");
        client.Type("Password", "secret1");
        client.Click("Sign in");
        client.WaitForScene("Lobby");
        Assert.Equal("+10555123", client.Inside(static () => GlobalVariable.User?.Mobile));
    }

    /// <summary>
    /// Takes the last announcement for exactly this address, as an earlier one may hold a used
    /// code; Last throws if there is none.
    /// </summary>
    private static string CodeFor(Journey journey, string address) =>
        journey.Announcements.Select(line => CodeLine().Match(line)).Last(match => match.Success && match.Groups[1].Value == address).Groups[2].Value;

    /// <summary>
    /// Group 1 is the address, up to the next white space, and group 2 the digits of the code.
    /// </summary>
    [GeneratedRegex(@"code for (\S+) is (\d+)")]
    private static partial Regex CodeLine();
}
