namespace PracticeServer;

/// <summary>A way in which a test makes the server misbehave.</summary>
internal abstract record Fault
{
    public sealed record Refuse(int Code, string Message) : Fault;

    public sealed record Answer(object? Data, object? Extra) : Fault;

    public sealed record HttpStatus(int Status) : Fault;

    /// <summary>Without a delay, the request waits until the fault is cleared.</summary>
    public sealed record Hold(TimeSpan? Delay) : Fault
    {
        public List<Action> Waiting { get; } = [];
    }

    public sealed record Garble : Fault
    {
        public const string Text = "{garbled";
    }
}
