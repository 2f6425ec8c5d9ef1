namespace Game.Lobby;

/// <summary>The "Lobby" scene: its controller builds everything else.</summary>
internal static class LobbyScene
{
    public const string Key = ResUtil.ScenePath + GlobalVariable.LobbyScene;

    [Template(Key)]
    internal static Node Build() => new Node("Lobby").With(new Node("LobbyManager").Add(new LobbyManager()).Node);

    /// <summary>How soon after the lobby opens the sample's big win starts to scroll, so that it is well in view a few seconds later.</summary>
    private const float SampleWinSeconds = 0.3f;

    [Sample("Lobby")]
    internal static Node Sample()
    {
        var lobby = SampleScene();
        // The gallery has no server: let a big win scroll by, and fill the carousel once its own load has come back empty.
        MainLoop.After(SampleWinSeconds, () => RunningLightEvent.TriggerSlot(2_400_000, "LuckyAce"), lobby);
        MainLoop.After(BannerManager.FirstLoadDelay + 0.2f, () =>
            Stage.Current.Root.GetInChildren<BannerManager>(includeInactive: true)?.ShowItems(new(BannerManager.ItemTypes.Question, null), new(BannerManager.ItemTypes.ShopExt, LobbySamples.Offer)),
            lobby);
        return lobby;
    }

    /// <summary>The scene as a signed-in player opens it.</summary>
    [Sample(Key)]
    internal static Node SampleScene()
    {
        LobbySamples.SignIn();
        // A table's sample may have run before: the marquee offers its Join only at a table.
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        return Build();
    }
}
