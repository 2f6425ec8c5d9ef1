using Engine.Widgets;

namespace Game.Init;

/// <summary>
/// Keeps a country picker's caption on the chosen dialling prefix, the text that goes out in front of the typed number. Opening the
/// list writes the country's name into the caption, and choosing the same country again changes nothing, so the name would stay.
/// </summary>
public sealed class PrefixCaption : Component
{
    private DropDown? _picker;

    /// <summary>"+" and the chosen country's dialling number; empty until a country is chosen.</summary>
    public string Prefix { get; private set; } = "";

    /// <summary>Chooses the prefix and shows it at once.</summary>
    public static void Show(DropDown picker, string prefix)
    {
        var caption = picker.Node.GetOrAdd<PrefixCaption>();
        caption._picker = picker;
        picker.CaptionText = caption.Prefix = prefix;
    }

    protected override void OnLateUpdate()
    {
        if (_picker is { IsExpanded: false } picker && Prefix.Length > 0 && picker.CaptionText != Prefix)
            picker.CaptionText = Prefix;
    }
}
