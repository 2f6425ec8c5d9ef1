/*
 * Links the slides into a ring and turns it by moving them all together. ShowGuiSlide finds the
 * shorter way to a slide and hands it to Steps, which chains single Step calls; Turning calls Step
 * directly when autoScroll is on. Each Step lays the row out again from current, shifts it, and
 * only then makes the target current. The moving flag is shared by both paths and keeps two steps
 * from overlapping. OnStart must have run first, as it sets length and the links.
 */
using System.Collections;

namespace Slots.Kit;

/// <summary>A carousel of slides that turns by itself or when asked, a step at a time.</summary>
public class GuiSlider : Component
{
    private const float FirstTurnDelay = 0.5f;

    public GuiSlide[] slides = [];
    public GuiSlide? current;
    public bool useSlideWidth = true;
    public bool autoScroll;
    [ShowIfTrue("autoScroll")]
    public float changeTime = 3;
    public float speed = 1000;
    public EaseAnim easeSlide;
    public int length;

    [NotCopied]
    public bool moving;

    public void ShowNextSlide() => ShowGuiSlide(current?.Next);

    public void ShowPrevSlide() => ShowGuiSlide(current?.Prev);

    public void ShowGuiSlide(GuiSlide? slide)
    {
        if (moving || slide is null || slide == current || current is null)
            return;
        var (ahead, behind) = (current, current);
        // Walks both ways at once, so the nearer side wins and a tie goes forward. With five
        // slides, from slide 0 to slide 3: after one step the ends are 1 and 4, after two they are
        // 2 and 3, so it turns two steps back. A slide outside the ring is not found and nothing
        // happens.
        for (var steps = 1; steps <= length; steps++)
        {
            (ahead, behind) = (ahead?.Next, behind?.Prev);
            var forward = ahead == slide;
            if (!forward && behind != slide)
                continue;
            Log.Info("slide steps: " + (forward ? steps : -steps));
            SetControlActivity(false);
            Steps(steps, forward, () => SetControlActivity(true));
            return;
        }
    }

    public void SetControlActivity(bool activity) => GuiController.SetControls(Node, activity);

    protected override void OnStart()
    {
        length = slides.Length;
        if (length < 2)
            return;
        for (var i = 0; i < length; i++)
        {
            // Adding length keeps the index from going negative: with four slides, slide 0 gets (0
            // + 4 - 1) % 4 = 3 as Prev.
            slides[i].Prev = slides[(i + length - 1) % length];
            slides[i].Next = slides[(i + 1) % length];
        }
        if (current is null)
        {
            current = slides[0];
            foreach (var s in slides)
                s.SetCurrentEvent.Invoke(s == current);
        }
        ShowMarkers();
        LayOut(current, length - 1, forward: true);
        Run(Turning());
    }

    /// <summary>Places <paramref name="count"/> slides after (or before) <paramref name="from"/> in a row.</summary>
    private void LayOut(GuiSlide from, int count, bool forward)
    {
        var placed = from;
        for (var i = 0; i < count; i++)
        {
            var next = forward ? placed.Next! : placed.Prev!;
            // The distance between centres: slides 400 and 200 wide stand 300 apart. Without
            // useSlideWidth each step is the width of this node.
            var step = useSlideWidth ? (forward ? next.GetDistToPrev() : next.GetDistToNext()) : Node.Width;
            next.SetAnchoredPosition(placed.AnchoredPosition + new Vector2(forward ? step : -step, 0));
            placed = next;
        }
    }

    /// <summary>
    /// Returns without calling done if a step is already running or there is no current slide.
    /// </summary>
    private void Step(bool forward, EaseAnim ease, Action done)
    {
        if (moving || current is null)
            return;
        moving = true;
        // Puts all the other slides on the side the turn comes from, so even the last slide of the
        // ring has its neighbour next to it.
        LayOut(current, length - 1, forward);
        var target = forward ? current.Next! : current.Prev!;
        // The shift that brings the target to where current stands now. Time follows from
        // distance: 600 units at speed 1000 take 0.6 seconds.
        var delta = current.AnchoredPosition - target.AnchoredPosition;
        var time = delta.Length() / speed;
        var group = new ParallelTween();
        foreach (var s in slides)
            group.Add(next => s.Move(delta, time, 0, ease, next));
        group.Start(() =>
        {
            // Must be cleared before done runs, because done may start the next Step of a
            // sequence, which would refuse while moving is true.
            moving = false;
            current = target;
            ShowMarkers();
            foreach (var s in slides)
                s.SetCurrentEvent.Invoke(s == current);
            done();
        });
    }

    private void Steps(int count, bool forward, Action callback)
    {
        if (moving || count < 1)
        {
            callback();
            return;
        }
        var sequence = new TweenSeq();
        for (var i = 0; i < count; i++)
        {
            // Only the last step uses easeSlide; the earlier ones are linear, so a turn of several
            // steps does not slow down at each slide.
            var ease = i == count - 1 ? easeSlide : EaseAnim.EaseLinear;
            sequence.Add(next => Step(forward, ease, next));
        }
        sequence.OnComplete(callback);
        sequence.Start();
    }

    private void ShowMarkers()
    {
        foreach (var s in slides)
            s.navi?.Active = s == current;
    }

    private IEnumerator Turning()
    {
        yield return Wait.Seconds(FirstTurnDelay);
        while (true)
        {
            if (autoScroll)
            {
                yield return Wait.Seconds(changeTime);
                var ended = false;
                Step(true, easeSlide, () => ended = true);
                // Step does not call back when another step is under way, so moving is tested as
                // well; the wait then ends with that other step.
                while (!ended && moving)
                    yield return Wait.NextFrame;
            }
            // Gives up the frame even when autoScroll is off; without it the loop would never
            // return. It also lets autoScroll be switched on later.
            yield return Wait.NextFrame;
        }
    }
}
