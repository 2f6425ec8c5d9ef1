using System.Collections;
using SlotArt = global::Slots.Kit.SlotArt;

namespace Game.Slots;

/// <summary>
/// A developer's way into a local machine, which nothing in the game opens: "--local-slot THEME" opens the theme's local machine
/// once the lobby is up, on its own; with "--hosted" the app's host drives it and reports every spin to the server.
/// </summary>
public static class LocalSlotSwitch
{
    public const string Switch = "--local-slot";
    public const string HostedSwitch = "--hosted";
    public const string Description = "Open a local slot machine (Egypt, China, Greek or Halloween) once the lobby is up.";
    public const string HostedDescription = "With --local-slot: the machine plays on the server's wallet, each spin reported.";

    /// <summary>The scene key of a theme's local machine, as the engine registers it.</summary>
    public static string SceneKey(string theme) => "Slots/Local/" + theme;

    /// <summary>The machine the arguments ask for: its theme and whether it is hosted; none without the switch or with a theme it does not know.</summary>
    public static (string Theme, bool Hosted)? Chosen(IReadOnlyList<string> arguments)
    {
        var at = arguments.ToList().IndexOf(Switch);
        if (at < 0 || at + 1 >= arguments.Count)
            return null;
        var theme = SlotArt.Themes.FirstOrDefault(known => string.Equals(known, arguments[at + 1], StringComparison.OrdinalIgnoreCase));
        return theme is null ? null : (theme, arguments.Contains(HostedSwitch));
    }

    /// <summary>Arranges for the chosen machine to open once the player reaches the lobby.</summary>
    public static void Install(Stage stage)
    {
        if (Chosen([.. stage.Host.Arguments]) is { } chosen)
            stage.Post(() => MainLoop.Run(OpenInLobby(chosen.Theme, chosen.Hosted)));
    }

    public static void Open(string theme, bool hosted)
    {
        var key = SceneKey(theme);
        if (hosted)
        {
            SlotLocalManager.LoadGameInternal(key, SlotManager.MACHINE_IDS[SlotArt.Themes.ToList().IndexOf(theme)]);
            return;
        }
        Stage.Current.Catalog.Include(LocalEngine.ModuleFile);
        ResUtil.LoadScene(key, absolutePath: true);
    }

    private static IEnumerator OpenInLobby(string theme, bool hosted)
    {
        while (!(GlobalVariable.IsInLobby && GlobalVariable.User is not null && !Scenes.IsLoading))
            yield return null;
        yield return Wait.Seconds(1);
        Open(theme, hosted);
    }
}
