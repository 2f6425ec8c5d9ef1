using Engine.Widgets;

namespace Game.Theme;

/// <summary>Clicks audibly when the player clicks a usable control of its node, and stays quiet when code changes the control.</summary>
public sealed class ClickSound : Component, IClickHandler
{
    public const string Item = "ButtonClick";

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Control>() is { IsUsable: true })
            Audio.Play(Item);
    }
}
