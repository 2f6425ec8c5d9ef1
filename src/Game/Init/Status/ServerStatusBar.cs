/*
 * Shows and hides the three connection strips as the network and the version check report in.
 * NetClient events, subscribed only while the bar is enabled, switch between connecting and
 * connected, while InitManager calls for the version strip. A strip's Active flag doubles as its
 * state: Show acts only on an inactive strip and Hide only on an active one, so repeated calls do
 * not restart an animation.
 */
using Engine.Animation;

namespace Game.Init;

/// <summary>A strip at the top of every scene that tells the player what the connection is doing.</summary>
public sealed partial class ServerStatusBar : PersistentSingleton<ServerStatusBar>
{
    public const string TemplateKey = "_Internal/Prefabs/ServerStatusBar";

    private const float GrowSeconds = 1;
    private const float HoldSeconds = 1;
    private const float GlowSpeed = 2000;

    public Node? CheckingVersion { get; set; }
    public Node? Connecting { get; set; }
    public Node? Connected { get; set; }

    public void Clear()
    {
        Connecting?.Active = false;
        Connected?.Active = false;
    }

    public void ShowConnecting()
    {
        Show(Connecting);
        // Also rearms the flash: OnConnected plays it only when this strip is inactive.
        Connected?.Active = false;
    }

    public void ShowCheckingVersion(bool show)
    {
        if (show)
            Show(CheckingVersion);
        else
            Hide(CheckingVersion);
    }

    /// <summary>The connected flash, once the server has answered on the connection: an accepted socket alone is not shown as up.</summary>
    public void OnConnected()
    {
        // The strip stays active after shrinking to nothing, so further answers on the same
        // connection do not flash again. One flash is 1 s growing, 1 s held and 1 s shrinking.
        if (Connected is { Active: false } strip)
        {
            strip.Active = true;
            strip.KillTweens();
            strip.LocalScale = strip.LocalScale with { Y = 0 };
            strip.ScaleTo(Axis.Y, 1, GrowSeconds).OnComplete(() => strip.ScaleTo(Axis.Y, 0, GrowSeconds).Delay(HoldSeconds));
        }
        Connecting?.Active = false;
    }

    public void OnDisconnect() => ShowConnecting();

    protected override void OnCreate()
    {
        CheckingVersion?.Active = false;
        Clear();
    }

    protected override void OnStart() => ShowConnecting();

    protected override void OnEnable()
    {
        NetClient.OnDisconnect += OnDisconnect;
        NetClient.OnAnswered += OnConnected;
    }

    protected override void OnDisable()
    {
        NetClient.OnDisconnect -= OnDisconnect;
        NetClient.OnAnswered -= OnConnected;
    }

    private static void Show(Node? strip)
    {
        if (strip is not { Active: false })
            return;
        strip.Active = true;
        strip.KillTweens();
        strip.LocalScale = strip.LocalScale with { Y = 0 };
        strip.ScaleTo(Axis.Y, 1, GrowSeconds);
        Glow(strip);
    }

    private static void Hide(Node? strip)
    {
        if (strip is not { Active: true })
            return;
        // Stops a growth still under way, which would otherwise pull the Y scale against the
        // shrinking. The strip turns inactive only at the end, so the shrinking can be seen.
        strip.KillTweens();
        strip.ScaleTo(Axis.Y, 0, GrowSeconds).OnComplete(() => strip.Active = false);
    }

    /// <summary>Two glows that sweep along the strip for as long as it shows, the second a width behind the first.</summary>
    private static void Glow(Node strip)
    {
        if (strip.Find("Grow1") is not { } first || strip.Find("Grow2") is not { } second)
            return;
        foreach (var glow in (Node[])[first, second])
        {
            // Ends a sweep left from an earlier showing before the rewind, so that two tweens do
            // not move one glow.
            glow.KillTweens();
            glow.AnchoredPosition = glow.AnchoredPosition with { X = 0 };
        }
        // Both sweep at a steady speed.
        var width = first.Width;
        // Dividing the distance by GlowSpeed gives the time: at a width of 960 the glow goes from
        // 0 to -1920 in 0.96 s.
        first.MoveAnchoredTo(Axis.X, -2 * width, 2 * width / GlowSpeed).Eased(Ease.Linear).Loop();
        // The first run is longer, from 0 to -2880 in 1.44 s, and plays once.
        second.MoveAnchoredTo(Axis.X, -3 * width, 3 * width / GlowSpeed).Eased(Ease.Linear).OnComplete(() =>
        {
            // The repeating run starts from here, so the position is set before the tween is made:
            // -960 to -2880 in 0.96 s, the same speed as before.
            second.AnchoredPosition = second.AnchoredPosition with { X = -width };
            second.MoveAnchoredTo(Axis.X, -3 * width, 2 * width / GlowSpeed).Eased(Ease.Linear).Loop();
        });
    }
}
