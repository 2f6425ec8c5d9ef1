namespace PracticeServer;

/// <summary>What the client asks about its own player from any screen.</summary>
public sealed class UserArea : Area
{
    protected override void Register()
    {
        Rest(ApiPaths.URI_USER_WALLET, call => call.Account.Wallets);
        PublicRest(ApiPaths.URI_RANDOM_USERNAME, _ => RobotRoster.RandomName(Server.Random));
    }
}
