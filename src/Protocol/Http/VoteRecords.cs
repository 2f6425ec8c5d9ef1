#nullable disable

namespace Game.Common.Http;

/// <summary>The votes so far: the ids the player voted for, joined by commas, and the count of every id.</summary>
public sealed class VoteEntity
{
    public string User { get; set; }
    public List<VoteContent> Stat { get; set; }
}

/// <summary>The votes for one greeter or skin; a skin's id is its greeter's id, "-" and its own.</summary>
public sealed class VoteContent
{
    public string DataId { get; set; }
    public long Count { get; set; }
}
