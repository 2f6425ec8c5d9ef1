namespace Game.Net.Transmission;

/// <summary>The result of a command, whether the server answered it or the client refused to send it.</summary>
public interface IReply
{
    int Code { get; }
    string? Msg { get; }
}
