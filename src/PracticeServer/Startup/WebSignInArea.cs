/*
 * Plays both sides of a browser sign-in, with an in-memory table of attempts keyed by a random
 * state. The client begins an attempt, opens the returned address and polls with the state, while
 * the browser goes from the ask page to the approve page. Approval only sets a flag in the table,
 * and the next poll turns that flag into a player identity.
 */
namespace PracticeServer;

/// <summary>Stands in for the auth server, on which Apple and Steam players approve a sign-in in their browser.</summary>
public sealed class WebSignInArea : Area
{
    private static readonly Dictionary<string, string> Providers = new() { [LoginTypes.APPLE] = "Apple", [LoginTypes.STEAM] = "Steam" };

    private readonly Dictionary<string, (string Provider, bool Approved)> _attempts = [];

    protected override void Register()
    {
        foreach (var (kind, provider) in Providers)
            PublicRest($"auth/login/{kind}/json", call => Begin(provider, call.BaseUrl));
        PublicRest("auth/state/*", call => Poll(call.Tail));
        Page("auth/ask/*", Ask);
        Page("auth/approve/*", Approve);
    }

    /// <summary>
    /// Stores the attempt before returning, so the first poll or page visit already finds its
    /// state.
    /// </summary>
    private object Begin(string provider, string baseUrl)
    {
        var state = Guid.NewGuid().ToString("N");
        _attempts[state] = (provider, Approved: false);
        return new { state, url = $"{baseUrl}auth/ask/{state}" };
    }

    /// <summary>
    /// An unknown state is refused, whereas a known one still waiting gives null, so the client can
    /// tell "keep polling" from "start again".
    /// </summary>
    private object? Poll(string state)
    {
        if (!_attempts.TryGetValue(state, out var attempt))
            throw new Refusal(RestCode.NotFound, "Unknown sign-in");
        // The uuid depends on the provider alone: each approved Apple attempt yields
        // "practice-Apple", and so the same identity.
        return attempt.Approved ? new { uuid = $"practice-{attempt.Provider}", nickname = $"{attempt.Provider} Player" } : null;
    }

    /// <summary>
    /// The link is relative to auth/ask/{state}, so it resolves to auth/approve/{state} and must
    /// change along with the routes.
    /// </summary>
    private WebContent? Ask(string state) => _attempts.TryGetValue(state, out var attempt)
        ? WebContent.Page($"Practice sign-in for {attempt.Provider}", "No real account is involved.", ("Approve", $"../approve/{state}"))
        : null;

    private WebContent? Approve(string state)
    {
        if (!_attempts.TryGetValue(state, out var attempt))
            return null;
        _attempts[state] = attempt with { Approved = true };
        return WebContent.Page("Approved", "You can close this page and go back to the game.");
    }
}
