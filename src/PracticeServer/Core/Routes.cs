/*
 * Holds three separate tables, for REST paths, pages and socket commands, which areas fill through
 * Add and the Find methods read. Paths may end in a wildcard, while commands match only by their
 * exact name. A lookup that finds nothing returns null.
 */
namespace PracticeServer;

internal sealed record RestRoute(bool NeedsAccount, Func<RestCall, object?> Handle);

internal sealed record CommandRoute(bool Typed, bool NeedsAccount, Action<SocketCall> Handle);

/// <summary>What the areas have registered. Registering a name twice is a bug, and stops the start.</summary>
internal sealed class Routes
{
    private readonly Dictionary<string, RestRoute> _rest = [];
    private readonly Dictionary<string, Func<string, WebContent?>> _pages = [];
    private readonly Dictionary<string, CommandRoute> _commands = [];

    public void Add(string path, RestRoute route) => _rest.Add(path, route);

    public void Add(string path, Func<string, WebContent?> page) => _pages.Add(path, page);

    public void Add(string name, CommandRoute route) => _commands.Add(name, route);

    public RestRoute? FindRest(string path, out string tail) => Match(_rest, path, out tail);

    public Func<string, WebContent?>? FindPage(string path, out string tail) => Match(_pages, path, out tail);

    public CommandRoute? FindCommand(string name) => _commands.GetValueOrDefault(name);

    private static T? Match<T>(Dictionary<string, T> routes, string path, out string tail) where T : class
    {
        var lastSegment = path.LastIndexOf('/') + 1;
        tail = path[lastSegment..];
        return routes.GetValueOrDefault(path) ?? routes.GetValueOrDefault(path[..lastSegment] + "*");
    }
}
