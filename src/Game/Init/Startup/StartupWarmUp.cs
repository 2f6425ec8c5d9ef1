using Game.Lobby;
using Game.Net.Transmission.Common;
using Game.Player;
using Game.Player.Ranks;
using Game.Theme;

namespace Game.Init;

/// <summary>
/// What a start can do on a worker before the first scene asks for it, while the window and the graphics device are made: the
/// settings file, the libraries behind the configuration's cipher, the system fonts of the shipped languages, the reading metadata
/// of the records that the start-up and a returning player's lobby read, and the drawings of what a run shows by chance. The main
/// thread would otherwise do each of these itself, in the frames before the lobby.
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

    /// <summary>
    /// What a run comes to show by chance rather than by where the player goes: the cards dealt, the portraits and head frames that
    /// other players wear, and the medal of every ranking's every level, which play moves the player between. Kept as drawings ahead
    /// of their first showing, they leave the vector library unloaded in a run that meets one for the first time.
    /// </summary>
    private static IEnumerable<string> ShownByChance =>
        CardArt.FaceNames.Select(CardArt.Face).OfType<string>()
            .Concat(Enumerable.Range(0, CardArt.BackCount).Select(CardArt.Back))
            .Concat(Enumerable.Range(0, AvatarArt.Count).Select(AvatarArt.Portrait))
            .Concat(PropArt.AllHeadFrames)
            .Concat(Enum.GetValues<RankType>().SelectMany(rank => Enumerable.Range(1, MedalArt.Levels).Select(level => MedalArt.Draw(rank, level))));

    /// <summary>Does the four apart, as each waits on a different library.</summary>
    public static void Run() => Parallel.Invoke(
        // The cryptography and compression libraries load on their first use, which the configuration's reading is.
        () => Cipher.FromPassword(AppSettings.ConfigPassword).Pack(""),
        () => Localizer.FindFonts(AssetKey.ShippedDirectory),
        () => JsonUtil.Prepare(Records),
        () => Engine.Graphics.Drawings.KeepAhead(ShownByChance));
}
