using Engine;

namespace Platform;

/// <summary>
/// The stand-ins' controls for testing the client's side of a failure, such as a purchase or a sign-in that fails. A player sees
/// only the plain choice; a developer asks for them with the switch on the command line.
/// </summary>
public static class TestControls
{
    public const string Switch = "--test-controls";

    public const string Description = "Show the practice stand-ins' test controls, such as a sign-in or a purchase that fails.";

    public static bool Shown => App.Arguments.Contains(Switch, StringComparer.Ordinal);

    /// <summary>The row of buttons as given, without those that are test controls unless they are asked for.</summary>
    internal static Node[] Only(params (Node Button, bool IsTestControl)[] buttons) =>
        [.. buttons.Where(button => Shown || !button.IsTestControl).Select(button => button.Button)];
}
