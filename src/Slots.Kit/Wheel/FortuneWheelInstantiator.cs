namespace Slots.Kit;

/// <summary>Brings a fortune wheel up as a window that scales in, passes its result on, and scales it out and removes it.</summary>
public class FortuneWheelInstantiator : Component
{
    public WheelController? fortuneWheelPrefab;
    public WheelController? fortuneWheel;
    public EaseAnim ease = EaseAnim.EaseOutBack;
    public bool autoClose;
    public float autoCloseTime = 5;
    public bool closeInProcess;
    public bool createInProcess;
    public Vector3 sourceScale = Vector3.One;

    /// <summary>The sector values of the hall's machines, handed to the wheel as it is made.</summary>
    public List<long> bets = [];

    public event Action<long, bool>? SpinResultEvent;

    public event Action<WheelController>? CreateEvent;

    public event Action? CloseEvent;

    public WheelController? MiniGame => fortuneWheel;

    public static GuiController? MGui => GuiController.Instance;

    public void Create(bool autoStart)
    {
        if (autoStart)
            CreateAutoStart();
        else
            Create();
    }

    /// <summary>The hall's form: the sector values and the sector the server chose.</summary>
    public void Create(bool autoStart, List<long> betRates, int targetIndex)
    {
        bets = [.. betRates];
        if (autoStart)
            CreateAutoStart(targetIndex);
        else
            Create(targetIndex);
    }

    public void Create() => Make(false, null);

    public void Create(int targetIndex) => Make(false, targetIndex);

    public void CreateAutoStart() => Make(true, null);

    public void CreateAutoStart(int targetIndex) => Make(true, targetIndex);

    public void Close() => Close(autoCloseTime, null);

    public void ForceClose() => Close(0, null);

    public void Close(float delay, Action? completeCallBack)
    {
        if (closeInProcess || createInProcess)
            return;
        if (fortuneWheel is not { IsAlive: true } wheel)
        {
            completeCallBack?.Invoke();
            return;
        }
        closeInProcess = true;
        wheel.SetBlocked(true, true);
        wheel.SpinResultEvent -= ResultEventHandler;
        var scaled = Scaled(wheel);
        SimpleTween.Value(Node, 1, 0, 0.25f).SetDelay(delay)
            .SetOnUpdate((float v) =>
            {
                if (scaled.IsAlive)
                    scaled.LocalScale = new(v);
            })
            .AddCompleteCallBack(() =>
            {
                if (wheel.IsAlive)
                    wheel.Node.Destroy();
                fortuneWheel = null;
                closeInProcess = false;
                CloseEvent?.Invoke();
                completeCallBack?.Invoke();
            });
    }

    public void ResultEventHandler(long amount, bool isBigWin)
    {
        SpinResultEvent?.Invoke(amount, isBigWin);
        if (autoClose)
            Close(autoCloseTime, null);
    }

    private void Make(bool autoStart, int? targetIndex)
    {
        if (fortuneWheelPrefab is null || fortuneWheel is { IsAlive: true } || closeInProcess || createInProcess)
            return;
        createInProcess = true;
        var wheel = fortuneWheel = Node.Copy(fortuneWheelPrefab, Stage.Current.Scene);
        sourceScale = Scaled(wheel).LocalScale;
        wheel.Node.Active = true;
        wheel.SpinResultEvent += ResultEventHandler;
        if (bets.Count > 0)
            wheel.SetValues(bets);
        wheel.SetBlocked(true, true);
        // A wheel whose pictures are not drawn yet would turn as a blank disc, and on a busy machine be over before it is seen: it
        // stays out of view until they are, for a few seconds at most, and only then comes up and turns. What is kept from view is
        // the canvas that holds the disc, so that a window whose dimming lies outside it dims the machine meanwhile.
        var painter = Engine.Graphics.Painter.Current;
        if (Scaled(wheel).Get<Engine.Graphics.Canvas>() is { } canvas && painter.Prepare(wheel.Node))
        {
            canvas.Withheld = true;
            Run(AppearWhenDrawn(wheel, canvas, painter, autoStart, targetIndex));
            return;
        }
        Appear(wheel, autoStart, targetIndex);
    }

    /// <summary>
    /// What scales in and out, and is kept from view while its pictures are drawn: the wheel's own canvas that holds the disc, or the
    /// whole wheel when the disc has no canvas of its own within it. A window's dimming outside that canvas stands still meanwhile.
    /// </summary>
    private static Node Scaled(WheelController wheel) =>
        wheel.Reel?.GetInParents<Engine.Graphics.Canvas>()?.Node is { } held && held.IsWithin(wheel.Node) ? held : wheel.Node;

    /// <summary>The most a wheel waits for its pictures before it comes up all the same.</summary>
    public const float PicturesPatience = 3;

    private System.Collections.IEnumerator AppearWhenDrawn(WheelController wheel, Engine.Graphics.Canvas canvas, Engine.Graphics.Painter painter,
        bool autoStart, int? targetIndex)
    {
        var until = Time.Elapsed + PicturesPatience;
        do
            yield return Wait.NextFrame;
        while (wheel.IsAlive && Time.Elapsed < until && painter.Prepare(wheel.Node));
        if (!wheel.IsAlive)
        {
            createInProcess = false;
            yield break;
        }
        canvas.Withheld = false;
        Appear(wheel, autoStart, targetIndex);
    }

    /// <summary>Scales the wheel in; a wheel that starts by itself turns half a second later.</summary>
    private void Appear(WheelController wheel, bool autoStart, int? targetIndex)
    {
        var scaled = Scaled(wheel);
        scaled.LocalScale = Vector3.Zero;
        SimpleTween.Value(Node, 0, sourceScale.X, autoStart ? 0.25f : 0.5f).SetEase(ease)
            .SetOnUpdate((float v) =>
            {
                if (scaled.IsAlive)
                    scaled.LocalScale = new(v);
            })
            .AddCompleteCallBack(() =>
            {
                createInProcess = false;
                CreateEvent?.Invoke(wheel);
                if (!autoStart && wheel.IsAlive)
                    wheel.SetBlocked(false, false);
            });
        if (!autoStart)
            return;
        TweenExt.DelayAction(Node, 0.5f, () =>
        {
            if (!wheel.IsAlive)
                return;
            Action blockAgain = () =>
            {
                if (wheel.IsAlive)
                    wheel.SetBlocked(true, true);
            };
            if (targetIndex is { } index)
                wheel.StartSpin(blockAgain, index);
            else
                wheel.StartSpin(blockAgain);
        });
    }
}

/// <summary>Makes a wheel placed in a scene by itself playable, taking every result of it.</summary>
public class WheelStarter : Component
{
    public WheelController? wheelController;

    protected override void OnStart() => Run(Begin());

    /// <summary>What a result pays; the local engine credits its player, the hall's machines leave it to the server.</summary>
    protected virtual void Pay(long amount)
    {
    }

    private System.Collections.IEnumerator Begin()
    {
        yield return Wait.EndOfFrame;
        wheelController ??= Get<WheelController>();
        if (wheelController is not { } wheel)
            yield break;
        wheel.SetBlocked(false, true);
        wheel.ClearResultListeners();
        wheel.SpinResultEvent += (amount, _) =>
        {
            Pay(amount);
            wheel.SetBlocked(false, true);
        };
    }
}
