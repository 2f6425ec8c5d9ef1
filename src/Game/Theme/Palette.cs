/*
 * Keeps the colours that the screens share in static readonly fields, which are set once when the
 * class is initialised and cannot be reassigned afterwards. Drawing code reads them straight from
 * here as tints for images, labels and lines, so changing one value recolours each place that
 * names it. Six hex digits give red, green and blue alone; a fourth pair adds transparency.
 */
namespace Game.Theme;

/// <summary>The colours of a private card room at night. Gradients are <see cref="Surface"/>s.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex("#0B0A1F");
    public static readonly Color Indigo = Color.Hex("#1B1740");
    public static readonly Color Panel = Color.Hex("#262057");
    public static readonly Color PanelDark = Color.Hex("#1A1642");
    public static readonly Color Raised = Color.Hex("#332B70");
    public static readonly Color Line = Color.Hex("#5A4FA8");

    public static readonly Color GoldLight = Color.Hex("#FFE9A8");
    public static readonly Color Gold = Color.Hex("#F7D074");
    public static readonly Color GoldDark = Color.Hex("#E0A93B");
    public static readonly Color GoldEdge = Color.Hex("#8A5A14");

    public static readonly Color Main = Color.Hex("#3DD68C");
    public static readonly Color MainDark = Color.Hex("#12925A");
    public static readonly Color Second = Color.Hex("#5B8CFF");
    public static readonly Color SecondDark = Color.Hex("#3355CC");
    public static readonly Color Danger = Color.Hex("#FF6B6B");
    public static readonly Color DangerDark = Color.Hex("#C62F45");

    public static readonly Color Text = Color.White;
    public static readonly Color Quiet = Color.Hex("#B9B3E6");
    public static readonly Color Muted = Color.Hex("#7F78B5");
    public static readonly Color TextOnGold = Color.Hex("#43280A");

    /// <summary>What lies between a dialog and the screen behind it.</summary>
    public static readonly Color Dim = Color.Hex("#05040FC4");
    /// <summary>
    /// The last pair of digits is alpha: hexadecimal 66 is 102 of 255, so this is black at 40 per
    /// cent.
    /// </summary>
    public static readonly Color Shadow = Color.Hex("#00000066");
}
