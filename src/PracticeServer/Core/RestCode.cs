namespace PracticeServer;

/// <summary>The codes inside the REST envelope. The HTTP status is 200 for all of them.</summary>
public static class RestCode
{
    public const int Ok = 200;
    public const int BadRequest = 400;
    public const int Unauthorized = 401;
    public const int NotFound = 404;
    public const int ServerError = 500;
}
