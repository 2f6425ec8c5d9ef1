using System.Text.Json.Nodes;
using Engine;
using Engine.Storage;
using Engine.Widgets;
using Game.Init;
using Game.Theme;

namespace Platform;

/// <summary>
/// Stands in for the outside sign-in providers with a small window of its own: the player's practice name, already filled in, and
/// Continue or Cancel, and Fail among the test controls. The account id is made once per installation and provider, so the same player comes back.
/// </summary>
internal sealed class PracticeSocialBridge : ISocialBridge
{
    private const string Notice = "Practice sign-in: no account is asked for and nothing leaves this computer.";

    private static readonly Dictionary<PlatformType, string> Providers = new()
    {
        [PlatformType.Facebook] = "Facebook",
        [PlatformType.GooglePlus] = "Google",
        [PlatformType.Wechat] = "WeChat",
        [PlatformType.Apple] = "Apple",
    };

    public void Init() { }

    public bool IsClientValid(PlatformType type) => Providers.ContainsKey(type);

    public void SubmitPolicyGrantResult(bool granted) { }

    public void ShowUser(PlatformType type, Action<JsonObject>? onComplete, Action? onCancel, Action? onError)
    {
        var listener = new PlatformActionListener(onComplete, onCancel, onError);
        var provider = Providers.GetValueOrDefault(type, $"{type}");
        var saved = new KeptIdentity();
        var name = saved.Get("name") ?? $"Player {Rng.Source.Next(1000, 10_000)}";
        Node? window = null;
        var field = Ui.TextInput("Your name");
        field.Text = name;
        field.Select(0, 0);

        window = StandInWindow.Show(
            "Sign in with " + provider,
            Notice,
            Ui.Hint("Practice name").Node,
            field.Node,
            Ui.Row(TestControls.Only(
                (Ui.Button("Cancel", () => Answer(() => listener.OnCancel(1)), ButtonKind.Plain).Node, false),
                (Ui.Button("Fail", () => Answer(() => listener.OnError(2)), ButtonKind.Danger).Node, true),
                (Ui.Button("Continue", Continue).Node, false))).Justified(Justify.Center));

        void Continue()
        {
            var chosen = string.IsNullOrWhiteSpace(field.Text) ? name : field.Text.Trim();
            saved.Set("name", chosen);
            var idKey = $"id/{provider}";
            var id = saved.Get(idKey) ?? $"practice-{provider.ToLowerInvariant()}-{Guid.NewGuid():N}";
            // Written to both, which also mends the one that was lost.
            saved.Set(idKey, id);
            var account = new JsonObject { ["nickname"] = chosen, ["icon"] = "" };
            account[type == PlatformType.Wechat ? "unionid" : "userID"] = id;
            Answer(() => listener.OnComplete(0, account.ToJsonString()));
        }

        void Answer(Action report)
        {
            window?.Destroy();
            report();
        }
    }

    /// <summary>
    /// The practice accounts' ids and name, kept in a file and in a copy of it: a damaged file is set aside and the other still
    /// holds who the player is, so the next sign-in comes back to the same account rather than making a new one.
    /// </summary>
    private sealed class KeptIdentity
    {
        public const string FileName = "practice-accounts.sav";
        public const string CopyName = "practice-accounts.copy.sav";

        private readonly SaveFile _file = SaveFile.Open(FileName);
        private readonly SaveFile _copy = SaveFile.Open(CopyName);

        public string? Get(string key) => _file.Get(key) ?? _copy.Get(key);

        public void Set(string key, string value)
        {
            _file.Set(key, value);
            _copy.Set(key, value);
        }
    }

    [Sample("Practice/SignIn")]
    internal static Node Sample()
    {
        new PracticeSocialBridge().ShowUser(PlatformType.GooglePlus, null, null, null);
        return Stage.Current.Kept.Children[^1];
    }

    public void ShareWebPage(PlatformType type, string title, string text, string imgUrl, string url, Action<JsonObject>? onComplete) =>
        Shared(type, title, onComplete);

    public void ShareImage(PlatformType type, string title, string imgPath, string imgUrl, Action<JsonObject>? onComplete) =>
        Shared(type, title, onComplete);

    // Sharing needs an app to share to; the stand-in only reports what would have gone.
    private static void Shared(PlatformType type, string title, Action<JsonObject>? onComplete)
    {
        Log.Info($"Practice share to {type}: {title}");
        new PlatformActionListener(onComplete).OnComplete(0, new JsonObject { ["shared"] = true }.ToJsonString());
    }
}
