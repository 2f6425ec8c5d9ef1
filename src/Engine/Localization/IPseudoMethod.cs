namespace Engine.Localization;

/// <summary>A step that disguises texts in the pseudo-locale, to show which of them pass through translation.</summary>
public interface IPseudoMethod
{
    string Transform(string message);
}
