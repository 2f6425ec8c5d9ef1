using Engine;
using Game.Lobby;
using Game.NewSlots;
using Game.Slots;

namespace Journeys.Harness;

/// <summary>
/// The careless player of <see cref="Explorer"/> at the slot machines: from the lobby it goes to a machine by one of the ways a
/// player has (the chooser, the lobby's tiles, the mini slot, a local machine on the server's wallet), and at a machine it presses
/// SPIN more often than anything else, sometimes twice in a row. It counts the spins that a machine started to show, so a journey
/// can hold them against the bets the server received. Reached through <see cref="Client.Inside{T}"/>, like the explorer.
/// </summary>
internal static class SlotPlayer
{
    private static readonly string[] Themes = ["Egypt", "China", "Greek", "Halloween"];
    private static Random? _random;
    private static int _shown;
    private static bool _counting;
    private static int _next = -1;

    private static Random Random => _random ??= new(Explorer.Seed + 7);

    /// <summary>Starts counting the spins that a server-driven machine starts to show.</summary>
    public static int Count()
    {
        if (!_counting)
        {
            _counting = true;
            EventBus.Subscribe<SlotsEvent>(happened =>
            {
                if (happened.EventType == SlotsEventTypes.StartSpin)
                    _shown++;
            });
        }
        return 0;
    }

    /// <summary>How many spins the server-driven machines started to show since the counting began.</summary>
    public static int Shown() => _shown;

    /// <summary>True at a server-driven machine that shows no spin and waits for no reply.</summary>
    public static bool AtRest() => Scenes.Find<SlotsManager>() is { IsRunFinish: true, IsWinAnimationRunning: false } && !Scenes.IsLoading;

    /// <summary>True while any of the machines, or the mini slot, is what the player looks at.</summary>
    public static bool AtAMachine() =>
        Scenes.Find<SlotsManager>() is not null || Scenes.Current?.Contains("Slots/Local/", StringComparison.Ordinal) == true ||
        SlotDialog.Instance is { IsAlive: true, IsShown: true };

    /// <summary>
    /// One step towards a machine: in the chooser, its tile; in the lobby, the lobby's tile, the mini slot's button, the chooser's
    /// button or the developer's way into a local machine on the server's wallet. Says what it did.
    /// </summary>
    public static string GoToAMachine()
    {
        var machine = Random.Next(4);
        var tile = "Slot" + SlotManager.MACHINE_IDS[machine];
        if (Explorer.ShowsChooser())
            return Explorer.ClickNamed(tile) ? $"chose {Themes[machine]} in the chooser" : "waited for the chooser";
        switch (Random.Next(6))
        {
            case 0 when Explorer.ClickNamed(tile):
                return $"clicked the lobby's {Themes[machine]} tile";
            case 1 when Explorer.ClickNamed("Slots"):
                return "opened the mini slot";
            case 2:
                LocalSlotSwitch.Open(Themes[machine], hosted: true);
                return $"opened the local {Themes[machine]} on the server's wallet";
            default:
                return Explorer.ClickNamed("AllMachines") ? "opened the chooser" : "found no way to the machines";
        }
    }

    /// <summary>In the open chooser, the tile of the machine after the last one chosen this way, the four in turn.</summary>
    public static bool ChooseNext()
    {
        _next = (_next + 1) % Themes.Length;
        return Explorer.ClickNamed("Slot" + SlotManager.MACHINE_IDS[_next]);
    }

    /// <summary>At a machine: SPIN (now and then twice), else whatever the explorer pokes.</summary>
    public static string Play()
    {
        var spin = SpinButtons.FirstOrDefault(Explorer.IsClickable);
        if (spin is null || Random.Next(10) < 3)
            return Explorer.Poke();
        var twice = Random.Next(5) == 0;
        Explorer.ClickNamed(spin);
        if (twice)
            Explorer.ClickNamed(spin);
        return twice ? $"pressed {spin} twice" : $"pressed {spin}";
    }

    // The hall's machines, the local machines and the mini slot.
    private static readonly string[] SpinButtons = ["SpinBtn", "ButtonSpin", "Spin"];
}
