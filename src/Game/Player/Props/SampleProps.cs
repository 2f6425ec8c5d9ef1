namespace Game.Player;

/// <summary>Believable props for the screens' samples.</summary>
internal static class SampleProps
{
    public static void Fill(params UserPropEntity[] props) => UserPropDataComponent.Instance.Adopt([.. props]);
}
