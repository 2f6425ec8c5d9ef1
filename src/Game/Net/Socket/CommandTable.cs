namespace Game.Net;

/// <summary>For each command, the record that its data is read into and who listens to it.</summary>
public sealed class CommandTable
{
    private readonly Dictionary<string, Type?> _types = [];
    private readonly Dictionary<string, Action<object?>[]> _listeners = [];

    /// <exception cref="ArgumentException">The command has a type already.</exception>
    public void AddType(string command, Type? type) => _types.Add(command, type);

    public void AddListener(string command, Action<object?> listener) => _listeners[command] = [.. ListenersOf(command), listener];

    public IReadOnlyList<Action<object?>> ListenersOf(string? command) => _listeners.GetValueOrDefault(command ?? "", []);

    /// <summary>False for an unknown command. The record is null when the data is absent or unreadable.</summary>
    public bool TryRead(string? command, object? data, out object? record)
    {
        var known = _types.TryGetValue(command ?? "", out var type);
        record = type is null || data is null ? null : JsonUtil.FromJson(JsonUtil.ToJson(data), type);
        return known;
    }
}
