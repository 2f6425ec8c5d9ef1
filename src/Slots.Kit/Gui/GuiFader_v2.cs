/*
 * Animates a window through FadeIn and FadeOut, each of which picks fade, move or scale from
 * winOptions. Both first call Prepare, which records the fading elements once and supplies default
 * options, and then hand the work to Fade, Move or Scale. Those run one tween bound to this node,
 * so OnDestroy can cancel it, and report the end through a callback. On the way out the parts are
 * hidden before that callback runs, since it may destroy the window.
 */
namespace Slots.Kit;

/// <summary>Brings a window in and takes it out: by fading its elements, sliding its panel, or scaling the panel from an edge.</summary>
public class GuiFader_v2 : Component
{
    public WindowOpions? winOptions;
    public Node? backGround;
    public Node? guiPanel;
    public Node? guiMask;
    public Signal completeCallback_in = new();
    public Signal completeCallback_out = new();

    [NotCopied]
    public bool initialised;

    [NotCopied]
    public FaderObjectsRec? fObjectR;

    /// <summary>Where the panel stood when it last began to move in.</summary>
    public Vector3 startPosition;

    public void FadeIn(float tweenDelay, Action? completeCallBack)
    {
        // With neither background nor panel there is nothing to animate: Prepare has already run
        // the callback, and the signal is not raised.
        if (!Prepare(completeCallBack))
            return;
        guiMask?.Active = true;
        guiPanel?.Active = true;
        backGround?.Active = true;
        var options = winOptions!;
        void Done()
        {
            completeCallBack?.Invoke();
            completeCallback_in.Invoke();
        }
        switch (options.inAnim)
        {
            case WinAnimType.AlphaFade:
                Fade(0, 1, options.inFadeAnim.time, tweenDelay, options.inEase, Done);
                break;
            case WinAnimType.Move:
                Move(options.inMoveAnim, true, tweenDelay, options.inEase, Done);
                break;
            case WinAnimType.Scale:
                Scale(options.inScaleAnim, true, tweenDelay, options.inEase, Done);
                break;
            default:
                // An animation type without a case completes at once, and completeCallback_in is
                // not raised.
                completeCallBack?.Invoke();
                break;
        }
    }

    public void FadeOut(float tweenDelay, Action? completeCallBack)
    {
        if (!Prepare(completeCallBack))
            return;
        var options = winOptions!;
        void Done()
        {
            completeCallBack?.Invoke();
            completeCallback_out.Invoke();
        }
        switch (options.outAnim)
        {
            case WinAnimType.AlphaFade:
                // The roots must be active for the fade to be seen; they are switched off again
                // when it ends.
                fObjectR!.SetActive(true);
                Fade(1, 0, options.outFadeAnim.time, tweenDelay, options.outEase, () =>
                {
                    fObjectR.SetActive(false);
                    guiMask?.Active = false;
                    Done();
                });
                break;
            case WinAnimType.Move:
                Move(options.outMoveAnim, false, tweenDelay, options.outEase, () =>
                {
                    HideAll();
                    Done();
                });
                break;
            case WinAnimType.Scale:
                Scale(options.outScaleAnim, false, tweenDelay, options.outEase, () =>
                {
                    HideAll();
                    Done();
                });
                break;
            default:
                completeCallBack?.Invoke();
                break;
        }
    }

    protected override void OnDestroy() => SimpleTween.ForceCancel(Node);

    /// <summary>
    /// Returns false, after running the callback itself, when there is nothing to animate.
    /// Otherwise fObjectR and winOptions are non-null afterwards, which the callers rely on.
    /// </summary>
    private bool Prepare(Action? completeCallBack)
    {
        if (backGround is null && guiPanel is null)
        {
            completeCallBack?.Invoke();
            return false;
        }
        if (!initialised)
        {
            // Recording happens only once because it takes the current alphas as the full ones;
            // doing it again after a fade-out would record 0 and the window could not fade back
            // in.
            initialised = true;
            fObjectR = backGround is not null ? new FaderObjectsRec(backGround) : new FaderObjectsRec(guiPanel!);
            // A panel inside the background is already in its subtree, so only a separate panel is
            // added; otherwise its elements would be recorded twice.
            if (backGround is not null && guiPanel is not null && !guiPanel.IsWithin(backGround))
                fObjectR.Add(new FaderObjectsRec(guiPanel));
        }
        winOptions ??= new();
        return true;
    }

