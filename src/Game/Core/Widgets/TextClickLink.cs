using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>Opens the link of a rich text that the player taps; a tap beside the links does nothing.</summary>
public sealed class TextClickLink : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Get<Label>() is { } label && label.LinkAt(pointer.LocalPosition(Node)) is { } link)
            WebBrowserUtil.OpenNativeWebBrowser(link, false);
    }
}
