namespace PracticeServer;

/// <summary>Thrown by a handler to answer with an error code and a message that the player may be shown.</summary>
public sealed class Refusal(int code, string message = "") : Exception(message)
{
    public const string Malformed = "Malformed request";
    public const string SignInFirst = "Please sign in first";
    public const string ServerError = "Server error";

    /// <summary>The usual refusal of a REST request.</summary>
    public Refusal(string message) : this(RestCode.BadRequest, message)
    {
    }

    public int Code => code;
}
