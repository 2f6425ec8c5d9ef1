using Game.Lobby;

namespace Game.Init;

/// <summary>
/// What a start can do on a worker before the first scene asks for it, while the window and the graphics device are made: the
/// settings file, the system fonts of the shipped languages, and the reading metadata of the records that the start-up and a
/// returning player's lobby read. The main thread would otherwise build each of these itself, in the frames before the lobby.
/// </summary>
public static class StartupWarmUp
{
    /// <summary>The records read before the lobby takes a click; one left off only loses its head start.</summary>
    private static readonly Type[] Records =
    [
        typeof(AchievementSet), typeof(ClientConfigEntity), typeof(Dictionary<string, string>), typeof(ResponseEntity<VersionEntity>),
        typeof(List<ServerConfig>), typeof(ResponseEntity<UserEntity>), typeof(List<NoticeEntity>), typeof(UserSettingEntity),
        typeof(List<RedDotData>), typeof(List<UserPropEntity>), typeof(Session), typeof(GameConfigEntity),
    ];

    public static void Run()
    {
        _ = AppSettings.ConfigPassword;
        Localizer.FindFonts(AssetKey.ShippedDirectory);
        JsonUtil.Prepare(Records);
    }
}
