/*
 * Gives replies a shared Code and Msg, so that callers can test any of them through IReply against
 * the constants here. Err builds a reply on the client from a code alone.
 */
#nullable disable

namespace Game.Net.Transmission;

/// <summary>The base of the room replies and pushes, with the result codes of the socket protocol.</summary>
public class Response : IReply
{
    public const int OK = 1;
    public const int Refresh = 2;
    public const int AllReady = 11;
    /// <summary>
    /// Zero is also the default of an int, so a reply whose Code was never set reads as this error,
    /// not as OK.
    /// </summary>
    public const int CodeErr = 0;
    public const int CodeNotConnected = -1000;
    public const int CodeDisconnected = -1001;
    public const int CodeSendFail = -1010;
    public const int CodeTimeout = -1020;
    public const int CodeServiceUnavailable = -100;
    public const int RoomInvalid = -1;
    public const int RoomFull = -2;
    public const int RoomPlaying = -3;
    public const int RoomDismissing = -4;
    public const int BalanceNotEnough = -11;
    public const int BalanceTooMuch = -12;
    public const int BalanceTakeTooMuch = -13;
    public const int CodeContestInvalid = -31;
    public const int CodeContestJoined = -32;
    public const int CodeContestNotJoined = -33;
    public const int CodeContestNoTime = -34;
    public const int CodeContestFull = -35;

    public int Code { get; set; }
    public string Msg { get; set; }

    /// <summary>
    /// Msg stays null, so display code needs its own text for the code.
    /// </summary>
    public static Response Err(int code) => new() { Code = code };
}
