using Game.Player;
using Game.Slots;

namespace Game.Core;

/// <summary>The state that outlives a screen, and the actions that screens of every area share.</summary>
public sealed partial class GlobalVariable : Singleton2<GlobalVariable>
{
    public const string LoginScene = "Login";
    public const string LobbyScene = "Lobby";
    public const string RoomScene = "Game";

    public static readonly string Channel = nameof(Channels.AndroidGooglePlay);

    /// <summary>The minutes within which the lobby recovers an unpaid order.</summary>
    public static int OrderAgainTimes = 30;
    public static bool IsAppRelease = true;

    /// <summary>The start-up has handed over to the first real scene.</summary>
    public static bool Initialized;

    /// <summary>Zero while no network is reachable.</summary>
    public static int InternetReachability;

    /// <summary>The result of the round after which the player had to leave a table for lack of chips.</summary>
    public static long _battleLoseByAdAmount;
    public static string? _battleLoseByAdGameId;
    public static bool FirstRegLogin;

    private (string Key, string Label, string Color)[] _userStatNames = StatNames();
    private string _userStatNamesLocale = Localizer.Current.Locale;

    /// <summary>The statistics labels, translated again once the player has picked another language.</summary>
    public static (string Key, string Label, string Color)[] UserStatNames
    {
        get
        {
            var instance = Instance;
            if (instance._userStatNamesLocale != Localizer.Current.Locale)
            {
                instance._userStatNames = StatNames();
                instance._userStatNamesLocale = Localizer.Current.Locale;
            }
            return instance._userStatNames;
        }
    }

    private static (string Key, string Label, string Color)[] StatNames() =>
    [
        ("maxWinPile", "Best Hand".Translate(), "#FFFFFF"),
        ("winRounds", "Win hands".Translate(), "#E78F25"),
        ("totalRounds", "Total hands".Translate(), "#34B5E5"),
        ("maxWinSub1", "Top earnings".Translate(), "#E12553"),
        ("vpip", "VPIP".Translate(), "#5081A8"),
        ("pfr", "PFR".Translate(), "#5081A8"),
        ("af", "AF".Translate(), "#5081A8"),
        ("wtsd", "WTSD".Translate(), "#5081A8"),
        ("bet3", "3-BET".Translate(), "#5081A8"),
        ("stealBlinds", "Steal Blinds".Translate(), "#5081A8"),
    ];
    public static string OSS_URL => AppSettings.StorageUrl;

    /// <summary>Null only before the login and after a log-out, when no screen that needs a user is showing.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static UserEntity User
    {
        get => field!;
        set
        {
            field = value;
            if (value is not null)
                NotifyUserUpdate();
        }
    }

    /// <summary>A live login reply has come since the start or the last log-out.</summary>
    public static bool Logined { get; set; }
    public static string? BanTip { get; set; }
    public static string? DeviceLimitTip { get; set; }
    public static string? ReportTip { get; set; }
    public static UserStatisticsEntity? Statistics { get; set; }
    public static UserSettingEntity? UserSetting { get; set; }
    public static List<NoticeEntity>? Notices { get; set; }
    public static List<NoticeEntity>? GoodsExts { get; set; }
    public static List<NoticeEntity>? GoodsExtsInShopList { get; set; }
    public static List<MissionEntity>? Missions { get; set; }
    public static List<PropEntity> TempProps { get; set; } = [];
    public static List<UserPropEntity> UserProps => UserPropDataComponent.Instance.Data;
    public static bool IsGuest => User?.ThirdPartyInfos is [{ ThirdType: "guest" }];

    public static string AppVersion { get; set; } = "";
    public static VersionDetailEntity? Version { get; set; }
    public static string? GeoIpCountryCode { get; set; }
    public static string? GeoIPServerUrl { get; set; }
    public static string? GeoIPApiUrl { get; set; }
    public static string? TcpPingServerUrl { get; set; }

    /// <summary>Changes when a load is asked for, while the old scene still shows.</summary>
    public static string? CurrentScene { get; set; }
    public static string? LastScene { get; set; }
    public static bool IsInLogin => CurrentScene == LoginScene;
    public static bool IsInLobby => CurrentScene == LobbyScene;
    public static bool IsInRoom => CurrentScene == RoomScene;
    public static bool IsOnSlot => SlotManager.SCENES.Contains(CurrentScene);
    public static bool IsFromRoom => LastScene == RoomScene;
    public static bool IsFromSlot => SlotManager.SCENES.Contains(LastScene);
    public static bool IsFromGame => IsFromRoom || IsFromSlot;

    /// <summary>Forgets the player and the token, silences the REST requests under way and goes back to the login scene.</summary>
    public static void Logout()
    {
        if (User is { } user)
            PushBinding.DeleteAlias(user.Id);
        User = null;
        LocalUserToken = null;
        HasLogout = true;
        CacheLoginResult = null;
        Logined = false;

        // Otherwise an older account that signs in next in this run would count as newly registered.
        FirstRegLogin = false;
        HttpManager.Instance.CancelAll();
        SystemEvent.Trigger(SystemEventTypes.Logout);
        ResUtil.LoadScene(LoginScene);
    }

    public static void NotifyUserUpdate()
    {
        PlayerEvent.TriggerPlayerRefresh(User);
        PropEvent.Trigger(PropEventTypes.Refresh);
    }
}
