namespace PracticeServer.Lobby;

/// <summary>The greeter-skin vote: one vote per player and skin, counted for everyone.</summary>
public sealed class VoteArea : Area
{
    public const string GetVotePath = "extra/vote/getVote";
    public const string VotePath = "extra/vote/vote";

    /// <summary>The skins on the ballot, with the votes that other players cast before this server started.</summary>
    private static readonly (string Id, long Count)[] Ballot =
    [
        ("32-1", 1204), ("32-2", 877), ("32-3", 356),
        ("40-1", 2051), ("40-2", 642),
        ("51-1", 918), ("51-2", 1333), ("51-3", 270),
    ];

    protected override void Register()
    {
        Rest(GetVotePath, call => new VoteEntity
        {
            User = string.Join(',', call.Account.Data<Ballots>().Voted),
            Stat = [.. Counts.Select(pair => new VoteContent { DataId = pair.Key, Count = pair.Value })],
        });
        Rest(VotePath, call =>
        {
            var id = call.Text("dataId");
            var voted = call.Account.Data<Ballots>().Voted;
            if (!Counts.TryGetValue(id, out var count))
                throw new Refusal(RestCode.NotFound, "No such vote");
            if (voted.Contains(id))
                throw new Refusal("Already voted");
            voted.Add(id);
            Counts[id] = count + 1;
        });
    }

    private Dictionary<string, long> Counts
    {
        get
        {
            var tally = Server.Shared<Tally>();
            if (tally.Counts.Count == 0)
                tally.Counts = Ballot.ToDictionary(entry => entry.Id, entry => entry.Count);
            return tally.Counts;
        }
    }

    private sealed class Tally
    {
        public Dictionary<string, long> Counts { get; set; } = [];
    }

    private sealed class Ballots
    {
        public List<string> Voted { get; set; } = [];
    }
}
