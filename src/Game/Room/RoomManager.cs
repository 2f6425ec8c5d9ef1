namespace Game.Room;

/// <summary>
/// The loader of the "Game" scene, and the app-wide holder of the room and game that the player is in: the lobby fills it before
/// loading the scene, and it outlives the table so that the lobby and dialogs can still read the last room.
/// </summary>
public sealed partial class RoomManager : Component
{
    public const string SceneKey = "Game";
    public const string ZhajinhuaGameRuleId = "70";
    public const string DezhouGameRuleId = "80";
    public const string DezhouShortGameRuleId = "291";
    public const string BlackjackGameRuleId = "120";
    public const string InvitationDezhouGameRuleId = "1019";
    public const string InvitationTeenpattiGameRuleId = "1020";
    public const string TeenpattiClassicJudgeId = "Teenpatti";
    public const string TeenpattiGoldJudgeId = "Zhajinhua";

    /// <summary>The handler of each game's rule id: the object's name and the component's type name in this assembly.</summary>
    private static readonly Dictionary<string, (string Name, string Type)> Handlers = new()
    {
        [DezhouGameRuleId] = ("DezhouPokerRoomHandler", "Game.Games.Holdem.DezhouPokerRoomHandler"),
        [DezhouShortGameRuleId] = ("DezhouPokerRoomHandler", "Game.Games.Holdem.DezhouPokerRoomHandler"),
        [BlackjackGameRuleId] = ("BlackjackRoomHandler", "Game.Games.Blackjack.BlackjackRoomHandler"),
        [ZhajinhuaGameRuleId] = ("ZhajinhuaRoomHandler", "Game.Games.TeenPatti.TeenpattiRoomHandler"),
    };

    /// <summary>The room record the table shows. Replacing it keeps the previous room's id in <see cref="LastRoomId"/>.</summary>
    public static ComebackRoomRsp? Room
    {
        get;
        set
        {
            if (field is not null)
                LastRoomId = field.RoomId;
            field = value;
        }
    }

    public static GameEntity? Game { get; set; }
    public static RoomTypes Type { get; set; }

    /// <summary>The room record that the lobby handed over on entry; the seat skins read its host from it.</summary>
    public static ComebackRoomRsp? ComebackRoom { get; set; }

    public static string? LastRoomId { get; set; }

    /// <summary>A match request waiting for the table, which sends it in place of its own.</summary>
    public static JoinMatchRoomPara? JoinMatchRoomPara { get; set; }

    /// <summary>Runs once after the player's own leave is confirmed, then clears itself.</summary>
    public static Action? OnLeaveRoom { get; set; }

    public static string? RealGameId => Game?.Id;

    public static bool IsDezhou => Game?.RuleId is DezhouGameRuleId or DezhouShortGameRuleId;

    /// <summary>The handler made for the current game's rule, or null for a rule that no table plays.</summary>
    public static Component? Load()
    {
        if (Game?.RuleId is not { } ruleId || !Handlers.TryGetValue(ruleId, out var handler))
            return null;
        if (typeof(RoomManager).Assembly.GetType(handler.Type) is not { } type)
        {
            Debuger.LogWarning($"No table plays rule {ruleId} yet.");
            return null;
        }
        return Node.Create(handler.Name).FillParent().Add((Component)Activator.CreateInstance(type)!);
    }

    protected override void OnCreate() => Load();
}
