using Engine.Graphics;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>A stake shown as a short stack of chips seen from the side, the larger values at the bottom.</summary>
public sealed class BetStack : Component
{
    private const int MostChips = 6;
    private static readonly long[] Values = [2000, 1000, 500, 100, 50];

    private const float ChipTilt = 0.55f;

    private Image? _image;
    private float _width;

    public long Amount { get; private set; }

    public static BetStack Create(Node parent, string name, float width)
    {
        var image = Ui.Picture((Sprite?)null).Named(name);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Node.AnchorMin = image.Node.AnchorMax = new(0.5f);
        image.Node.Pivot = new(0.5f, 0);
        image.Node.SizeDelta = new(width, width);
        image.Node.Active = false;
        parent.AddChild(image.Node);
        return image.Node.Add(new BetStack { _image = image, _width = width });
    }

    /// <summary>Shows the chips of an amount; none for zero or less.</summary>
    public void Set(long amount)
    {
        Amount = Math.Max(amount, 0);
        if (_image is null)
            return;
        _image.Node.Active = Amount > 0;
        if (Amount <= 0)
            return;
        var (value, count) = Look(Amount);
        var height = ChipArt.Size * (ChipTilt + count * ChipArt.StackStep);
        _image.Sprite = Sprite.FromSvg($"Chips/stack{value}x{count}", ChipArt.Stack(value, count), new(ChipArt.Size, height));
        _image.Node.SizeDelta = new(_width, _width * height / ChipArt.Size);
    }

    /// <summary>The chip value and the height of the stack: the largest chip that fits, as many as the amount holds, a few at most.</summary>
    public static (long Value, int Count) Look(long amount)
    {
        var value = Array.Find(Values, v => v <= amount);
        if (value == 0)
            return (Values[^1], 1);
        return (value, (int)Math.Clamp(amount / value, 1, MostChips));
    }
}
