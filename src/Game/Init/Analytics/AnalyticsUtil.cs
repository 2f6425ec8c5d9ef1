/*
 * Prefixes event names and parameter keys, adds the common parameters, and passes each event to
 * the pipeline and then to the app analytics service. Init starts the pipeline and asks the other
 * service whether it can run; the two private fields it fills decide who gets an event. LogEvent
 * builds one shared map, which Send gives to the pipeline as it is and copies, without nulls and
 * with converted types, for the app analytics. The maps are static and unlocked, so calls must not
 * overlap.
 */
namespace Game.Init;

/// <summary>The one front to both analytics back ends. Events sent before a back end is ready are lost to it.</summary>
public static class AnalyticsUtil
{
    private const string Prefix = "c_";

    private static readonly TaggedLog Logger = new(nameof(AnalyticsUtil));
    /// <summary>
    /// Stays null until the dependency check answers that the service is available; while it is
    /// null, Send stops after the pipeline.
    /// </summary>
    private static IAppAnalytics? _readyAnalytics;
    /// <summary>
    /// Set only after Start has returned, so a pipeline whose start throws is given no events.
    /// </summary>
    private static IEventPipeline? _startedPipeline;
    /// <summary>
    /// Remembered so that a user id that arrives before the pipeline has started can still be given
    /// to it by StartPipeline.
    /// </summary>
    private static string? _userId;

    private static ReportingServices Services => ReportingServices.Current;

    public static void Init()
    {
        // Held in a local so that the callback, which may come later, stores the very instance
        // that was checked.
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
        // Each report has its own guard, so a failure in one still lets the next service learn the
        // id.
        Quietly(() => Services.CrashScope?.SetUser(userId));
        Quietly(() => _startedPipeline?.Identify(userId));
        Quietly(() => Services.AppAnalytics?.SetUserId(userId));
    }

    /// <summary>
    /// Shorthand for a single parameter. A null value is kept in the map: the pipeline receives the
    /// null, while the app analytics gets no such key.
    /// </summary>
    public static void LogEvent(string eventName, string paramName, string? paramValue) =>
        LogEvent(eventName, new Dictionary<string, object?> { [paramName] = paramValue });

    /// <summary>Sends one event with the common parameters, all under prefixed keys. Never throws; the caller's map is left as it was.</summary>
    public static void LogEvent(string? eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Logger.Warning("LogEvent empty event name");
            return;
        }

        // Analytics must never disturb the game.
        try
        {
            Send(Prefixed(eventName), WithCommonParameters(parameters));
        }
        catch (Exception e)
        {
            Logger.Warning(e.ToString());
        }
    }

    private static void StartPipeline()
    {
        if (Services.Pipeline is not { } pipeline)
            return;
        // Start comes before the field is set. If it throws, Quietly logs the error and the field
        // stays null.
        Log.Info($"anonymousId {pipeline.Start()}");
        _startedPipeline = pipeline;
        if (_userId is not null)
            pipeline.Identify(_userId);
    }

    /// <summary>The event being sent, in maps that every event reuses: the back ends read them during the call and keep nothing.</summary>
    private static readonly Dictionary<string, object?> Outgoing = [];
    private static readonly Dictionary<string, object> OutgoingTyped = [];
    /// <summary>
    /// Saves joining the same text for each event; "net" becomes "c_net" once and is then looked
    /// up. Entries are never removed, so names and keys should come from a fixed set rather than be
    /// made up per event.
    /// </summary>
    private static readonly Dictionary<string, string> PrefixedKeys = [];

    private static string Prefixed(string key)
    {
        if (!PrefixedKeys.TryGetValue(key, out var prefixed))
            PrefixedKeys[key] = prefixed = Prefix + key;
        return prefixed;
    }

    private static Dictionary<string, object?> WithCommonParameters(IReadOnlyDictionary<string, object?>? parameters)
    {
        Outgoing.Clear();
        // Walking the concrete type uses its struct enumerator and allocates nothing; through the
        // interface the enumerator would be boxed. GameEvent's map takes this path.
        if (parameters is Dictionary<string, object?> map)
        {
            foreach (var (key, value) in map)
                Outgoing[Prefixed(key)] = value;
        }
        else if (parameters is not null)
        {
            foreach (var (key, value) in parameters)
                Outgoing[Prefixed(key)] = value;
        }
        // Written after the caller's entries, so on an equal key the common value wins: a caller's
        // "net" is replaced by the one below.
        Outgoing[Prefixed("app_channel")] = GlobalVariable.Channel;
        Outgoing[Prefixed("app_release")] = Boxes.Of(GlobalVariable.IsAppRelease);
        Outgoing[Prefixed("app_editor")] = Boxes.Of(false);
        Outgoing[Prefixed("geoip_country_code")] = GlobalVariable.GeoIpCountryCode;
        Outgoing[Prefixed("net")] = Boxes.Of(GlobalVariable.InternetReachability);
        return Outgoing;
    }

    private static void Send(string name, Dictionary<string, object?> parameters)
    {
        // The text is joined only when logging is on, which spares that work for each event
        // otherwise.
        if (Debuger.EnableLog)
            Logger.Info($"LogEvent {name} {string.Join(',', parameters.Select(entry => $"{entry.Key}:{entry.Value}"))}");
        _startedPipeline?.Track(name, parameters);
        if (_readyAnalytics is not { } analytics)
            return;
        OutgoingTyped.Clear();
        foreach (var (key, value) in parameters)
        {
            // The target map holds no nulls, so a key without a value is left out here although
            // the pipeline has received it.
            if (value is not null)
                OutgoingTyped[key] = Typed(value);
        }
        analytics.LogEvent(name, OutgoingTyped);
    }

    /// <summary>
    /// Narrows a value to the text, long or double that the service takes: 5 becomes 5L, 1.5f
    /// becomes 1.5, true becomes the text "True", and a list of ints becomes JSON text. A long
    /// passes through in its own box, so a reused box stays in use.
    /// </summary>
    private static object Typed(object value) => value switch
    {
        int number => Boxes.Of((long)number),
        float number => (double)number,
        string or long or double => value,
        bool flag => flag ? "True" : "False",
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
