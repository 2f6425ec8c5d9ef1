namespace PracticeServer;

/// <summary>Ties accounts to connections. An account has at most one: the latest to sign in, and the one before is told so and closed.</summary>
public sealed class Presence(EventHub events)
{
    public void SignIn(Connection connection, Account account)
    {
        if (connection.Account != account)
            SignOut(connection);
        if (account.Connection is { } earlier && earlier != connection)
        {
            earlier.Account = null;
            earlier.Send(ServerMessages.Legacy(ClientCmdType.CLOSE, new { }));
            earlier.Close(afterSending: true);
        }

        account.Connection = connection;
        connection.Account = account;
        events.Publish(new SignedIn(account));
    }

    public void SignOut(Connection connection)
    {
        if (connection.Account is not { } account)
            return;
        connection.Account = null;
        account.Connection = null;
        events.Publish(new WentOffline(account));
    }
}
