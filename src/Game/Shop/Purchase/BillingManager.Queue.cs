namespace Game.Shop;

public sealed partial class BillingManager
{
    private readonly MainThreadQueue _mainThread = new();

    /// <summary>Runs the action on the main thread in the next frame; safe from any thread.</summary>
    public void QueueOnMainThread(Action action) => _mainThread.Add(action);

    /// <summary>Runs the action on the main thread once <paramref name="time"/> seconds have passed; safe from any thread.</summary>
    public void QueueOnMainThread(Action action, float time) => _mainThread.Add(action, time);

    protected override void OnUpdate() => _mainThread.Run();
}
