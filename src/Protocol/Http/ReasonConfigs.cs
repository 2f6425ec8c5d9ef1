#nullable disable

namespace Game.Common.Http;

/// <summary>A reason to blacklist or report a player.</summary>
public abstract class ComplaintReason
{
    public string Id { get; set; }
    public string SubmitContent { get; set; }
}

/// <summary>The limits and reasons of the match blacklist.</summary>
public sealed class MatchBlacklistConfig
{
    public int Limit { get; set; }
    public int ExpireDays { get; set; }
    public List<Reason> Reasons { get; set; }

    public sealed class Reason : ComplaintReason;
}

/// <summary>The limit and reasons of reports.</summary>
public sealed class ReportConfig
{
    public int Limit { get; set; }
    public List<Reason> Reasons { get; set; }

    public sealed class Reason : ComplaintReason;
}
