namespace PracticeServer;

/// <summary>The test controls. Each takes a socket command, a REST path or <see cref="Everything"/>, and lasts until cleared.</summary>
public sealed class Faults
{
    public const string Everything = "*";
    private const int LogLength = 2000;

    private readonly Server _server;
    private readonly Dictionary<string, Fault> _faults = [];
    private readonly Queue<ReceivedRequest> _log = [];

    internal Faults(Server server) => _server = server;

    /// <summary>The latest requests, oldest first; with a name, only those.</summary>
    public ReceivedRequest[] Received(string? name = null) =>
        _server.Write(() => _log.Where(request => name is null || request.Name == name).ToArray());

    public void Refuse(string name, int code, string message = "") => Set(name, new Fault.Refuse(code, message));

    /// <summary>Gives a REST path a canned successful reply.</summary>
    public void Answer(string path, object? data, object? extra = null) => Set(path, new Fault.Answer(data, extra));

    public void FailWithStatus(string path, int status) => Set(path, new Fault.HttpStatus(status));

    public void Delay(string name, TimeSpan delay) => Set(name, new Fault.Hold(delay));

    /// <summary>Answers nothing until <see cref="Clear"/>, which then handles what has waited.</summary>
    public void Silence(string name = Everything) => Set(name, new Fault.Hold(null));

    public void Garble(string name) => Set(name, new Fault.Garble());

    public void Clear(string name = Everything) => _server.Write(() =>
    {
        foreach (var key in _faults.Keys.Where(key => name == Everything || key == name).ToArray())
            Remove(key);
    });

    internal Fault? Find(string name) => _faults.GetValueOrDefault(name) ?? _faults.GetValueOrDefault(Everything);

    internal void Postpone(Fault.Hold hold, Action handle)
    {
        if (hold.Delay is { } delay)
            _server.Later(delay, handle);
        else
            hold.Waiting.Add(handle);
    }

    internal void Record(string name, string? userId, object? body)
    {
        if (_log.Count == LogLength)
            _log.Dequeue();
        _log.Enqueue(new ReceivedRequest(name, userId, JsonUtil.ToJson(body)));
    }

    private void Set(string name, Fault fault) => _server.Write(() =>
    {
        Remove(name);
        _faults[name] = fault;
    });

    private void Remove(string name)
    {
        if (_faults.Remove(name, out var fault) && fault is Fault.Hold hold)
            hold.Waiting.ForEach(handle => handle());
    }
}
