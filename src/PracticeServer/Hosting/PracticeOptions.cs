using System.Net;

namespace PracticeServer;

/// <summary>How a practice server is started. A port of 0 means any free one.</summary>
public sealed record PracticeOptions(string DataDirectory)
{
    public IPAddress Address { get; init; } = IPAddress.Loopback;
    public int SocketPort { get; init; }
    public int ApiPort { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes shuffles and robots repeatable. Tokens and codes never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Shows the player what a real service would send by text message or e-mail.</summary>
    public Action<string> Announce { get; init; } = Console.WriteLine;

    /// <summary>Told in a line what the server did with its data at start: a database made anew, or a damaged file set aside.</summary>
    public Action<string> Report { get; init; } = Console.WriteLine;

    /// <summary>Told of a bug in a handler or timer; the server goes on.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
