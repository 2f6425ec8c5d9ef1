namespace PracticeServer.Lobby;

/// <summary>The announcements that a sign-in carries, which the lobby pops up one at a time and lists on its notice board.</summary>
public sealed class NoticeArea : Area
{
    /// <summary>Private tables, shown at every sign-in; its picture opens the private-table form.</summary>
    public const string PrivateTablesId = "notice-private-tables";

    /// <summary>The weekend cup, shown once a day; its picture opens the club's page, and the lobby's banner carries it too.</summary>
    public const string WeekendCupId = "notice-weekend-cup";

    /// <summary>The slot machines, on the notice board only; its picture enters the first machine.</summary>
    public const string SlotMachinesId = "notice-slot-machines";

    public const string CupAddress = "https://zenthra.example/weekend-cup";

    public static List<NoticeEntity> Notices =>
    [
        new()
        {
            Id = PrivateTablesId,
            Name = "Private Tables",
            LinkType = "GameDialog",
            LinkParams = JsonUtil.ToJson(new { type = "CreateRoom" }),
            Image = "res://Lobby/Notice/private-tables.png",
            ResImage = "",
            ShowType = 1,
        },
        new()
        {
            Id = WeekendCupId,
            Name = "Weekend Cup",
            LinkType = "WebOut",
            LinkParams = CupAddress,
            Image = "res://Lobby/Notice/weekend-cup.png",
            ResImage = "",
            ShowType = 2,
        },
        new()
        {
            Id = SlotMachinesId,
            Name = "Slot Machines",
            LinkType = "GameDialog",
            LinkParams = JsonUtil.ToJson(new { type = "SlotV2" }),
            Image = "res://Lobby/Notice/slot-machines.png",
            ResImage = "",
            ShowType = 5,
        },
    ];

    protected override void Register() =>
        Server.Events.On<SigningIn>(signing => signing.Extra["notices"] = JsonNode.Parse(JsonUtil.ToJson(Notices)));
}
