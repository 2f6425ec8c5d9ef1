using System.Net;
using System.Text;

namespace PracticeServer;

/// <summary>The body of an HTTP reply.</summary>
public sealed record WebContent(string ContentType, byte[] Content, int Status = 200)
{
    /// <summary>A plain page in the game's colours, with at most one link. All texts are escaped.</summary>
    public static WebContent Page(string title, string text, (string Label, string Address)? link = null)
    {
        var anchor = link is var (label, address)
            ? $"""<a href="{WebUtility.HtmlEncode(address)}" style="color:#3DD68C;font-weight:bold">{WebUtility.HtmlEncode(label)}</a>"""
            : "";
        var html = $"""
            <!doctype html><meta charset="utf-8"><title>{WebUtility.HtmlEncode(title)}</title>
            <body style="background:#1B1740;color:#fff;font:20px/1.5 sans-serif;max-width:36em;margin:15vh auto">
            <h1 style="color:#FFE9A8">{WebUtility.HtmlEncode(title)}</h1><p>{WebUtility.HtmlEncode(text)}</p>{anchor}
            """;
        return new("text/html; charset=utf-8", Encoding.UTF8.GetBytes(html));
    }

    internal static WebContent Json(string json) => new("application/json; charset=utf-8", Encoding.UTF8.GetBytes(json));

    internal static WebContent Envelope(int code, string msg, object? data = null, object? extra = null) =>
        Json(JsonUtil.ToJson(new { code, msg, data, extra }));

    internal static WebContent Empty(int status) => new("text/plain", [], status);
}
