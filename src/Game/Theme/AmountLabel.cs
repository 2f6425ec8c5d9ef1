using System.Globalization;
using Engine.Graphics;

namespace Game.Theme;

/// <summary>An amount with the icon of its currency before it, in thousands separated by commas.</summary>
public sealed class AmountLabel : Component
{
    public Label? Label { get; set; }
    public Image? Icon { get; set; }

    public long Value
    {
        get;
        set
        {
            field = value;
            Label?.Text = Format(value);
        }
    }

    public CurrencyIcon Currency
    {
        get;
        set
        {
            field = value;
            Icon?.Sprite = Ui.CurrencySprite(value);
        }
    }

    public static string Format(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
