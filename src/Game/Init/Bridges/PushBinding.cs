namespace Game.Init;

/// <summary>The bridge to the push service, which has neither aliases nor a badge.</summary>
public static class PushBinding
{
    public static void Init()
    {
        if (PlatformServices.Current.Push is { } push)
            Log.Info(push.Register());
    }

    public static void SetAlias(string _) { }

    public static void DeleteAlias(string _) { }

    public static void ResetBadge() { }
}
