/*
 * Plays one drag between two nodes through the stage's input feed and checks which node hears
 * which pointer event, and in what order. Recorders on both nodes write to one shared list, so the
 * order across nodes can be compared as well as the order within each.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;

namespace Engine.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    private readonly List<string> _heard = [];

    private InputFeed Feed => Stage.Service<InputFeed>();

    [Fact]
    public void ADragFromOneNodeToAnotherDropsThereAndUpGoesToThePressedOneWithThePointersId()
    {
        var source = Show(Box(100, 100, new Image(), new Recorder("source", _heard)));
        // The nodes are 100 wide and end up 400 apart, so no pixel belongs to both and the drop
        // can only land on the target.
        var target = Show(Box(100, 100, new Image(), new Recorder("target", _heard)));
        (source.LocalPosition, target.LocalPosition) = (new(-200, 0, 0), new(200, 0, 0));
        Tick();

        Feed.MovePointer(HitTest.ToPixel(source, Vector2.Zero));
        Feed.Press();
        Tick();
        // Taken while the button is down, because the release below changes this state before the
        // assertions run.
        var pressedSeen = (Input.PointerPressed, Input.PointerHeld);
        Feed.MovePointer(HitTest.ToPixel(target, Vector2.Zero));
        Tick();
        Feed.Release();
        Tick();

        Assert.Equal((true, true), pressedSeen);
        Assert.False(Input.PointerHeld);
        // The up event goes to the pressed node although the pointer is over the target by then,
        // and the drop is heard before the source's end-drag. One pointer move yields one drag
        // entry.
        Assert.Equal(
            ["source down -1", "source begin-drag -1", "source drag -1", "source up -1", "target drop -1", "source end-drag -1"],
            _heard);
    }

    private sealed class Recorder(string name, List<string> heard)
        : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler, IDropHandler
    {
        public void OnPointerDown(PointerEvent pointer) => heard.Add($"{name} down {pointer.PointerId}");

        public void OnPointerUp(PointerEvent pointer) => heard.Add($"{name} up {pointer.PointerId}");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add($"{name} begin-drag {pointer.PointerId}");

        public void OnDrag(PointerEvent pointer) => heard.Add($"{name} drag {pointer.PointerId}");

        public void OnEndDrag(PointerEvent pointer) => heard.Add($"{name} end-drag {pointer.PointerId}");

        public void OnDrop(PointerEvent pointer) => heard.Add($"{name} drop {pointer.PointerId}");
    }
}
