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
        return lobby;
    }
}
