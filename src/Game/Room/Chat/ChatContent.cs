namespace Game.Room;

/// <summary>Reads what other players' chat messages carry, so that none of it can name more than it should.</summary>
public static class ChatContent
{
    /// <summary>
    /// True for one plain name: letters, digits, "_" and "-". A title or emoticon id from a message becomes part of an asset key, so
    /// anything else (a path, a separator) must show nothing.
    /// </summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrEmpty(name) && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>Splits "a:b" at its first separator; null without one.</summary>
    public static (string First, string Second)? Split(string? content, char separator)
    {
        var at = content?.IndexOf(separator) ?? -1;
        return at < 0 ? null : (content![..at], content[(at + 1)..]);
    }
}
