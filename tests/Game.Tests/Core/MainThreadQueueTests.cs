namespace Game.Tests.Core;

public sealed class MainThreadQueueTests : StageTest
{
    /// <summary>An action that throws is logged; the others of its frame, both those for the next frame and those due, still run.</summary>
    [Fact]
    public void One_failing_action_does_not_drop_the_rest_of_its_frame()
    {
        ExpectExceptions = true;
        var queue = new MainThreadQueue();
        var ran = new List<string>();
        queue.Add(() => ran.Add("first"));
        queue.Add(() => throw new InvalidOperationException("broken"));
        queue.Add(() => ran.Add("third"));
        queue.Add(() => throw new InvalidOperationException("broken later"), 0.05f);
        queue.Add(() => ran.Add("due"), 0.05f);

        Tick(2);
        queue.Run();

        Assert.Equal(["first", "third", "due"], ran);
        Assert.Equal(["broken", "broken later"], Logged(LogLevel.Exception).Select(entry => entry.Message));
        queue.Run();
        Assert.Equal(3, ran.Count);
    }
}
