using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Graphics;
using Engine.Sound;
using Engine.Tests.Widgets;
using Engine.Widgets;

namespace Engine.Tests.Scene;

/// <summary>
/// A screen at rest costs the collector nothing: its components run their hooks, routines wait a frame or a pause, a repeating call and a looping
/// tween go on, an eye blinks and a page's dots take turns, music streams, and the frame is laid out and painted, all without allocating.
/// </summary>
[Collection(nameof(AllocationCounting))]
public sealed class StillFrameTests : WidgetTest
{
    private static readonly SoundClip Tune = new(1f, () => [.. Enumerable.Range(0, Mixer.SampleRate).Select(i => MathF.Sin(i * 0.05f) * 0.2f)]);

    [Fact]
    public void AFrameOfAStillScreenAllocatesNothing()
    {
        var counter = new Counter();
        var pulse = Box(100, 100, new Image());
        var eye = Box(20, 10, new Image()).With(Box(5, 5, new Image()));
        var dots = new ToggleGroup();
        var (first, second) = (new Toggle { Group = dots, IsOn = true }, new Toggle { Group = dots });
        Node Dot(Toggle toggle) => Box(10, 10, toggle).With(toggle.OnMark = Box(10, 10, new Image()), toggle.OffMark = Box(10, 10, new Image()));
        // A template's action and a listener added by code, delivered together.
        first.OnShow.Bind(_ => counter.Shows++);
        first.OnShow.Add(_ => counter.Shows++);
        Show(Box(1920, 1080, new Canvas()).With(
            Box(0, 0, new RowLayout { Spacing = 10 }).With(
                Box(200, 60, new Label { Text = "<b>Lobby</b> 1,250 <color=gold>筹码</color>", Outline = true }),
                Box(200, 60, new Label { Text = "A longer line that does not fit in its box", Overflow = TextOverflow.Ellipsis }),
                pulse),
            Box(400, 200, new RectMask()).With(Box(300, 80, new Image { Color = new Color(0, 1, 0, 0.5f) })),
            Box(100, 20, new Image()).With(eye),
            Box(40, 10, dots).With(Dot(first), Dot(second)),
            Box(10, 10, counter)));
        counter.Run(counter.Waiting());
        counter.Run(counter.Pausing());
        counter.Every(0, counter.Count);
        counter.Every(0.1f, () =>
        {
            eye.Active = !eye.Active;
            (eye.Active ? first : second).IsOn = true;
            counter.Blinks++;
        });
        pulse.MoveAnchoredTo(new Vector2(50, 0), 1).Loop(yoyo: true);

        var mixer = Stage.Service<Mixer>();
        mixer.Add(new SoundItem("Tune", Tune, Loop: true));
        mixer.PlayMusic("Tune");
        var samples = new short[Mixer.SampleRate / 30 * Mixer.Channels];

        var painter = Painter.Of(Stage);
        for (var i = 0; i < 5; i++)
            Frame(painter, samples);
        painter.Finish();
        Frame(painter, samples);

        Assert.Equal(0, AllocationCounting.BytesAllocatedBy(() =>
        {
            for (var i = 0; i < 60; i++)
                Frame(painter, samples);
        }));

        // It was not still for want of running: every frame's work was done.
        Assert.True(
            counter.Updates > 60 && counter.Calls > 60 && counter.Waits > 60 && counter.Pauses > 20 && counter.Blinks > 10 && counter.Shows > 20,
            $"{counter.Updates} {counter.Calls} {counter.Waits} {counter.Pauses} {counter.Blinks} {counter.Shows}");
        Assert.NotEqual(0, samples.Max());
    }

