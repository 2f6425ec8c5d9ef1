using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>An on/off button that flips as it is pressed (not released), then says so through <see cref="clickEvent"/>.</summary>
public class ToggleButton : Component, IPointerDownHandler
{
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Label? onOffText;
    public string onText = "";
    public string offText = "";
    public Node? onObject;
    public Node? offObject;
    public Signal clickEvent = new();
    public bool isOn;
    public Image? image;

    /// <summary>Writing stores the state and shows it, without raising <see cref="clickEvent"/>.</summary>
    public bool IsOn
    {
        get => isOn;
        set
        {
            isOn = value;
            Refresh();
        }
    }

    public void SetOnWithoutNotify(bool on) => IsOn = on;

    public void OnPointerDown(PointerEvent pointer)
    {
        IsOn = !isOn;
        clickEvent.Invoke();
    }

    public void Refresh()
    {
        image ??= Node.Get<Image>();
        if (image is not null && (isOn ? onSprite : offSprite) is { } sprite)
            image.Sprite = sprite;
        onOffText?.Text = isOn ? onText : offText;
        onObject?.Active = isOn;
        offObject?.Active = !isOn;
    }
}
