namespace Game.Init;

/// <summary>The one front to both analytics back ends. Events sent before a back end is ready are lost to it.</summary>
public static class AnalyticsUtil
{
    private const string Prefix = "c_";

    private static readonly TaggedLog Logger = new(nameof(AnalyticsUtil));
    private static IAppAnalytics? _readyAnalytics;
    private static IEventPipeline? _startedPipeline;
    private static string? _userId;

    private static ReportingServices Services => ReportingServices.Current;

    public static void Init()
    {
        var analytics = Services.AppAnalytics;
        analytics?.CheckDependencies(available =>
        {
            _readyAnalytics = available ? analytics : null;
            Log.Info($"dependencyStatus {(available ? "Available" : "Unavailable")}");
            if (!available)
                Log.Error("Not all dependencies of the analytics service are available.");
        });
        Services.CrashScope?.SetTag("channel", GlobalVariable.Channel);
        Services.CrashScope?.SetTag("app_release", GlobalVariable.IsAppRelease ? "true" : "false");
        Quietly(StartPipeline);
    }

    public static void SetUserId(string userId)
    {
        _userId = userId;
        Quietly(() => Services.CrashScope?.SetUser(userId));
        Quietly(() => _startedPipeline?.Identify(userId));
        Quietly(() => Services.AppAnalytics?.SetUserId(userId));
    }

    public static void LogEvent(string eventName, string paramName, string? paramValue) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue });

    public static void LogEvent(string? eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrEmpty(eventName))
            Logger.Warning("LogEvent empty event name");
        else
            Quietly(() => Send(Prefix + eventName, WithCommonParameters(parameters)));
    }

    private static void StartPipeline()
    {
        if (Services.Pipeline is not { } pipeline)
            return;
        Log.Info($"anonymousId {pipeline.Start()}");
        _startedPipeline = pipeline;
        if (_userId is not null)
            pipeline.Identify(_userId);
    }

    private static Dictionary<string, object?> WithCommonParameters(IReadOnlyDictionary<string, object?>? parameters)
    {
        var all = parameters?.ToDictionary() ?? [];
        all["app_channel"] = GlobalVariable.Channel;
        all["app_release"] = GlobalVariable.IsAppRelease;
        all["app_editor"] = false;
        all["geoip_country_code"] = GlobalVariable.GeoIpCountryCode;
        all["net"] = GlobalVariable.InternetReachability;
        return all.ToDictionary(entry => Prefix + entry.Key, entry => entry.Value);
    }

    private static void Send(string name, Dictionary<string, object?> parameters)
    {
        if (Debuger.EnableLog)
            Logger.Info($"LogEvent {name} {string.Join(',', parameters.Select(entry => $"{entry.Key}:{entry.Value}"))}");
        _startedPipeline?.Track(name, parameters);
        _readyAnalytics?.LogEvent(name, parameters.Where(entry => entry.Value is not null).ToDictionary(e => e.Key, e => Typed(e.Value!)));
    }

    private static object Typed(object value) => value switch
    {
        int number => (long)number,
        float number => (double)number,
        string or long or double => value,
        IEnumerable<int> numbers => JsonUtil.ToJson(numbers),
        _ => $"{value}",
    };

    // Analytics must never disturb the game.
    private static void Quietly(Action report)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            Logger.Warning(e.ToString());
        }
    }
}
