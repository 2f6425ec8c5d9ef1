using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>Replaces everything but the placeholders of a text by stars.</summary>
public sealed partial class CustomPseudoLocalizationMethod : IPseudoMethod
{
    public string m_String = "*****";

    public string Transform(string message) => Fragments().Replace(message, part => part.Groups[1].Success ? part.Value : m_String);

    /// <summary>The text as the pseudo-locale shows it; this method serves unless others have been installed.</summary>
    internal static string Disguise(string text)
    {
        if (Localizer.Current.PseudoMethods is [] methods)
            methods.Add(new CustomPseudoLocalizationMethod());
        return Localizer.Current.Disguise(text);
    }

    [GeneratedRegex(@"(\{\d[^{}]*\})|(?:(?!\{\d[^{}]*\}).)+", RegexOptions.Singleline)]
    private static partial Regex Fragments();
}
