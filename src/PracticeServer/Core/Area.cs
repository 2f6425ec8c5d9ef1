namespace PracticeServer;

/// <summary>A group of REST paths and socket commands. Every subclass is made once per server; nothing else needs to list it.</summary>
/// <remarks>A handler refuses by throwing a <see cref="Refusal"/>, before it has changed anything.</remarks>
public abstract class Area
{
    protected Server Server { get; private set; } = null!;

    /// <summary>Adds what this area knows of a player to the profile.</summary>
    public virtual void Describe(Account account, UserEntity user)
    {
    }

    internal static Area[] CreateAll(Server server)
    {
        var types = typeof(Area).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Area)) && !type.IsAbstract);
        Area[] areas = [.. types.OrderBy(type => type.FullName, StringComparer.Ordinal).Select(type => (Area)Activator.CreateInstance(type)!)];
        foreach (var area in areas)
            area.Server = server;
        return areas;
    }

    internal void Start() => Register();

    /// <summary>Declares the routes and subscribes to events. The other areas exist, but may not have registered yet.</summary>
    protected abstract void Register();

    /// <summary>A path for signed-in players; the handler returns the envelope's data. A final "*" matches any tail.</summary>
    protected void Rest(string path, Func<RestCall, object?> handle) => Server.Routes.Add(path, new RestRoute(true, handle));

    /// <summary>A path for signed-in players whose reply has no data.</summary>
    protected void Rest(string path, Action<RestCall> handle) => Rest(path, WithoutData(handle));

    protected void PublicRest(string path, Func<RestCall, object?> handle) => Server.Routes.Add(path, new RestRoute(false, handle));

    protected void PublicRest(string path, Action<RestCall> handle) => PublicRest(path, WithoutData(handle));

    /// <summary>Answers GET. The handler is given what a final "*" matched, and returns null for "not found".</summary>
    protected void Page(string path, Func<string, WebContent?> handle) => Server.Routes.Add(path, handle);

    /// <summary>A command in the legacy form, which the handler answers with <see cref="SocketCall.Reply"/>, or not at all.</summary>
    protected void Command(string name, Action<SocketCall> handle, bool needsAccount = true) =>
        Server.Routes.Add(name, new CommandRoute(Typed: false, needsAccount, handle));

    protected void Command<TRequest>(string name, Action<SocketCall, TRequest> handle) where TRequest : class =>
        Command(name, call => handle(call, call.Read<TRequest>()));

    /// <summary>A command answered by a typed response, whose data the handler returns.</summary>
    protected void Request<TRequest>(string name, Func<SocketCall, TRequest, object?> handle, bool needsAccount = true)
        where TRequest : class =>
        Server.Routes.Add(name, new CommandRoute(Typed: true, needsAccount, call => call.Reply(handle(call, call.Read<TRequest>()))));

    private static Func<RestCall, object?> WithoutData(Action<RestCall> handle) => call =>
    {
        handle(call);
        return null;
    };
}
