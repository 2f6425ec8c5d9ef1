namespace Bench;

/// <summary>Makes the returning player: a new installation signs in once through the practice provider and reaches the lobby.</summary>
internal sealed class SetupScript : ClientScript
{
    protected override IEnumerable<Func<bool>> Steps()
    {
        Step = "waiting for the sign-in";
        yield return () => Shows("Sign in with Google");
        Click("Continue");
        Step = "waiting for the first sign-in's welcome";
        yield return () => Shows("Congratulations");
        yield return Seconds(1);
        Click("OK");
        Step = "waiting for the lobby";
        yield return LobbyUsable;
        foreach (var step in CloseAutomaticDialogs())
            yield return step;
    }

    protected override void Finished()
    {
    }
}