    private void HideAll()
    {
        guiPanel?.Active = false;
        backGround?.Active = false;
        guiMask?.Active = false;
    }

    private void Fade(float from, float to, float time, float delay, EaseAnim ease, Action done)
    {
        var faded = fObjectR!;
        // Applied at once and not on the first update, so the window does not show its old alpha
        // during the delay. The factor scales each element's recorded alpha: 0.5 on an element of
        // 0.8 gives 0.4.
        faded.SetAlpha(from);
        SimpleTween.Value(Node, from, to, time).SetDelay(delay).SetEase(ease).SetOnUpdate((float k) => faded.SetAlpha(k))
            .AddCompleteCallBack(done);
    }

    private void Move(MoveAnim move, bool moveIn, float delay, EaseAnim ease, Action done)
    {
        if (guiPanel is not { } panel)
        {
            done();
            return;
        }
        // Remembered so that a later move out with AsIs can bring the panel back here.
        if (moveIn)
            startPosition = panel.Position;
        var here = panel.Position;
        // AsIs on the way in targets the current position, so the panel stands still but the tween
        // still runs its time. A custom move in goes to the mask's position if the mask is used.
        // Other placements keep the panel's depth, and the panel stays put when Place returns
        // null.
        var target = move.toPosition switch
        {
            Position.AsIs => moveIn ? here : startPosition,
            Position.CustomPosition => moveIn && move.useMask && guiMask is not null ? guiMask.Position : move.customPosition,
            _ => WindowOpions.Place(move.toPosition, Node.WorldRect, panel.WorldRect.Size) is { } point ? new Vector3(point, here.Z) : here,
        };
        SimpleTween.Value(Node, here, target, move.time).SetDelay(delay).SetEase(ease).SetOnUpdate((Vector3 p) =>
        {
            if (panel.IsAlive)
                panel.Position = p;
        }).AddCompleteCallBack(done);
    }

    private void Scale(ScaleAnim scale, bool scaleIn, float delay, EaseAnim ease, Action done)
    {
        if (guiPanel is not { } panel)
        {
            done();
            return;
        }
        // Scale and rectangle are taken at full size, before Apply(from) can collapse the panel;
        // all later steps are worked out from them.
        var own = panel.LocalScale;
        var rect = panel.WorldRect;
        // CenterX, Top and Bottom collapse the height; CenterXY collapses everything, and the
        // remaining types collapse the width.
        var closed = scale.scaleType switch
        {
            ScaleType.CenterXY => Vector3.Zero,
            ScaleType.CenterX or ScaleType.Top or ScaleType.Bottom => own with { Y = 0, Z = 0 },
            _ => own with { X = 0, Z = 0 },
        };
        var (from, to) = scaleIn ? (closed, own) : (own, closed);
        void Apply(Vector3 s)
        {
            if (!panel.IsAlive)
                return;
            panel.LocalScale = s;
            // The share of full size on each axis, with 0 for an axis whose own scale is 0, to
            // avoid dividing by it.
            var (kx, ky) = (own.X != 0 ? s.X / own.X : 0, own.Y != 0 ? s.Y / own.Y : 0);
            var centre = panel.Position;
            // Moves the centre so that the named edge stays fixed. For Top with Max.Y 300, height
            // 200 and ky 0.5, the centre is 300 - 100 * 0.5 = 250; the panel is then 100 high, so
            // its top is still at 300.
            panel.Position = scale.scaleType switch
            {
                ScaleType.Top => centre with { Y = rect.Max.Y - rect.Height / 2 * ky },
                ScaleType.Bottom => centre with { Y = rect.Min.Y + rect.Height / 2 * ky },
                ScaleType.Left => centre with { X = rect.Min.X + rect.Width / 2 * kx },
                ScaleType.Right => centre with { X = rect.Max.X - rect.Width / 2 * kx },
                _ => centre,
            };
        }
        // Sets the first scale before the delay, so a panel scaling in does not show at full size
        // first.
        Apply(from);
        SimpleTween.Value(Node, from, to, scale.time).SetDelay(delay).SetEase(ease).SetOnUpdate(Apply).AddCompleteCallBack(done);
    }
}
