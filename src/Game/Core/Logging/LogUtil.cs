/*
 * Writes to the engine's log only while Disabled is false, whatever Debuger's own switch says. The
 * text comes from Debuger.Line, so both logs show a context the same way, in parentheses after the
 * message.
 */
namespace Game.Core;

/// <summary>A log for passing investigations, with a switch of its own.</summary>
public static class LogUtil
{
    public static bool Disabled = true;

    public static void Log(object? message, object? context = null) => Write(Engine.Log.Info, message, context);

    public static void LogWarning(object? message, object? context = null) => Write(Engine.Log.Warning, message, context);

    public static void LogError(object? message, object? context = null) => Write(Engine.Log.Error, message, context);

    private static void Write(Action<string> write, object? message, object? context)
    {
        if (!Disabled)
            write(Debuger.Line(message, context));
    }
}
