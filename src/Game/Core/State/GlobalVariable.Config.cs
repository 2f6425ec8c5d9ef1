/*
 * Loads the client configuration and spreads it over static properties. ClientConfig picks the
 * built-in or the saved copy on its first read, and RefreshClientConfig then copies its parts into
 * Config and the lists, so it has to run before Config is used. SyncClientConfig sends the update
 * time in use and writes the reply to the save file, where LoadClientConfig finds it at the next
 * start.
 */
namespace Game.Core;

public sealed partial class GlobalVariable
{
    private const string BuiltInConfigKey = "_Base/Data/client_config.bytes";
    private const string SavedConfigKey = "client_config";

    /// <summary>The newer of the built-in and the saved configuration, read once in a run.</summary>
    public static ClientConfigEntity ClientConfig { get => field ??= LoadClientConfig(); set; }

    /// <summary>Null only until the start-up has called <see cref="RefreshClientConfig"/>.</summary>
    public static ConfigEntity Config { get; set; } = null!;
    public static List<WalletConfigEntity> WalletConfig { get; set; } = [];
    public static List<ShopCategoryEntity> ShopCategories { get; set; } = [];
    public static List<GameGroupEntity> ArrangementGames { get; set; } = [];
    public static List<GameGroupEntity> InvitationGames { get; set; } = [];
    public static List<GameGroupEntity> TournamentGames { get; set; } = [];
    public static List<GameGroupEntity> AllGames { get; set; } = [];
    public static List<PropCategoryEntity> PropCategories { get; set; } = [];
    public static List<PropEntity> Props { get; set; } = [];
    public static PropEntity? DefaultHeadFrameProp { get; set; }

    private static Cipher ConfigCipher => Cipher.FromPassword(AppSettings.ConfigPassword);

    /// <summary>
    /// The same cipher unpacks the built-in file, so one password has to fit both.
    /// </summary>
    private static SaveFile SavedConfig => SaveFile.Open(SavedConfigKey + ".sav", ConfigCipher);

    /// <summary>
    /// A list that the configuration lacks becomes empty, not null. Calling this again also undoes
    /// later replacements, such as the categories from LoadShopGoods.
    /// </summary>
    public static void RefreshClientConfig()
    {
        Config = ClientConfig.Config;
        WalletConfig = ClientConfig.Wallets ?? [];
        ShopCategories = ClientConfig.ShopCategories ?? [];
        ArrangementGames = ClientConfig.ArrangementGames ?? [];
        InvitationGames = ClientConfig.InvitationGames ?? [];
        TournamentGames = ClientConfig.TournamentGames ?? [];
        // A copy made from the three lists above, so it has to follow them and does not see a list
        // replaced later.
        AllGames = [.. ArrangementGames, .. InvitationGames, .. TournamentGames];
        PropCategories = ClientConfig.PropCategories ?? [];
        Props = [.. PropCategories.SelectMany(category => category.Props ?? [])];
        DefaultHeadFrameProp = Props.Find(prop => prop.Type == nameof(PropType.HeadFrame) && prop.IsOwned);
    }

    /// <summary>Fetches a newer configuration when the server has one. It applies from the next start on, never to this run.</summary>
    public static void SyncClientConfig() =>
        HttpManager.Instance.DoPost<JsonObject>(HttpManager.URL_SYNC_CLIENT_CONFIG, new JsonObject { ["updateTime"] = ClientConfig.UpdateTime },
            reply =>
            {
                // A reply without an update time is dropped, since LoadClientConfig compares that
                // text and would pass over such a copy.
                if (reply is { IsOk: true, Data: { } data } && data["updateTime"]?.ToString() is { Length: > 0 })
                    SaveClientConfig(JsonUtil.ToJson(data));
            });

    public static void SaveClientConfig(string json) => SavedConfig.Set(SavedConfigKey, json);

    /// <summary>The countries of the phone-number fields, each named like "(91)India" and sorted by its number as text.</summary>
    public static List<Dictionary<string, string>> GetAllSMSCountries()
    {
        var countries = JsonUtil.FromJson<List<Dictionary<string, string>>>(Config.SmsCountriesStr) ?? [];
        foreach (var country in countries)
        {
            // The name is itself JSON, from locale to name. With number 91 and India for the
            // project locale it becomes "(91)India"; without that locale only "(91)" is left.
            var names = JsonUtil.FromJson<Dictionary<string, string>>(country["name"]);
            country["name"] = $"({country["no"]}){names?.GetValueOrDefault(Localizer.ProjectLocale)}";
        }

        // Text order puts 852 before 91.
        return [.. countries.OrderBy(country => country["no"], StringComparer.Ordinal)];
    }

    public static string GetIAPProducts() => Config.IapProductIdsStr;

    public static string GetSteamAppId() => Config.SteamAppIdStr;

    public static void ClearCache()
    {
        Preferences.Current.DeleteAll();
        SaveFile.Open(SaveFile.DefaultName).Delete();
        SavedConfig.Delete();
    }

    private static ClientConfigEntity LoadClientConfig()
    {
        var path = AssetKey.FindFile(BuiltInConfigKey) ?? throw new FileNotFoundException("The built-in configuration is missing.");
        var config = JsonUtil.FromJson<ClientConfigEntity>(ConfigCipher.Unpack(File.ReadAllBytes(path)))
            ?? throw new InvalidDataException("The built-in configuration is unreadable.");

        // The built-in copy is replaced only as the last step, so a failure while reading the
        // saved one leaves it in place. Update times compare as text, where "9" ranks above "10",
        // so they need equal width; a tie keeps the built-in copy.
        Log.Guard(() =>
        {
            var saved = SavedConfig.Get(SavedConfigKey) is { Length: > 0 } json ? JsonUtil.FromJson<ClientConfigEntity>(json) : null;

            // Without options there would be no server to fetch a sound copy from.
            if (saved is { Config: not null } && string.CompareOrdinal(saved.UpdateTime, config.UpdateTime) > 0)
                config = saved;
        });

        // Applied after the choice, so it overrides either copy, in memory only. Servers has to be
        // set before ClientConfig is first read.
        if (AppSettings.Servers is { } servers)
            config.Config.GameServerConfig = servers;
        return config;
    }
}
