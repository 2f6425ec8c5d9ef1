using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

public static partial class Ui
{
    private const float SpinSeconds = 1.1f;
    private const float FrameRim = 6;
    private const float DotSize = 32;
    private const float CountedDotSize = 40;

    /// <summary>An amount with its currency's icon, in the gold of amounts unless another style is given.</summary>
    public static AmountLabel Amount(long value, CurrencyIcon currency = CurrencyIcon.Chips, TextStyle? style = null)
    {
        style ??= TextStyle.Amount;
        var icon = Picture(CurrencySprite(currency), size: style.Size * 1.3f).Named("Icon");
        icon.RaycastTarget = false;
        var text = Text("", style).Named("Value");
        var node = Group("Amount", new RowLayout { Spacing = Space.S }, [icon.Node, text.Node]);
        var amount = node.Add(new AmountLabel { Label = text, Icon = icon });
        (amount.Currency, amount.Value) = (currency, value);
        return amount;
    }

    /// <summary>A player's picture while the real one is not known: the neutral figure, which a loaded portrait replaces.</summary>
    public static Sprite? NoPortrait => IconSprite(Icon.User);

    /// <summary>A round portrait in a gold frame; the neutral figure until a portrait is given.</summary>
    public static Image Avatar(Sprite? portrait, float size = 120)
    {
        var image = Picture(portrait ?? NoPortrait, size: size).Named("Avatar");
        var frame = Picture("Theme/GoldRing").Named("Frame");
        frame.RaycastTarget = false;
        frame.Node.FillParent(-FrameRim);
        image.Node.AddChild(frame.Node);
        return image;
    }

    /// <summary>A portrait of the drawn family in a gold frame.</summary>
    public static Image Avatar(int number, float size = 120) => Avatar(ArtSprites.Avatar(number), size);

    /// <summary>
    /// A red dot on the top right corner of <paramref name="on"/>, with a count when there is one, for something new to see there.
    /// </summary>
    public static Node RedDot(Node on, int count = 0)
    {
        var size = count > 0 ? CountedDotSize : DotSize;
        var dot = Picture("Theme/RedDot").Named("RedDot");
        dot.RaycastTarget = false;
        var node = dot.Node;
        node.SizeDelta = new(count > 9 ? size * 1.4f : size, size);
        dot.PreserveAspect = false;
        node.Add(new LayoutItem { Ignore = true });
        node.AnchorMin = node.AnchorMax = Vector2.One;
        node.AnchoredPosition = new(-size / 4, -size / 4);
        if (count > 0)
            node.AddChild(Text(count > 99 ? "99+" : count.ToString(System.Globalization.CultureInfo.InvariantCulture), TextStyle.Caption.WithColor(Palette.Text), TextAlign.Center).Named("Count").Node.FillParent());
        on.AddChild(node);
        return node;
    }

    /// <summary>A spinner that turns while it is shown, above a translated line.</summary>
    public static Node LoadingState(string key = "Loading…")
    {
        var spinner = Picture("Theme/Spinner", 96).Named("Spinner");
        spinner.RaycastTarget = false;
        spinner.Node.WithAutoTween(n => n.RotateBy(new(0, 0, -360), SpinSeconds).Eased(Ease.Linear).Loop());
        return Group("Loading", new ColumnLayout { Spacing = Space.M, Align = Align.Center, Justify = Justify.Center }, [spinner.Node, Hint(key, TextAlign.Center).Node]);
    }

    /// <summary>A large faint icon over a translated line, for a list with nothing in it.</summary>
    public static Node EmptyState(Icon icon, string key)
    {
        var picture = IconImage(icon, 120, Palette.Muted);
        return Group("Empty", new ColumnLayout { Spacing = Space.M, Align = Align.Center, Justify = Justify.Center }, [picture.Node, Hint(key, TextAlign.Center).Node]);
    }
}
