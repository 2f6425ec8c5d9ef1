using Engine.Animation;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// A big win over a row or a bubble: its child "WinAmount" reads "+amount" in its "Value", and of the children of "Effects", named
/// by rising whole numbers, the last that the multiple reaches shows.
/// </summary>
public static class BigWinBadge
{
    private const float PopSeconds = 0.5f;

    public static void Show(Node row, long win, long multiple, bool pop)
    {
        if (row.Find("WinAmount") is { } amount)
        {
            amount.Active = true;
            amount.Find("Value")?.Get<Label>()?.Text = "+" + FormatUtil.Format(win);
            if (pop)
            {
                amount.LocalScale = Vector3.Zero;
                amount.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
            }
        }
        if (row.Find("Effects") is { } effects)
        {
            effects.Active = true;
            var tiers = effects.Children.ToList();
            tiers.ForEach(tier => tier.Active = false);
            tiers.LastOrDefault(tier => long.TryParse(tier.Name, out var least) && least <= multiple)?.Active = true;
        }
    }

    public static void Hide(Node row)
    {
        row.Find("WinAmount")?.Active = false;
        row.Find("Effects")?.Active = false;
    }
}
