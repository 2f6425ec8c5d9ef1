/*
 * Checks who hears a record raised on the EventBus when listeners come, go, throw, raise again or
 * belong to a destroyed component.
 */
namespace Engine.Tests.Scene;

public sealed class EventBusTests : StageTest
{
    private sealed record Dealt(int Card);

    [Fact]
    public void ListenersAddedOrRemovedDuringDeliveryTakeEffectFromTheNextRecord()
    {
        var heard = new List<string>();
        // Declared before First, which captures the variable and reads it only when the first
        // record arrives, after the assignment below.
        Action<Dealt>? second = null;
        void Late(Dealt dealt) => heard.Add($"late {dealt.Card}");
        void First(Dealt dealt)
        {
            heard.Add($"first {dealt.Card}");
            EventBus.Unsubscribe(second!);
            EventBus.Subscribe<Dealt>(Late);
        }
        second = dealt => heard.Add($"second {dealt.Card}");
        EventBus.Subscribe<Dealt>(First);
        EventBus.Subscribe(second);

        EventBus.Raise(new Dealt(1));
        EventBus.Unsubscribe<Dealt>(First);
        EventBus.Raise(new Dealt(2));

        // Removal works at once: "second 1" is missing although second was subscribed when the
        // record was raised. An addition waits for the next record, so Late hears only 2.
        Assert.Equal(["first 1", "late 2"], heard);
    }

    [Fact]
    public void DeliveryIsReentrantAndSurvivesAFailingListener()
    {
        var heard = new List<int>();
        EventBus.Subscribe<Dealt>(dealt =>
        {
            heard.Add(dealt.Card);
            if (dealt.Card < 3)
                EventBus.Raise(new Dealt(dealt.Card + 1));
        });
        EventBus.Subscribe<Dealt>(_ => throw new InvalidOperationException("No such card."));
        EventBus.Subscribe<Dealt>(dealt => heard.Add(-dealt.Card));

        EventBus.Raise(new Dealt(1));

        // Each nested Raise finishes before the outer one moves on, so the negatives come back in
        // reverse. The throwing listener fails once per record, which makes three errors.
        Assert.Equal([1, 2, 3, -3, -2, -1], heard);
        Assert.Equal(3, TakeErrors().Count);
    }

    [Fact]
    public void ADestroyedComponentNoLongerHears()
    {
        // The listener subscribes in OnCreate and has no unsubscribing code; destroying it is
        // enough to silence it.
        var listener = Node.Create("Listener").Add(new Listener());
        EventBus.Raise(new Dealt(1));
        listener.Node.DestroyNow();
        EventBus.Raise(new Dealt(2));

        Assert.Equal(["heard 1"], Heard);
    }

    private sealed class Listener : Component
    {
        protected override void OnCreate() => EventBus.Subscribe<Dealt>(Hear);

        private void Hear(Dealt dealt) => Journal.Write($"heard {dealt.Card}");
    }
}
