using Engine.Animation;

namespace Game.Games.TeenPatti;

/// <summary>
/// The table's camera rig: three views of the felt (the opening one, the one the table waits and plays in, and the close one of
/// the own cards), of which the last shown is live. A view is a pose of everything that leans with the felt; the rig blends to the
/// live view, and the look at the own cards moves by the clips "CameraWatchOn" and "CameraWatchOff".
/// </summary>
public sealed partial class MainComponent
{
    public const string WatchOnClip = "CameraWatchOn";
    public const string WatchOffClip = "CameraWatchOff";
    public const float CameraSeconds = 0.4f;
    private const float BlendSeconds = 0.8f;

    public Node? InitCamera { get; set; }
    public Node? WaitCamera { get; set; }
    public Node? WatchCamera { get; set; }

    /// <summary>Plays the move to the look at the own cards and back.</summary>
    public ClipPlayer? CameraAnimation { get; set; }

    /// <summary>The view the rig shows or is blending to.</summary>
    public Node? LiveCamera { get; private set; }

    /// <summary>Which of the three views is live: "Init", "Wait" or "Watch".</summary>
    public string View => LiveCamera == WatchCamera ? "Watch" : LiveCamera == WaitCamera ? "Wait" : "Init";

    private Node? _watchFrom;

    private void StartCameras()
    {
        WaitCamera?.Active = false;
        WatchCamera?.Active = false;
        if (InitCamera is { } init)
        {
            LiveCamera = init;
            init.Active = true;
            Pose(init, init, 1);
        }
    }

    public void ShowInit() => Blend(InitCamera);

    public void ShowWait() => Blend(WaitCamera);

    /// <summary>Leans in towards the own cards while the player looks at them, and back to the view the table was in.</summary>
    public void ShowWatch(bool on)
    {
        if (on == (View == "Watch"))
            return;
        if (on)
        {
            _watchFrom = LiveCamera ?? WaitCamera;
            MakeLive(WatchCamera);
        }
        else
        {
            MakeLive(_watchFrom ?? WaitCamera);
        }
        CameraRoot?.KillTweens();
        if (CameraAnimation is not { } clips || !clips.Play(on ? WatchOnClip : WatchOffClip))
            Pose(_watchFrom, WatchCamera, on ? 1 : 0);
    }

    /// <summary>The clips' one track: how far the rig stands from the view before the look (0) towards the look (1).</summary>
    internal void WatchBlend(float amount) => Pose(_watchFrom ?? WaitCamera, WatchCamera, Ease.InOutSine(Math.Clamp(amount, 0, 1)));

    private void Blend(Node? view)
    {
        if (view is null || CameraRoot is not { } rig)
            return;
        MakeLive(view);
        rig.KillTweens();
        rig.ScaleTo(view.LocalScale, BlendSeconds).Eased(Ease.InOutSine);
        rig.MoveAnchoredTo(view.AnchoredPosition, BlendSeconds).Eased(Ease.InOutSine);
    }

    private void MakeLive(Node? view)
    {
        if (view is null)
            return;
        foreach (var other in new[] { InitCamera, WaitCamera, WatchCamera })
            other?.Active = other == view;
        LiveCamera = view;
    }

    private void Pose(Node? from, Node? to, float amount)
    {
        if (CameraRoot is not { } rig || from is null || to is null)
            return;
        rig.LocalScale = Vector3.Lerp(from.LocalScale, to.LocalScale, amount);
        rig.AnchoredPosition = Vector2.Lerp(from.AnchoredPosition, to.AnchoredPosition, amount);
    }
}