    /// <summary>
    /// The runtime's shared pool can be emptied at any time: a full collection under memory pressure drops what it holds, and other
    /// threads take from it. A blinking eye and a page's dots then still switch without allocating.
    /// </summary>
    [Fact]
    public void NodesAndDotsSwitchWithoutAllocatingOnceTheSharedPoolIsEmpty()
    {
        var eye = Box(20, 10, new Image()).With(Box(5, 5, new Image()).With(Box(2, 2, new Image())), Box(5, 5, new Image()));
        var dots = new ToggleGroup();
        var toggles = Enumerable.Range(0, 3).Select(_ => new Toggle { Group = dots }).ToArray();
        Show(Box(1920, 1080, new Canvas()).With(Box(100, 20, new Image()).With(eye), Box(40, 10, dots).With([.. toggles.Select(toggle => Box(10, 10, toggle))])));
        var blinks = 0;
        void Blink()
        {
            eye.Active = !eye.Active;
            toggles[blinks++ % toggles.Length].IsOn = true;
        }
        for (var i = 0; i < 6; i++)
            Blink();

        var taken = EmptySharedPools();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 6; i++)
            Blink();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        GC.KeepAlive(taken);
    }

    /// <summary>
    /// A pointer left at rest over content that moves under it (a banner's pages, a marquee) hovers another node now and then; that
    /// makes nothing while none of the nodes handles the pointer coming or going.
    /// </summary>
    [Fact]
    public void APointerAtRestOverContentThatComesAndGoesAllocatesNothing()
    {
        var page = Box(200, 200, new Image()).With(Box(100, 100, new Image()));
        var strip = Box(400, 400, new Image()).With(page);
        Show(Box(1920, 1080, new Canvas()).With(strip));
        Tick();
        var pixel = HitTest.ToPixel(page, page.Rect.Center);
        Stage.Service<InputFeed>().MovePointer(pixel);
        Tick();
        void Turn()
        {
            page.Active = !page.Active;
            Tick();
        }
        for (var i = 0; i < 4; i++)
            Turn();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            Turn();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(HitTest.Top(pixel)?.IsWithin(page) == true, "The pointer is not over the page.");
    }

    // Takes every array that the shared pools of nodes and toggles hold, at each length the copies use, as a trim would drop them.
    private static List<Array> EmptySharedPools()
    {
        List<Array> taken = [];
        for (var length = 16; length <= 256; length *= 2)
        {
            for (var i = 0; i < 64; i++)
            {
                taken.Add(System.Buffers.ArrayPool<Node>.Shared.Rent(length));
                taken.Add(System.Buffers.ArrayPool<Toggle>.Shared.Rent(length));
            }
        }
        return taken;
    }

    [Fact]
    public void ALabelGivenANewTextLaysItOutAgainForLessThanTheTextItselfCosts()
    {
        var label = new Label { Text = "05:00" };
        Show(Box(200, 60, label));
        string[] texts = [.. Enumerable.Range(0, 20).Select(i => $"04:{59 - i:00}"), "筹码 04:38"];
        foreach (var text in texts)
        {
            label.Text = text;
            label.Measure(float.PositiveInfinity);
        }

        var widths = new float[texts.Length];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < texts.Length; i++)
        {
            label.Text = texts[texts.Length - 1 - i];
            widths[i] = label.Measure(float.PositiveInfinity).X;
        }
        // A count-down's new string is some 32 bytes; shaping and placing it used to cost over ten times that.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, texts.Length * 32);
        Assert.All(widths, width => Assert.InRange(width, 40, 200));
    }

    private void Frame(Painter painter, short[] samples)
    {
        Tick();
        Stage.Service<Mixer>().Read(samples);
        painter.Paint(Stage, Screen.Reference);
    }

    private sealed class Counter : Component
    {
        public int Updates { get; private set; }
        public int Calls { get; private set; }
        public int Waits { get; private set; }
        public int Pauses { get; private set; }
        public int Blinks { get; set; }
        public int Shows { get; set; }

        public void Count() => Calls++;

        public IEnumerator Waiting()
        {
            while (true)
            {
                Waits++;
                yield return null;
            }
        }

        public IEnumerator Pausing()
        {
            while (true)
            {
                Pauses++;
                yield return Wait.Seconds(0.05f);
            }
        }

        protected override void OnUpdate() => Updates++;
    }
}
