/*
 * Sends messages to the engine's log while EnableLog is true. The plain methods go through Write,
 * which tests the switch and builds the text with Line; LogFrom makes its own test and picks the
 * engine method by level.
 */
namespace Game.Core;

/// <summary>The debug log, which is silent unless it has been switched on.</summary>
public static class Debuger
{
    public static bool EnableLog = true;

    /// <summary>
    /// Runs when this class is first used, so warnings from JsonUtil arrive here only from then on.
    /// </summary>
    static Debuger() => JsonUtil.Warning += message => LogWarning(message);

    public static void Log(object? message, object? context = null) => Write(Engine.Log.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(Engine.Log.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(Engine.Log.Error, message, context);

    public static void LogFormat(string format, params object?[] args)
    {
        // Tested before Write tests it again, so a silent log neither pays for string.Format nor
        // throws on a malformed format.
        if (EnableLog)
            Log(string.Format(format, args));
    }

    /// <summary>Writes a line that starts with its source in brackets and the time.</summary>
    public static void LogFrom(string source, string message, LogLevel level = LogLevel.Info)
    {
        if (!EnableLog)
            return;

        Action<string> write = level switch
        {
            LogLevel.Info => Engine.Log.Info,
            LogLevel.Warning => Engine.Log.Warning,
            _ => Engine.Log.Error,
        };
        write($"[{source}] {Time.LocalNow:yyyy-MM-dd HH:mm:ss:fff} {message}");
    }

    internal static string Line(object? message, object? context) => context is null ? $"{message}" : $"{message} ({context})";

    private static void Write(Action<string> write, object? message, object? context)
    {
        if (EnableLog)
            write(Line(message, context));
    }
}
