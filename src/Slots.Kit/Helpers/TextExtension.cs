using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Sets a text that may be missing.</summary>
public static class TextExtension
{
    public static void SetText(this Label? text, string value) => text?.Text = value;
}
