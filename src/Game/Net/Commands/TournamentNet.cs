/*
 * Sends tournament requests whose answers go to the caller's callbacks, and raises events for
 * tournament notifications. The two directions are separate: requests need no listener, while
 * notifications reach nobody until Init has registered them. Unlike the general pushes, each
 * notification is its own command and does not pass through NotifyNet's routes.
 */
using Game.Net.Transmission.Common;

namespace Game.Net;

/// <summary>The tournament requests and notifications, which travel under the names of the two enumerations.</summary>
public static class TournamentNet
{
    /// <summary>
    /// The member names are sent as command names, so renaming one changes the protocol; the order
    /// does not matter.
    /// </summary>
    public enum ReqTypes { TournamentInfo, TournamentSignUp, TournamentCancelSignUp, TournamentGiveUp }

    public enum NotifyTypes { NotifyTournamentPlayersUpdate, NotifyTournamentStart, NotifyTournamentPlayerEliminated, NotifyTournamentEnd }

    public static event Action<NotifyTournamentPlayersUpdate>? OnNotifyTournamentPlayersUpdate;
    public static event Action<NotifyTournamentStart>? OnNotifyTournamentStart;
    public static event Action<NotifyTournamentPlayerEliminated>? OnNotifyTournamentPlayerEliminated;
    public static event Action<NotifyTournamentEnd>? OnNotifyTournamentEnd;

    public static void Init()
    {
        // The lambda hands over the event's handlers as they are on arrival; passing the event
        // directly would fix the list at Init, when it may still be null.
        Listen(NotifyTypes.NotifyTournamentPlayersUpdate, () => OnNotifyTournamentPlayersUpdate);
        Listen(NotifyTypes.NotifyTournamentStart, () => OnNotifyTournamentStart);
        Listen(NotifyTypes.NotifyTournamentPlayerEliminated, () => OnNotifyTournamentPlayerEliminated);
        Listen(NotifyTypes.NotifyTournamentEnd, () => OnNotifyTournamentEnd);
    }

    public static void Info(string tournamentConfigId, Action<ResTournamentInfo>? success, Action<int, string>? error) =>
        Request(ReqTypes.TournamentInfo, new ReqTournamentInfo { TournamentConfigId = tournamentConfigId }, success, error);

    public static void SignUp(string tournamentConfigId, Action<ResTournamentSignUp>? success, Action<int, string>? error) =>
        Request(ReqTypes.TournamentSignUp, new ReqTournamentSignUp { TournamentConfigId = tournamentConfigId }, success, error);

    public static void CancelSignUp(string tournamentConfigId, Action<ResTournamentCancelSignUp>? success, Action<int, string>? error) =>
        Request(ReqTypes.TournamentCancelSignUp, new ReqTournamentCancelSignUp { TournamentConfigId = tournamentConfigId }, success, error);

    /// <summary>
    /// Takes the id of a tournament, whereas the other three requests take the id of a tournament
    /// configuration.
    /// </summary>
    public static void GiveUp(string tournamentId, Action<ResTournamentGiveUp>? success, Action<int, string>? error) =>
        Request(ReqTypes.TournamentGiveUp, new ReqTournamentGiveUp { TournamentId = tournamentId }, success, error);

    /// <summary>
    /// Unwrap joins the two callbacks into the single one that Send takes; T is the record type
    /// that success expects.
    /// </summary>
    private static void Request<T>(ReqTypes type, object request, Action<T>? success, Action<int, string>? error) =>
        NetManager.Send($"{type}", request, NetManager.Unwrap(success, error));

    // A notification without a readable record reaches nobody, as a general push does: every listener reads the record.
    private static void Listen<T>(NotifyTypes type, Func<Action<T>?> listeners) where T : class =>
        NetManager.RegisterCmdCallback($"{type}", push =>
        {
            // A push that is not a Notify gives null data here instead of a cast error.
            if (JsonUtil.FromJson<T>((push as Notify)?.Data) is { } record)
                listeners()?.Invoke(record);
        });
}
