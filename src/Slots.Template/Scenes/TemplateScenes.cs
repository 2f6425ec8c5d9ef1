namespace Varnel;

/// <summary>The game's scenes by number: the lobby first, then one scene per machine.</summary>
public static class TemplateScenes
{
    public const string Lobby = "Varnel/Lobby";

    /// <summary>Every machine's jackpot and the amount it starts from.</summary>
    public const string JackpotName = "Grand";
    public const long JackpotStart = 1_000;

    /// <summary>A machine of the lobby: its theme, the level from which it opens, and its scene's key.</summary>
    public sealed record Machine(string Theme, int Level)
    {
        public string Scene => "Varnel/" + Theme;
        public string Title => Theme.ToUpperInvariant();

        /// <summary>The machine's id, which keys its jackpot: "slot1" to "slot4" in the order of the kit's themes.</summary>
        public string Id => "slot" + (SlotArt.Themes.ToList().IndexOf(Theme) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public static readonly IReadOnlyList<Machine> Machines = [new("Egypt", 0), new("China", 0), new("Greek", 3), new("Halloween", 5)];

    /// <summary>The list that loads by number read from; the game sets it as it starts.</summary>
    public static IReadOnlyList<string> Numbered { get; } = [Lobby, .. Machines.Select(m => m.Scene)];

    /// <summary>The scene number of a machine.</summary>
    public static int IndexOf(Machine machine) => Numbered.ToList().IndexOf(machine.Scene);
}
