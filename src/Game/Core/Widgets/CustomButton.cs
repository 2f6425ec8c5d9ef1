using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>A button that also recolours and re-skins the pieces of its <see cref="ButtonStyle"/> at each change of state.</summary>
public class CustomButton : Button
{
    [NotCopied]
    private ButtonStyle? _buttonStyle;

    protected override void Transition(ControlState state, bool instant)
    {
        base.Transition(state, instant);
        if ((_buttonStyle ??= Get<ButtonStyle>()) is not { } style)
            return;
        foreach (var set in style.Styles)
        {
            foreach (var piece in set.Contents ?? [])
            {
                var (color, sprite) = (set.ColorBlock[state], piece.SpriteState?[state]);
                if (piece.Content?.Get<Image>() is { } image)
                    (image.Color, image.OverrideSprite) = (color, sprite);
                else
                    piece.Content?.Get<Label>()?.Color = color;
            }
        }
    }
}
