namespace Engine;

public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log.</summary>
public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>Writes to the listeners of <see cref="Stage.Logged"/>, from any thread.</summary>
public static class Log
{
    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    public static void Exception(Exception exception, object? source = null) =>
        Write(new(LogLevel.Exception, source is null ? exception.Message : $"{source}: {exception.Message}", exception));

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action action, object? source = null)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Exception(e, source);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Stage.CurrentOrNull?.Report(entry) != true)
            Console.Error.WriteLine(entry);
    }
}
