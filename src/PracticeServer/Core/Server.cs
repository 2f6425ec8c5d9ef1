using System.Diagnostics.CodeAnalysis;

namespace PracticeServer;

/// <summary>All of the server's state. Handlers and timers run one at a time, and what each changed is saved when it ends.</summary>
public sealed class Server : IDisposable
{
    private readonly Lock _writer = new();
    private readonly Database _database;
    private readonly Documents _documents;
    private readonly Area[] _areas;
    private readonly HashSet<ServerTimer> _timers = [];
    private int _depth;
    private bool _disposed;

    public Server(PracticeOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        _database = new Database(DatabaseCheck.Prepare(options.DataDirectory, options.Clock.GetUtcNow(), options.Report));
        _documents = new Documents(_database);
        Events = new EventHub(Guard);
        Presence = new Presence(Events);
        Accounts = new Accounts(_database, _documents, Events);
        _areas = PracticeServer.Area.CreateAll(this);
        Write(() =>
        {
            RobotRoster.Complete(Accounts);
            Array.ForEach(_areas, area => area.Start());
        });
    }

    public PracticeOptions Options { get; }
    public Random Random { get; }
    public EventHub Events { get; }
    public Presence Presence { get; }
    public Accounts Accounts { get; }

    /// <summary>The games, goods and props: this server's own copy of the client's built-in configuration.</summary>
    public ClientConfigEntity Catalog => field ??= CatalogReader.Read();

    public DateTimeOffset Now => Options.Clock.GetUtcNow();

    internal Routes Routes { get; } = new();

    public T Area<T>() where T : Area => _areas.OfType<T>().First();

    /// <summary>Durable data that belongs to no account; see <see cref="Account.Data{T}"/>.</summary>
    public T Shared<T>() where T : class, new() => _documents.Get<T>(owner: "");

    /// <summary>The whole profile, with what every area adds to it.</summary>
    public UserEntity Describe(Account account)
    {
        var user = account.ToUser();
        Array.ForEach(_areas, area => area.Describe(account, user));
        return user;
    }

    /// <summary>Runs the action once, as the writer. Disposing the result cancels it, even when it is already due.</summary>
    public IDisposable After(TimeSpan delay, Action action) => new ServerTimer(this, _timers, delay, action);

    /// <summary>Runs the action once, as the writer, with no way to cancel it; a stopped server drops it.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "The server holds a timer until it fires or the server is disposed.")]
    public void Later(TimeSpan delay, Action action) => _ = new ServerTimer(this, _timers, delay, action);

    public void Write(Action action) => Write(() =>
    {
        action();
        return true;
    });

    public T Write<T>(Func<T> action)
    {
        lock (_writer)
        {
            _depth++;
            try
            {
                return action();
            }
            finally
            {
                if (--_depth == 0 && !_disposed)
                    Guard(Save);
            }
        }
    }

    public void Dispose() => Write(() =>
    {
        foreach (var timer in _timers.ToArray())
            timer.Dispose();
        _disposed = true;
        _database.Dispose();
    });

    internal void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Options.OnError(e);
        }
    }

    private void Save()
    {
        _documents.Flush();
        _database.Commit();
    }
}
