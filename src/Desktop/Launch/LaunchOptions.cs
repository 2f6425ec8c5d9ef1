namespace Desktop.Launch;

/// <summary>What the command line chose for one run of the game.</summary>
/// <param name="DataDirectory">Where preferences, saves and caches go; two windows with two folders are two players.</param>
/// <param name="Server">Another server to play on, or null for the practice server inside the program.</param>
/// <param name="Arguments">Every argument as given, for the game's own switches.</param>
public sealed record LaunchOptions(string DataDirectory, ServerAddress? Server, IReadOnlyList<string> Arguments);
