using Engine.Graphics;

namespace Game.Theme;

/// <summary>A named way of setting text. Sizes are on the 1920×1080 reference, and nothing is set under 24.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color, bool Outline = false)
{
    public const float Smallest = 24;

    /// <summary>Running text: 30 regular white.</summary>
    public static readonly TextStyle Body = new(30, FontWeight.Regular, Palette.Text);

    /// <summary>Things that matter less: hints, dates, labels of values.</summary>
    public static readonly TextStyle Quiet = new(26, FontWeight.Regular, Palette.Quiet);

    /// <summary>The smallest text there is, for badges and fine print.</summary>
    public static readonly TextStyle Caption = new(Smallest, FontWeight.SemiBold, Palette.Quiet);

    /// <summary>A name in a row or the head of a section.</summary>
    public static readonly TextStyle Strong = new(30, FontWeight.Bold, Palette.Text);

    public static readonly TextStyle Heading = new(36, FontWeight.Bold, Palette.Text);

    /// <summary>A dialog's or a screen's title: 48 extra-bold gold.</summary>
    public static readonly TextStyle Title = new(48, FontWeight.ExtraBold, Palette.GoldLight, Outline: true);

    /// <summary>Chips, gems and prices.</summary>
    public static readonly TextStyle Amount = new(30, FontWeight.Bold, Palette.Gold);

    /// <summary>A big amount, such as a pot or a win.</summary>
    public static readonly TextStyle BigAmount = new(44, FontWeight.ExtraBold, Palette.GoldLight, Outline: true);

    public static readonly TextStyle Button = new(32, FontWeight.Bold, Palette.Text, Outline: true);

    public static readonly TextStyle Danger = new(30, FontWeight.SemiBold, Palette.Danger);

    public TextStyle WithColor(Color color) => this with { Color = color };

    public TextStyle WithSize(float size) => this with { Size = Math.Max(size, Smallest) };

    /// <summary>Sets a label in this style.</summary>
    public Label Apply(Label label)
    {
        label.FontSize = Size;
        label.MinFontSize = Smallest;
        label.Weight = Weight;
        label.Color = Color;
        label.Outline = Outline;
        return label;
    }
}
