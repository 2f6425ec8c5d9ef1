namespace Slots.Kit;

/// <summary>
/// The colours of one machine of the slot hall, inside the gold frame that they all share. Each card rank wears its own colour, so
/// that the low symbols are told apart at a glance. A big win wears the theme's own colour; mega, epic, free games and jackpot
/// wear the same purple, red, green and gold in every machine.
/// </summary>
public sealed record SlotPalette(
    string Theme,
    (string Top, string Bottom, string Edge)[] Ranks,
    (string Top, string Bottom, string Edge) Plate,
    (string Top, string Bottom, string Edge) Rich,
    string Deep,
    string Glow,
    (string Top, string Bottom, string Edge) BigWin)
{
    public static readonly SlotPalette Egypt = new(
        "Egypt",
        [
            ("#8FD8FF", "#1F5FC4", "#0B2A66"), ("#8CF0D0", "#16A081", "#064A3B"), ("#FFC27A", "#D9731F", "#6B3207"),
            ("#FF97A6", "#C4304A", "#5C0F1E"), ("#DDBBFF", "#7B3FD1", "#34106B"), ("#FFF1B8", "#E0A93B", "#7A4A0C"),
        ],
        Plate: ("#F6E2B3", "#C99B5E", "#8A5A14"),
        Rich: ("#3F7FE0", "#132E7A", "#0A1B4D"),
        Deep: "#10245C",
        Glow: "#FFD66B",
        BigWin: ("#8FD8FF", "#1F5FC4", "#0B2A66"));

    public static readonly SlotPalette China = new(
        "China",
        [
            ("#9EF0C4", "#1C9E63", "#08472B"), ("#8ED0FF", "#2F6FD0", "#102F66"), ("#FFE08A", "#E89A1C", "#6E4205"),
            ("#FFA4A4", "#D42A36", "#5E0C14"), ("#E8B8FF", "#9343C9", "#3E1260"), ("#FFF4C2", "#E3AE3E", "#7A4A0C"),
        ],
        Plate: ("#E43B45", "#7E0E1C", "#4A0610"),
        Rich: ("#2FB37C", "#0D5A3A", "#06331F"),
        Deep: "#5A0A16",
        Glow: "#FFCF5A",
        BigWin: ("#8CE8E0", "#0F8C8C", "#043C3C"));

    public static readonly SlotPalette Greek = new(
        "Greek",
        [
            ("#9FD7FF", "#2A74C9", "#0E2F5C"), ("#B7EE9A", "#4E9A2E", "#1F4510"), ("#FFD0A0", "#C9762E", "#5E300A"),
            ("#FFB0C0", "#C23A5E", "#561026"), ("#D4C4FF", "#6A56D0", "#2A1C66"), ("#FFF3C4", "#DDAA40", "#7A4A0C"),
        ],
        Plate: ("#FFFFFF", "#CFC8BA", "#7D7668"),
        Rich: ("#3B8BE0", "#123F86", "#0A2450"),
        Deep: "#0E2F5C",
        Glow: "#FFF0B0",
        BigWin: ("#9FD7FF", "#2A74C9", "#0E2F5C"));

    public static readonly SlotPalette Halloween = new(
        "Halloween",
        [
            ("#C8F58A", "#5FA82A", "#24450C"), ("#D9B0FF", "#8A3FD6", "#360F66"), ("#FFC77A", "#E8701C", "#6A2A05"),
            ("#A8F0FF", "#2A9CC4", "#0C3F55"), ("#FF9CC8", "#C42E7A", "#560C33"), ("#FFF0B0", "#E3A83A", "#7A4A0C"),
        ],
        Plate: ("#FBF6DA", "#C9C08A", "#6E6840"),
        Rich: ("#8C4BE0", "#3A1480", "#200A4A"),
        Deep: "#1E0C40",
        Glow: "#FF9A2E",
        BigWin: ("#FFC77A", "#E8701C", "#6A2A05"));

    public static readonly SlotPalette[] All = [Egypt, China, Greek, Halloween];

    public static SlotPalette? Of(string theme) => Array.Find(All, palette => palette.Theme == theme);
}
