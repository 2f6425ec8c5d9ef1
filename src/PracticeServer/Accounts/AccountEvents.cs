namespace PracticeServer;

/// <summary>A player's account has been made, and holds its starting wallets.</summary>
public sealed record AccountCreated(Account Account);

/// <summary>A login has been accepted and its reply is being put together: listeners add their blocks to its extras.</summary>
public sealed record SigningIn(Account Account, JsonObject Extra);

/// <summary>A login, first or after a reconnection, has been answered; pushes now reach the player.</summary>
public sealed record SignedIn(Account Account);

/// <summary>The player logged out, or the connection ended.</summary>
public sealed record WentOffline(Account Account);

/// <summary>A wallet has gained, or with a negative change lost, an amount; <paramref name="RoomId"/> names the room whose round it
/// was staked in or won from.</summary>
public sealed record WalletChanged(Account Account, WalletType Type, long Change, string? RoomId = null);

/// <summary>The player reports having watched a rewarded ad to its end.</summary>
public sealed record AdWatched(Account Account);
