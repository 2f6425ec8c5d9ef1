namespace Game.Lobby;

/// <summary>The "Lobby" scene: its controller builds everything else.</summary>
internal static class LobbyScene
{
    public const string Key = ResUtil.ScenePath + GlobalVariable.LobbyScene;

    [Template(Key)]
    private static Node Build() => new Node("Lobby").With(new Node("LobbyManager").Add(new LobbyManager()).Node);

    [Sample("Lobby")]
    private static Node Sample()
    {
        LobbySamples.SignIn();
        var lobby = Build();
        // The gallery has no server: fill the carousel once its own load has come back empty, and let a big win scroll by.
        MainLoop.After(BannerManager.FirstLoadDelay + 0.2f, () =>
        {
            Stage.Current.Root.GetInChildren<BannerManager>(includeInactive: true)?.ShowItems(new(BannerManager.ItemTypes.Question, null), new(BannerManager.ItemTypes.ShopExt, LobbySamples.Offer));
            RunningLightEvent.TriggerSlot(2_400_000, "LuckyAce");
        }, lobby);
        return lobby;
    }
}
