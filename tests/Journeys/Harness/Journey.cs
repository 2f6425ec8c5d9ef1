using Microsoft.Extensions.Time.Testing;
using PracticeServer;

namespace Journeys.Harness;

/// <summary>
/// One player's story: a practice server on loopback, a data folder and a clock that only the journey moves. Clients started
/// from it share the folder, as restarts of one installation do.
/// </summary>
public sealed class Journey : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("journey-").FullName;
    private readonly List<Client> _clients = [];
    private readonly List<string> _announcements = [];
    private readonly List<Exception> _serverErrors = [];

    private readonly PracticeOptions _serverOptions;

    public Journey()
    {
        Server = PracticeHost.Start(_serverOptions = new PracticeOptions(Path.Combine(_folder, "server"))
        {
            Clock = Clock,
            Seed = 1,
            Announce = text =>
            {
                lock (_announcements)
                    _announcements.Add(text);
            },
            // A handler's failure would otherwise end only its connection, unseen: each step of a client looks for one.
            OnError = error =>
            {
                lock (_serverErrors)
                    _serverErrors.Add(error);
            },
        });
    }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));

    public PracticeHost Server { get; private set; }

    /// <summary>
    /// Stops the server as a crash would and starts it again on the same ports and accounts: the tables it held in memory are
    /// gone, and every client is cut off until it connects again.
    /// </summary>
    public void RestartServer()
    {
        var (socket, api) = (new Uri($"tcp://{Server.SocketAddress}").Port, new Uri(Server.ApiUrl).Port);
        Server.Dispose();
        Server = PracticeHost.Start(_serverOptions with { SocketPort = socket, ApiPort = api });
    }

    /// <summary>What the server would have sent by text message or e-mail, such as verification codes.</summary>
    public string[] Announcements
    {
        get
        {
            lock (_announcements)
                return [.. _announcements];
        }
    }

    /// <summary>The installation's data folder, where the stand-ins keep what a real service would have been sent.</summary>
    public string ClientData => Path.Combine(_folder, "client");

    /// <summary>Starts the client as the player would, on the installation's data folder; the earlier client must be closed.</summary>
    public Client Start(params string[] arguments)
    {
        if (_clients.Exists(client => !client.IsClosed))
            throw new InvalidOperationException("Close the running client before starting another.");
        var client = new Client(this, ClientData, arguments);
        _clients.Add(client);
        return client;
    }

    /// <summary>
    /// Starts a new installation and signs in through the practice provider: continues with the offered account and
    /// answers the first sign-in's congratulations, leaving the player in the lobby.
    /// </summary>
    public Client StartSignedIn()
    {
        var client = Start();
        client.WaitFor("Sign in with Google");
        client.Click("Continue");
        client.WaitFor("Congratulations");
        client.Step(2);
        client.Click("OK");
        client.WaitUntilGone("Congratulations");
        return client;
    }

    /// <summary>Starts a new installation whose player declines the provider and agrees to the privacy policy on the sign-in screen.</summary>
    public Client StartOnSignInScreen()
    {
        var client = Start();
        client.WaitFor("Sign in with Google");
        client.Click("Cancel");
        client.WaitForScene("Login");
        client.ClickBeside("I agree to the privacy policy");
        return client;
    }

    /// <summary>
    /// Starts a new installation and plays as a guest from the sign-in screen; once the lobby shows, answers its pop-ups as a
    /// player would (the reward alert with OK, notices by closing).
    /// </summary>
    public Client StartAsGuest()
    {
        var client = StartOnSignInScreen();
        client.Click("Play as guest");
        client.WaitForScene("Lobby");
        client.WaitFor("Texas Hold'em");
        client.Step(3);
        if (client.Shows("OK"))
            client.Click("OK");
        client.CloseAutomaticDialogs();
        return client;
    }

    public void Dispose()
    {
        foreach (var client in _clients)
            client.Close();
        Server.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still open by a closing socket; the folder is temporary anyway.
        }
    }

    /// <summary>Fails the journey with what went wrong in the practice server since the last look, if anything did.</summary>
    internal void ThrowOnServerErrors()
    {
        lock (_serverErrors)
        {
            if (_serverErrors.Count == 0)
                return;
            var errors = new AggregateException(_serverErrors);
            _serverErrors.Clear();
            throw new InvalidOperationException("The practice server failed.", errors);
        }
    }

    /// <summary>The server's count of frames handled and sent on the connection from that client port, or null if it has none.</summary>
    internal long[]? CountsOf(int clientPort) =>
        Array.Find(Server.Connections, connection => connection.RemotePort == clientPort) is { } found
            ? [found.FramesHandled, found.FramesSent]
            : null;
}
