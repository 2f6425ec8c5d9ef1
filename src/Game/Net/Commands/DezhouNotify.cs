namespace Game.Net;

/// <summary>The tip that a hold'em table goes all in very often.</summary>
public static class DezhouNotify
{
    public const string DezhouAllinRateHighTip = "DezhouAllinRateHighTip";

    public static event Action? OnDezhouAllinRateHighTip;

    internal static Dictionary<string, Action<JsonNode?>> Routes => new()
    {
        [DezhouAllinRateHighTip] = _ => OnDezhouAllinRateHighTip?.Invoke(),
    };
}
