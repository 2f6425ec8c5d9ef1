using Game.Lobby;
using Game.Net.Transmission.Common;
using Game.Player;

namespace Game.Init;

/// <summary>
/// What a start can do on a worker before the first scene asks for it, while the window and the graphics device are made: the
/// settings file, the libraries behind the configuration's cipher, the system fonts of the shipped languages, and the reading
/// metadata of the records that the start-up and a returning player's lobby read. The main thread would otherwise do each of these
/// itself, in the frames before the lobby.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>The records read before the lobby takes a click; one left off only loses its head start.</summary>
    private static readonly Type[] Records =
    [
        typeof(AchievementSet), typeof(ClientConfigEntity), typeof(Dictionary<string, string>), typeof(ResponseEntity<VersionEntity>),
        typeof(List<ServerConfig>), typeof(ResponseEntity<UserEntity>), typeof(GoodsEntity), typeof(UserStatisticsEntity),
        typeof(List<NoticeEntity>), typeof(UserSettingEntity), typeof(List<RedDotData>), typeof(Dictionary<string, List<RedDotData>>),
        typeof(List<UserPropEntity>), typeof(Session), typeof(ClientToServerMessage), typeof(GameConfigEntity),
        typeof(GameTournamentConfigEntity), typeof(RefreshGreeterDaily.Data), typeof(List<Common.Http.Friends>),
        typeof(ResponseEntity<List<MissionEntity>>), typeof(ResponseEntity<BackInviteEntity>), typeof(ResponseEntity<OrderEntity>),
    ];

    /// <summary>Does the three apart, as each waits on a different library.</summary>
    public static void Run() => Parallel.Invoke(
        // The cryptography and compression libraries load on their first use, which the configuration's reading is.
        () => Cipher.FromPassword(AppSettings.ConfigPassword).Pack(""),
        () => Localizer.FindFonts(AssetKey.ShippedDirectory),
        () => JsonUtil.Prepare(Records));
}
