/*
 * Stores the results of private sessions with the people who played them, and answers lookups of
 * games, rounds and sessions. Keep writes the list that ListSessions later filters by end time and
 * totals. Rounds are not stored here: ListRounds asks the room itself through RoomArea, which
 * still finds recently closed rooms.
 */
namespace PracticeServer.Rooms;

/// <summary>What can be looked up about games: their terms, a room's rounds, and a player's finished private sessions.</summary>
public sealed class RecordArea : Area
{
    private const int SessionsKept = 200;

    /// <summary>
    /// The end time is written largest unit first with fixed width, which ListSessions relies on to
    /// compare times as text. Scores beyond the int range are capped instead of wrapping round.
    /// </summary>
    internal void Keep(PrivateRoom room, List<Occupant> players)
    {
        var record = new RecordEntity
        {
            RoomId = room.Id,
            RoomCode = room.Code,
            GameId = room.Terms.Game.Id,
            GameName = room.Terms.Game.Name,
            EndTime = $"{Server.Options.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss}",
            Players = players.ConvertAll(player => new RecordStatisticsEntity
            {
                UserId = player.Id,
                UserName = player.Account.Nickname,
                Avatar = player.Account.Avatar,
                Score = int.CreateSaturating(player.Score),
                FinalScore = int.CreateSaturating(player.Stack),
                Rounds = player.Rounds,
            }),
        };
        // Robots appear among the record's players but get no list of their own.
        foreach (var person in players.Where(player => !player.IsRobot))
        {
            var sessions = person.Account.Data<PrivateSessions>();
            // The new record goes in front of at most 199 older ones, so the oldest falls off at
            // 200.
            sessions.NewestFirst = [record, .. sessions.NewestFirst.Take(SessionsKept - 1)];
        }
    }

    protected override void Register()
    {
        PublicRest(ApiPaths.URI_GAME_BY_ID, FindGame);
        Rest(ApiPaths.URI_ROOM_GAME_RESULT, ListRounds);
        Rest(ApiPaths.URL_RECORD_LIST, ListSessions);
    }

    private GameEntity FindGame(RestCall call)
    {
        var catalog = Server.Catalog;
        // Searched in this order, and the first game with the id wins. An unknown id is refused
        // with NotFound instead of RequireGame's default code.
        var groups = catalog.ArrangementGames.Concat(catalog.InvitationGames).Concat(catalog.TournamentGames);
        return RoomArea.RequireGame(groups, call.Text("id"), RestCode.NotFound);
    }

    // As objects, so that each is written with the members of its own game.
    private object[] ListRounds(RestCall call)
    {
        // RoomArea keeps the last 20 closed rooms, so an older or unknown room gives an empty
        // list, not a refusal.
        var room = Server.Area<RoomArea>().FindEvenIfClosed(call.Text("roomId"));
        // A missing start round, or one below 1, counts as 1, and a huge one is capped at the int
        // maximum.
        return [.. room?.History(call.Account, int.CreateSaturating(Math.Max(call.OptionalNumber("startRound") ?? 1, 1))) ?? []];
    }

    private static List<RecordEntity> ListSessions(RestCall call)
    {
        var (from, until) = (call.Text("startTime"), call.Text("endTime"));
        // The start is included and the end is not, so a session ending exactly on the boundary
        // between two adjoining ranges is listed once. Ordinal comparison puts 09:30:00 before
        // 10:00:00.
        var sessions = call.Account.Data<PrivateSessions>().NewestFirst
            .FindAll(session => string.CompareOrdinal(session.EndTime, from) >= 0 && string.CompareOrdinal(session.EndTime, until) < 0);
        var ownLines = sessions.SelectMany(session => session.Players).Where(line => line.UserId == call.Account.Id);
        // Added up as long, so that many int scores cannot overflow before the total is capped.
        var total = ownLines.Sum(line => (long)line.Score);
        // The totals travel beside the list and cover only the caller's own lines; GameCount is
        // the number of sessions, not of rounds.
        call.Extra = new RecordStatisticsEntity { GameCount = sessions.Count, TotalScore = int.CreateSaturating(total) };
        return sessions;
    }

    private sealed class PrivateSessions
    {
        public List<RecordEntity> NewestFirst { get; set; } = [];
    }
}
