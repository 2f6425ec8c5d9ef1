/*
 * Holds the moving and sounding parts round a wheel and the helpers that lay them out.
 * LampsController runs one routine, Flashing, which looks at lampFlash on each pass, so a caller
 * changes the pattern just by setting that field. ArrowBeviour blinks through a chain of fades
 * that WheelController starts when it is unblocked and cancels at a spin. PointerBehavior plays a
 * tick on request, and LampsPositions and SetTextPosition share Circle to place nodes evenly round
 * a centre.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>A ring of lamps round a wheel, lit over the lamps' own pictures in one of five ways; the mode can change at any time.</summary>
public class LampsController : Component
{
    public Sprite? lampOn;
    public List<Graphic> lampsOn = [];
    /// <summary>
    /// The number of overlays now lit; the Random mode uses it to limit how many burn at once.
    /// </summary>
    public int enabledCount;
    public bool cancel;
    public LampsFlash lampFlash = LampsFlash.Random;
    public LampsFlash lampFlashOld = LampsFlash.Random;

    public bool IndexOk(int i) => i >= 0 && i < lampsOn.Count;

    /// <summary>
    /// Lights one overlay for a single pulse. An active node marks a lamp as busy, so a lamp
    /// already lit, like an index out of range, is left alone and the callback runs at once.
    /// </summary>
    public void EnableLamp(int i, float lightDuration, Action? completeCallBack)
    {
        if (!IndexOk(i) || lampsOn[i].Node.Active)
        {
            completeCallBack?.Invoke();
            return;
        }
        var lamp = lampsOn[i];
        lamp.Node.Active = true;
        enabledCount++;
        SimpleTween.Value(Node, 0, 1, 1.2f * lightDuration)
            .SetOnUpdate((float v) =>
            {
                // Alpha rises over the first tenth, holds at 1 and falls over the last tenth: v =
                // 0.05 gives 0.5, v = 0.5 gives 5, clamped to 1, and v = 0.95 gives 0.5. For a
                // lightDuration of 1 the pulse takes 1.2 s, with about 0.96 s at full light.
                if (lamp.IsAlive)
                    lamp.Color = Color.White.WithAlpha(Math.Clamp(v <= 0.1f ? 10 * v : 10 * (1 - v), 0, 1));
            })
            .AddCompleteCallBack(() =>
            {
                if (lamp.IsAlive)
                {
                    lamp.Color = Color.White.WithAlpha(0);
                    lamp.Node.Active = false;
                }
                enabledCount--;
                completeCallBack?.Invoke();
            });
    }

    public void EnableAll() => SetAll(true);

    public void DisableAll() => SetAll(false);

    /// <summary>
    /// Ends the flashing for good: the routine stops at its next check of the flag, and this class
    /// does not set the flag back.
    /// </summary>
    public void CancelTween()
    {
        cancel = true;
        SimpleTween.Cancel(Node, true);
    }

    protected override void OnStart()
    {
        enabledCount = 0;
        // Overlays already listed are used as they are; they are built only for an empty list.
        if (lampsOn.Count == 0 && lampOn is not null)
        {
            foreach (var lamp in Lamps())
            {
                var overlay = new Node(Node.Name + "On");
                // The overlay gets the lamp's world scale while it stands directly under the
                // scene, then moves under the lamp with its world size kept. Set after the move,
                // the same scale would be multiplied by that of the lamp.
                overlay.LocalScale = lamp.Node.WorldScale;
                Stage.Current.Scene.AddChild(overlay);
                overlay.SetParent(lamp.Node, keepWorld: true);
                overlay.LocalPosition = Vector3.Zero;
                lampsOn.Add(Overlay(overlay, lamp));
            }
        }
        DisableAll();
        Run(Flashing());
    }

    protected override void OnDestroy() => CancelTween();

    /// <summary>The lamps the lit overlays go on.</summary>
    protected virtual IEnumerable<Graphic> Lamps() => GetAllInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>A lit overlay on <paramref name="lamp"/>, drawn one step above it.</summary>
    protected virtual Graphic Overlay(Node overlay, Graphic lamp) =>
        overlay.Add(new SpriteRenderer { Sprite = lampOn, SortingLayer = lamp.SortingLayer, SortingOrder = lamp.SortingOrder + 1 });

    private IEnumerator Flashing()
    {
        while (!cancel)
        {
            // A new mode starts from dark lamps, with the pulses of the old one cancelled. The
            // change is seen only between passes, so a Sequence over 20 lamps finishes its lap of
            // about 1 s first.
            if (lampFlash != lampFlashOld)
            {
                DisableAll();
                yield return Wait.Seconds(0.02f);
            }
            var mode = lampFlash;
            switch (mode)
            {
                case LampsFlash.Random:
                    // The check comes before one lamp is added, so at most five burn at once.
                    // Drawing a lamp that is already lit adds nothing on this pass.
                    if (enabledCount <= 4 && lampsOn.Count > 0)
                        EnableLamp(Rng.Range(0, lampsOn.Count), Rng.Range(1, 4), null);
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.All:
                    for (var i = 0; i < lampsOn.Count; i++)
                        EnableLamp(i, 1, null);
                    // The pulses last 1.2 s, which leaves about 0.3 s of dark between two flashes.
                    yield return Wait.Seconds(1.5f);
                    break;
                case LampsFlash.Sequence:
                    for (var i = 0; i < lampsOn.Count; i++)
                    {
                        // Each pulse lasts 0.36 s and the next lamp follows after 0.05 s, so a
                        // trail of about seven lamps runs round the ring.
                        EnableLamp(i, 0.3f, null);
                        yield return Wait.Seconds(0.05f);
                    }
                    yield return Wait.Seconds(0.05f);
                    break;
                case LampsFlash.NoneEnabled:
                    // Despite its name this mode keeps the lamps lit steadily. They are switched
                    // on when the mode begins, and again if none is found active.
                    if (lampFlashOld != LampsFlash.NoneEnabled || !lampsOn.Exists(l => l.Node.Active))
                        EnableAll();
                    yield return Wait.Seconds(0.05f);
                    break;
                // Stays dark: DisableAll has already put the lamps out at the change of mode.
                case LampsFlash.NoneDisabled:
                    yield return Wait.Seconds(0.05f);
                    break;
                default:
                    // The wait is needed here too, as a pass without one would loop without ever
                    // giving control back. Because continue skips the line that records the mode,
                    // the lamps are put out again on each pass.
                    yield return Wait.Seconds(0.05f);
                    continue;
            }
            lampFlashOld = mode;
        }
    }

    private void SetAll(bool on)
    {
        SimpleTween.Cancel(Node, true);
        foreach (var lamp in lampsOn)
        {
            if (!lamp.IsAlive)
                continue;
            lamp.Color = Color.White.WithAlpha(on ? 1 : 0);
            lamp.Node.Active = on;
        }
        // Assigned outright and last, so that a count lowered by pulses ending during the cancel
        // does not remain.
        enabledCount = on ? lampsOn.Count : 0;
    }
}

/// <summary>The lamps of a wheel drawn in the interface: the overlays are images, drawn in the order of the tree.</summary>
public class LampsControllerGUI : LampsController
{
    protected override IEnumerable<Graphic> Lamps() => GetAllInChildren<Image>(includeInactive: true);

    protected override Graphic Overlay(Node overlay, Graphic lamp)
    {
        overlay.SizeDelta = lamp.Node.SizeDelta;
        // The overlay covers the lamp, so it is kept from catching taps.
        return overlay.Add(new Image { Sprite = lampOn, RaycastTarget = false });
    }
}

/// <summary>An arrow that blinks on the wheel's spin button while the wheel waits for the player.</summary>
public class ArrowBeviour : Component
{
    public bool showArrow = true;
    public EaseAnim ease = EaseAnim.EaseInElastic;
    public float fadeTime = 0.25f;
    public float stayTime = 0.8f;
    public SpriteRenderer? sR;
    public TweenSeq? tS;

    public void Show(int count, float delay)
    {
        sR ??= Get<SpriteRenderer>();
        // A blink already running is left to finish; tS is null only when none is.
        if (!showArrow || tS is not null || sR is null)
            return;
        sR.Color = Color.White.WithAlpha(0);
        ArrowTween(count, delay, null);
    }

    /// <summary>
    /// Each blink waits delay, fades in, stays for stayTime and fades out. With the default times,
    /// a count of 2 and a delay of 0.1 it takes 2 * (0.1 + 0.25 + 0.8 + 0.25) = 2.8 s. A count of 0
    /// goes straight to the closing step.
    /// </summary>
    public void ArrowTween(int count, float delay, Action? completeCallBack)
    {
        var seq = tS = new TweenSeq();
        for (var i = 0; i < count; i++)
        {
            seq.Add(next => Fade(0, 1, delay, next));
            seq.Add(next => Fade(1, 0, stayTime, next));
        }
        seq.Add(next =>
        {
            Clear();
            tS = null;
            completeCallBack?.Invoke();
            next();
        });
        seq.Start();
    }

    public void CancelTween()
    {
        if (!IsAlive)
            return;
        tS?.Break();
        // Does what the closing step would have done; with tS left set, Show would return early
        // from then on.
        tS = null;
        SimpleTween.Cancel(Node, false);
        Clear();
    }

    protected override void OnDestroy() => CancelTween();

    private void Fade(float from, float to, float after, Action next) =>
        SimpleTween.Value(Node, from, to, fadeTime).SetDelay(after).SetEase(ease)
            .SetOnUpdate((float v) =>
            {
                if (sR is { IsAlive: true } arrow)
                    arrow.Color = Color.White.WithAlpha(v);
            })
            .AddCompleteCallBack(next);

    private void Clear()
    {
        if (sR is { IsAlive: true } arrow)
            arrow.Color = Color.White.WithAlpha(0);
    }
}

/// <summary>The wheel's pointer: ticks as each sector's peg passes under it, dropping a tick while the last still sounds.</summary>
public class PointerBehavior : Component
{
    public SoundItem? pointerHit;
    public AudioSource? audioSource;

    public void Hithandler()
    {
        if (pointerHit is not null && audioSource is { IsPlaying: false } source)
            source.Play();
    }

    protected override void OnStart()
    {
        audioSource = Get<AudioSource>();
        // Without a source or a sound nothing is set up, and Hithandler then stays silent.
        if (audioSource is null || pointerHit is null)
            return;
        audioSource.Volume = SoundMaster.Instance?.Volume ?? 1;
        audioSource.Clip = pointerHit;
    }
}

/// <summary>Places its lamps on a circle round itself, half a sector out of step with the sectors.</summary>
public class LampsPositions : Component
{
    public float dist = 7;

    public void SetPostion()
    {
        Node.LocalPosition = Vector3.Zero;
        // The list is fixed before Circle moves the nodes, since moving them changes the tree
        // being walked. The whole subtree is taken, so a nested node gets a place of its own and
        // ends up directly under this one.
        var items = Node.Subtree(includeInactive: true).Where(n => n != Node).ToList();
        Circle(Node, items, dist, half: true);
    }

    internal static void Circle(Node centre, List<Node> items, float dist, bool half)
    {
        // Max avoids a division by zero for an empty list.
        var s = 360f / Math.Max(items.Count, 1);
        for (var i = 0; i < items.Count; i++)
        {
            // Angles start straight up at 90 degrees and fall, which is clockwise. Eight items are
            // 45 degrees apart: 90, 45, 0 and so on, or 67.5, 22.5, -22.5 with half set.
            var a = 90 - (half ? s / 2 : 0) - s * i;
            var rad = float.DegreesToRadians(a);
            var item = items[i];
            item.SetParent(Stage.Current.Scene, keepWorld: true);
            item.Position = centre.Position + dist * new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
            item.SetParent(centre, keepWorld: true);
            // Set after the move back under the centre, because it is relative to it: the item's
            // own x axis then points outwards.
            item.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);
        }
    }
}

/// <summary>Places the wheel's sectors on a circle round itself, the first straight above and the others clockwise.</summary>
public class SetTextPosition : Component
{
    public float dist = 2.5f;

    public void SetPostion() =>
        LampsPositions.Circle(Node, [.. GetAllInChildren<Sector>(includeInactive: true).Select(s => s.Node)], dist, half: false);
}

/// <summary>Fixed log lines for a scene's sector events.</summary>
public class WheelEvent : Component
{
    public void TestEvent_1() => Log.Info("Test Event _1");

    public void HitEvent_2500000() => Log.Info("Hit Event 2 500 000");

    public void HitEvent_10000000() => Log.Info("Hit Event 10 000 000");

    public void ResultEvent() => Log.Info("Result event");

    public void CloseWheel()
    {
    }
}
