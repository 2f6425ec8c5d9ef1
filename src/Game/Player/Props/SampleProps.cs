namespace Game.Player;

/// <summary>Believable props for the screens' samples.</summary>
internal static class SampleProps
{
    public static void Fill(params UserPropEntity[] props) => UserPropDataComponent.Instance.Adopt([.. props]);

    /// <summary>Signs the sample player in with the shipped catalogue of props, in place of any that another sample put there.</summary>
    public static void SignInWithShippedCatalogue()
    {
        Lobby.LobbySamples.SignIn();
        GlobalVariable.RefreshClientConfig();
    }
}
