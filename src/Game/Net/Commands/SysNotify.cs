/*
 * Raises operator alerts and tips as plain text events, routed by push type through NotifyNet; a
 * push without data still raises its event, with an empty string.
 */
namespace Game.Net;

/// <summary>Alerts and tips from the operator.</summary>
public static class SysNotify
{
    public const string SysAlertShow = "SysAlertShow";
    public const string SysTipShow = "SysTipShow";

    public static event Action<string>? OnSysAlertShow;
    public static event Action<string>? OnSysTipShow;

    internal static Dictionary<string, Action<JsonNode?>> Routes => new()
    {
        [SysAlertShow] = data => OnSysAlertShow?.Invoke(NotifyNet.Text(data)),
        [SysTipShow] = data => OnSysTipShow?.Invoke(NotifyNet.Text(data)),
    };
}
