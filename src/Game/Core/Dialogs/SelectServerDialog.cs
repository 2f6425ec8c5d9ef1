using System.Diagnostics.CodeAnalysis;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// Lets the player pick the game server by hand: one line per configured server with its delay, measured once a second while
/// the dialog lives. Confirming keeps the choice and reconnects to it.
/// </summary>
[SuppressMessage("Reliability", "CA1001", Justification = "StopCheckTcp cancels and disposes the source of a round of pings.")]
public partial class SelectServerDialog : Dialog
{
    public const string Key = "_Internal/Prefabs/SelectServerDialog";
    public const string LabelName = "Text";

    /// <summary>Milliseconds between two pings of a server.</summary>
    public const int PingInterval = 1000;

    [NotCopied]
    private readonly Dictionary<ServerConfig, Toggle> _toggles = [];

    [NotCopied]
    private List<ServerConfig> _serverConfigs = [];

    [NotCopied]
    private string? _current;

    [NotCopied]
    private CancellationTokenSource? _tcpPingCancellationTokenSource;

    public Button? CloseBtn { get; set; }

    /// <summary>One server line, a member of the template's toggle group; hidden once the list is built.</summary>
    public Toggle? ToggleTemplate { get; set; }

    /// <summary>The servers shown, a fresh copy of the configured list, so that the measures here leave start-up's list alone.</summary>
    public IReadOnlyList<ServerConfig> Servers => _serverConfigs;

    /// <summary>The socket address of the line that is on.</summary>
    public string? Current => _current;

    public static SelectServerDialog? CreateAndShow()
    {
        var dialog = UIUtil.CreateDialog<SelectServerDialog>(Key);
        dialog?.Show(true);
        return dialog;
    }

    public Toggle? ToggleOf(ServerConfig server) => _toggles.GetValueOrDefault(server);

    /// <summary>Keeps the chosen line and reconnects to it, also when it did not change.</summary>
    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (_current != GlobalVariable.CurrentServerUrl)
        {
            GlobalVariable.ManualSelectServerUrl = _current;
            GlobalVariable.CurrentServerUrl = _current;
        }
        NetClient.Instance.Disconnect();
        if (GlobalVariable.CurrentServerUrl is { } url)
            NetClient.Instance.Connect(url);
        Close();
    }

    public void StartCheckTcp()
    {
        StopCheckTcp();
        foreach (var server in _serverConfigs)
        {
            (server.ServerDelay, server.Connected) = (0, false);
            server.ServerDelays.Clear();
            RefreshToggle(server);
        }
        _tcpPingCancellationTokenSource = new();
        var token = _tcpPingCancellationTokenSource.Token;
        foreach (var server in _serverConfigs)
            _ = PingServer.Instance.CheckTcpPing(server, PingInterval, 0, RefreshToggle, token);
    }

    public void StopCheckTcp()
    {
        if (_tcpPingCancellationTokenSource is not { } source)
            return;
        source.Cancel();
        source.Dispose();
        _tcpPingCancellationTokenSource = null;
    }

    public void RefreshToggle(ServerConfig server)
    {
        if (_toggles.TryGetValue(server, out var toggle) && toggle.Node.Find(LabelName)?.Get<Label>() is { } label)
            label.Text = $"{server.LocalizedName} {DelayText(server.ServerDelay)}";
    }

    /// <summary>"(--)" until a delay has been measured, then "(42ms)".</summary>
    public static string DelayText(int delay) => delay <= 0 ? "(--)" : string.Format("({0}ms)", delay);

    protected override void OnCreate()
    {
        base.OnCreate();
        _current = GlobalVariable.CurrentServerUrl;
        _serverConfigs = GlobalVariable.Config?.GetServerConfigs(create: true) ?? [];
        if (ToggleTemplate is not { } template)
            return;

        var group = template.Group;
        template.Group = null;
        group?.AllowAllOff = true;
        foreach (var server in _serverConfigs)
        {
            var toggle = template.Node.Copy(template.Node.Parent).Require<Toggle>();
            toggle.Group = group;
            toggle.Node.Active = true;
            toggle.OnValueChanged.Set(on =>
            {
                if (!on)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                _current = server.ServerUrl;
            });
            toggle.SetWithoutNotify(_current == server.ServerUrl);
            _toggles[server] = toggle;
        }
        template.Node.Active = false;
        group?.AllowAllOff = false;
    }

    protected override void OnStart() => StartCheckTcp();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopCheckTcp();
    }
}
