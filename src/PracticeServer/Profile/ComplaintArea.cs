/*
 * Keeps a book of reports and blocked players for each account and answers the REST calls that
 * count or extend it. Access goes through Book, which prunes stale entries first, so counts and
 * limits see only live ones. Table search in RoomArea asks Blocks, which looks at one player's
 * list and not at the other's.
 */
namespace PracticeServer.Profiles;

/// <summary>
/// Reports to the operator and the match blacklist, counted per player against the configured limits, which this server enforces.
/// </summary>
public sealed class ComplaintArea : Area
{
    private const int DefaultLimit = 5;

    protected override void Register()
    {
        Rest(ApiPaths.URI_REPORT_COUNT, call => (object)Book(call.Account).Reports.Count);
        Rest(ApiPaths.URI_REPORT_ADD, Report);
        Rest(ApiPaths.URI_MATCH_BLACKLIST_COUNT, call => (object)Book(call.Account).Blocked.Count);
        Rest(ApiPaths.URI_MATCH_BLACKLIST_ADD, Block);
    }

    /// <summary>Whether the player keeps the other on the match blacklist, so that matchmaking seats them apart.</summary>
    public bool Blocks(Account account, Account other) => Book(account).Blocked.ContainsKey(other.Id);

    private void Report(RestCall call)
    {
        var book = Book(call.Account);
        var target = Target(call);
        if (string.IsNullOrEmpty(call.OptionalText("reason")))
            throw new Refusal("Please choose a reason");
        // Without a configured limit the comparison with null is false, so no report is refused on
        // this ground.
        if (book.Reports.Count >= Limits.GetReportConfig()?.Limit)
            throw new Refusal("You have reached the report limit");
        book.Reports.Add(new ReportEntry(target.Id, call.Text("reason"), Server.Now));
    }

    private object Block(RestCall call)
    {
        var book = Book(call.Account);
        var target = Target(call);
        var config = Limits.GetMatchBlacklistConfig();
        // A player already blocked passes even at the limit, since renewing takes no new place.
        // With a limit of 5 and five blocked, a sixth is refused but any of the five can be
        // blocked again.
        if (!book.Blocked.ContainsKey(target.Id) && book.Blocked.Count >= (config?.Limit ?? DefaultLimit))
            throw new Refusal("You have reached the blacklist limit");
        // Assigning by key restarts the term from now for a player already blocked; without
        // configuration it lasts 7 days.
        book.Blocked[target.Id] = Server.Now.AddDays(config?.ExpireDays ?? 7);
        return book.Blocked.Count;
    }

    private Account Target(RestCall call)
    {
        // An unknown id and the caller's own id get the same refusal, so nobody can report or
        // block themselves.
        var target = Server.Accounts.Find(call.Text("targetUserId")) ?? throw new Refusal("No such player");
        return target == call.Account ? throw new Refusal("No such player") : target;
    }

    private ConfigEntity Limits => Server.Catalog.Config ?? new ConfigEntity();

    /// <summary>The player's entries, with lapsed blacklist entries and reports older than a week dropped.</summary>
    private ComplaintBook Book(Account account)
    {
        var book = account.Data<ComplaintBook>();
        foreach (var (id, until) in book.Blocked.ToList())
        {
            // The loop runs over a copy, so removing here does not disturb it. An entry whose time
            // is exactly now has lapsed, while a report exactly seven days old still counts.
            if (until <= Server.Now)
                book.Blocked.Remove(id);
        }
        book.Reports.RemoveAll(report => report.At < Server.Now.AddDays(-7));
        return book;
    }

    private sealed class ComplaintBook
    {
        public List<ReportEntry> Reports { get; set; } = [];
        /// <summary>
        /// Maps the blocked player's id to the moment the block ends. One player fills one place
        /// here, whereas repeated reports on the same player each count in Reports.
        /// </summary>
        public Dictionary<string, DateTimeOffset> Blocked { get; set; } = [];
    }

    private sealed record ReportEntry(string Target, string Reason, DateTimeOffset At);
}
