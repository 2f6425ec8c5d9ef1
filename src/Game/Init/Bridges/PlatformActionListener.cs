namespace Game.Init;

/// <summary>Takes one request's result from a provider, on any thread, and hands it to the caller in the next frame.</summary>
public sealed class PlatformActionListener(Action<JsonObject>? complete, Action? cancel = null, Action? error = null)
{
    /// <summary>The account data may hold the provider's token, so it stays out of the log.</summary>
    public void OnComplete(int code, string accountJson)
    {
        if (JsonUtil.FromJson<JsonObject>(accountJson) is not { } account)
        {
            OnError(code);
            return;
        }

        foreach (var (key, _) in account.Where(member => member.Value is null).ToArray())
            account.Remove(key);
        Deliver("onComplete", code, complete is null ? null : () => complete(account));
    }

    public void OnCancel(int code) => Deliver("onCancel", code, cancel);

    public void OnError(int code) => Deliver("onError", code, error);

    private static void Deliver(string result, int code, Action? callback)
    {
        Log.Info($"{nameof(PlatformActionListener)} {result} {code}");
        if (callback is not null)
            MainLoop.Post(callback);
    }
}
