namespace Game.Lobby;

/// <summary>Believable state for the gallery's lobby screens: a signed-in player with chips, notices and offers.</summary>
internal static class LobbySamples
{
    public static NoticeEntity Notice => new()
    {
        Id = "n1",
        Name = "Private Tables",
        LinkType = NoticeLinks.GameDialog,
        LinkParams = """{"type":"CreateRoom"}""",
        Image = "res://Lobby/Notice/private-tables.png",
        ShowType = NoticeEntity.SHOWTYPE_EVERYLOGIN,
    };

    public static NoticeEntity Offer => new()
    {
        Id = "offer-night",
        Name = "Night Owl Pack",
        LinkType = NoticeLinks.Buy,
        LinkParams = """{"type":"GoodsExt","param":"offer-night"}""",
        Image = "res://Lobby/Banner/offer-night.png",
        Goods = new() { Id = "offer-night", Name = "Night Owl Pack", Description = "2,000,000 chips and a gold frame, tonight only" },
        GoodsExt = new() { Id = "offer-night", ShowTime = 5 * 3600 + 42 * 60 },
    };

    /// <summary>Signs the sample player in and gives the first configured tournament, the Sit &amp; Go.</summary>
    public static GameEntity SignedInForTournament()
    {
        SignIn();
        return GlobalVariable.TournamentGames.SelectMany(group => group.Games).First();
    }

    /// <summary>How long after its start the sampled lobby has filled its header and put up its bank.</summary>
    private const float LobbyStartSeconds = 0.1f;

    /// <summary>
    /// The signed-in lobby, for a sample of what a player meets over it; <paramref name="over"/> runs once the lobby has filled its
    /// header and put up its bank.
    /// </summary>
    public static Node Behind(Action<LobbyMainView> over)
    {
        SignIn();
        var lobby = Templates.Instantiate(LobbyScene.Key, Scenes.Root)!;
        MainLoop.After(LobbyStartSeconds, () =>
        {
            if (Scenes.Find<LobbyManager>()?.Main is { } main)
                over(main);
        }, lobby);
        return lobby;
    }

    /// <summary>The gallery's player.</summary>
    public const string PlayerId = "1048576";

    /// <summary>
    /// Signs in the gallery's player afresh, with chips, gems, a bank and the notice: the gallery runs every sample in one process, so a
    /// player that an earlier sample left, or changed, would otherwise show here.
    /// </summary>
    public static void SignIn()
    {
        if (GlobalVariable.Config is null)
            GlobalVariable.RefreshClientConfig();
        // The start-up sets it from the build; the settings footer shows it.
        if (GlobalVariable.AppVersion.Length == 0)
            GlobalVariable.AppVersion = "1.0.0";
        // As the start-up does, so that the lobby can report the player's chips.
        Init.AchievementSet.Instance = Init.AchievementSet.Load();
        if (GlobalVariable.WalletConfig.Count == 0)
            GlobalVariable.WalletConfig = GlobalVariable.ClientConfig.Wallets ?? [];
        GlobalVariable.User = new UserEntity
        {
            Id = PlayerId,
            Nickname = "Aria Moonfield",
            Avatar = "res://header-7.png",
            Wallet =
            [
                new() { Type = nameof(WalletType.Sub1), Amount = 1_284_500 },
                new() { Type = nameof(WalletType.Main), Amount = 340 },
                new() { Type = nameof(WalletType.Sub1Bank), Amount = 260_000, Level = 1 },
            ],
        };
        GlobalVariable.Notices = [Notice];
    }
}
