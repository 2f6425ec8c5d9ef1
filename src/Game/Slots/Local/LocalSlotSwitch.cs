using System.Collections;
using Game.NewSlots;
using SlotArt = global::Slots.Kit.SlotArt;

namespace Game.Slots;

/// <summary>
/// A developer's way into a local machine, which nothing in the game opens: "--local-slot THEME" opens the theme's local machine
/// once the lobby is up, on its own; with "--hosted" the app's host drives it and reports every spin to the server; with
/// "--converted" it is turned into a server-driven machine, which the server's "SlotRefresh" feeds and its "SlotBet" decides. With
/// "--force" the local machine's first spins land the outcomes named, so that a rare feature can be seen on purpose, and with
/// "--manual-stop" its reels turn until the spin button stops them.
/// </summary>
public static class LocalSlotSwitch
{
    public const string Switch = "--local-slot";
    public const string HostedSwitch = "--hosted";
    public const string Description = "Open a local slot machine (Egypt, China, Greek or Halloween) once the lobby is up.";
    public const string HostedDescription = "With --local-slot: the machine plays on the server's wallet, each spin reported.";
    public const string ConvertedSwitch = "--converted";
    public const string ConvertedDescription = "With --local-slot: the machine converted to a server-driven one, whose spins the server decides.";
    public const string ForceSwitch = "--force";
    public const string ManualStopSwitch = "--manual-stop";
    public const string ManualStopDescription = "With --local-slot: the reels turn until the spin button, which reads STOP, is pressed again.";

    /// <summary>The outcomes a local machine can be told to land, as the engine names them.</summary>
    public static readonly IReadOnlyList<string> Outcomes = ["loss", "win", "wild", "bigwin", "scatter", "freespins", "jackpot", "linesscatter"];

    public static string ForceDescription { get; } =
        "With --local-slot: its first spins land these outcomes in turn (" + string.Join(", ", Outcomes) + "), then chance decides.";

    /// <summary>The scene key of a theme's local machine, as the engine registers it.</summary>
    public static string SceneKey(string theme) => "Slots/Local/" + theme;

    /// <summary>
    /// The machine the arguments ask for: its theme, whether it is hosted and whether converted; none without the switch or with a
    /// theme it does not know.
    /// </summary>
    public static (string Theme, bool Hosted, bool Converted)? Chosen(IReadOnlyList<string> arguments)
    {
        var at = arguments.ToList().IndexOf(Switch);
        if (at < 0 || at + 1 >= arguments.Count)
            return null;
        var theme = SlotArt.Themes.FirstOrDefault(known => string.Equals(known, arguments[at + 1], StringComparison.OrdinalIgnoreCase));
        return theme is null ? null : (theme, arguments.Contains(HostedSwitch), arguments.Contains(ConvertedSwitch));
    }

    /// <summary>The outcomes "--force" names, comma-separated as typed; none without it.</summary>
    public static string? Forced(IReadOnlyList<string> arguments)
    {
        var at = arguments.ToList().IndexOf(ForceSwitch);
        return at >= 0 && at + 1 < arguments.Count ? arguments[at + 1] : null;
    }

    /// <summary>The first name in <paramref name="outcomes"/> that is not one of <see cref="Outcomes"/>; none when all are.</summary>
    public static string? UnknownOutcome(string outcomes) => outcomes
        .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .FirstOrDefault(name => !Outcomes.Contains(name.ToLowerInvariant()));

    /// <summary>Arranges for the chosen machine to open once the player reaches the lobby.</summary>
    public static void Install(Stage stage)
    {
        string[] arguments = [.. stage.Host.Arguments];
        if (Chosen(arguments) is { } chosen)
            stage.Post(() => MainLoop.Run(OpenInLobby(chosen.Theme, chosen.Hosted, chosen.Converted, Forced(arguments), arguments.Contains(ManualStopSwitch))));
    }

    /// <summary>
    /// Opens a theme's local machine; <paramref name="force"/> names outcomes its first spins land, as "--force" does, and
    /// <paramref name="manualStop"/> has its reels turn until they are stopped, as "--manual-stop" does.
    /// </summary>
    public static void Open(string theme, bool hosted, bool converted = false, string? force = null, bool manualStop = false)
    {
        var key = SceneKey(theme);
        var machineId = SlotManager.MACHINE_IDS[SlotArt.Themes.ToList().IndexOf(theme)];
        if (converted)
        {
            // Entered as the hall enters its machines, with the converted scene in place of the hall's own.
            UIUtil.ShowLoading();
            SlotsNet.Refresh(machineId, reply => Lobby.SlotNetManager.LoadGameInternal(ConvertedMachines.Key(theme), reply));
            return;
        }
        var engine = LocalEngine.Load();
        if (hosted)
        {
            var hostedLoad = SlotLocalManager.LoadGameInternal(key, machineId);
            MainLoop.Run(WhenOpen(engine, hostedLoad, machine => Arrange(machine, force, manualStop)));
            return;
        }
        MainLoop.Run(WhenOpen(engine, ResUtil.LoadScene(key, absolutePath: true), machine =>
        {
            // With no host to ask, the machine's lobby button leaves for the lobby itself.
            LocalEngine.AddHandler(machine, "ExitEvent", new Action(() => MainLoop.Run(SlotLocalManager.Exit())));
            Arrange(machine, force, manualStop);
        }));
    }

    /// <summary>What the developer's switches ask of the machine once it has started.</summary>
    private static void Arrange(object machine, string? force, bool manualStop)
    {
        if (force is not null && LocalEngine.Call(machine, "ForceOutcomes", force) is not true)
            Log.Error("The local machine knows no outcome among \"" + force + "\"");
        if (manualStop && LocalEngine.Get(machine, "controls") is { } controls)
            LocalEngine.Set(controls, "manualStop", true);
    }

    /// <summary>Hands the machine to <paramref name="ready"/> once it has started, unless its scene failed to load.</summary>
    private static IEnumerator WhenOpen(LocalEngine engine, SceneLoad load, Action<object> ready)
    {
        yield return load;
        object? machine;
        while ((machine = LocalEngine.GetStatic(engine.SlotController, "CurrentSlot")) is null && load.Succeeded)
            yield return null;
        if (machine is not null)
            ready(machine);
    }

    private static IEnumerator OpenInLobby(string theme, bool hosted, bool converted, string? force, bool manualStop)
    {
        while (!(GlobalVariable.IsInLobby && GlobalVariable.User is not null && !Scenes.IsLoading))
            yield return null;
        yield return Wait.Seconds(1);
        Open(theme, hosted, converted, force, manualStop);
    }
}
