namespace PracticeServer;

/// <summary>A socket command or REST path as it arrived, with its data as JSON text.</summary>
public sealed record ReceivedRequest(string Name, string? UserId, string Body);
