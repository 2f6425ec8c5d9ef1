using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// Pulses the colours of a set of texts, sprites and images from those they had when the flasher was made, and puts them back
/// when cancelled. Its tween is bound to its owner, so cancelling ends the owner's other kit tweens too.
/// </summary>
public class ColorFlasher
{
    private const float FullTurn = 6.2831855f;

    public readonly Dictionary<Graphic, Color>? rendTM;
    public readonly Dictionary<Graphic, Color>? rendT;
    public readonly Dictionary<Graphic, Color>? rendS;
    public readonly Dictionary<Graphic, Color>? rendI;
    public readonly bool useTM, useT, useS, useI;
    public readonly Node? gameObject;
    public readonly float period;

    public ColorFlasher(Node? owner, Label?[]? textMeshes, Label?[]? texts, SpriteRenderer?[]? sprites, Image?[]? images, float period)
    {
        (gameObject, this.period) = (owner, period);
        (rendTM, useTM) = Remember(textMeshes);
        (rendT, useT) = Remember(texts);
        (rendS, useS) = Remember(sprites);
        (rendI, useI) = Remember(images);
    }

    /// <summary>The standalone machine's name for the owner.</summary>
    public Node? owner => gameObject;

    public void FlashingAlpha() => Flashing(static (c, t) => c with { A = c.A * t });

    public void Flashing(Func<Color, float, Color>? getColor)
    {
        Cancel();
        SimpleTween.Value(gameObject, 0, FullTurn, period).SetCycled()
            .SetOnUpdate((float v) => UpdateColor((MathF.Cos(v) + 1) / 2, getColor));
    }

    public void Cancel()
    {
        SimpleTween.Cancel(gameObject, false);
        UpdateColor(1, static (c, _) => c);
    }

    public void UpdateColor(float multiplier, Func<Color, float, Color>? getColor)
    {
        if (getColor is null)
            return;
        foreach (var (use, map) in new[] { (useTM, rendTM), (useT, rendT), (useS, rendS), (useI, rendI) })
        {
            if (!use)
                continue;
            foreach (var (element, remembered) in map!)
            {
                if (element.IsAlive)
                    element.Color = getColor(remembered, multiplier);
            }
        }
    }

    private static (Dictionary<Graphic, Color>? Map, bool Used) Remember(Graphic?[]? elements)
    {
        if (elements is not { Length: > 0 })
            return (null, false);
        var map = new Dictionary<Graphic, Color>();
        foreach (var element in elements)
        {
            if (element is { IsAlive: true })
                map[element] = element.Color;
        }
        return (map, map.Count > 0);
    }
}
