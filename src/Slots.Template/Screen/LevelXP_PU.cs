using System.Globalization;
using Engine.Graphics;

namespace Varnel;

/// <summary>The window that shows the progress towards the next level.</summary>
public class LevelXP_PU : PopUpsController
{
    public Label? XPValue;
    public Label? XPText;

    public override void RefreshWindow()
    {
        if (SlotPlayer.Instance is { } player)
            XPValue?.Text = player.LevelProgress.ToString("00.0", CultureInfo.InvariantCulture);
        base.RefreshWindow();
    }
}
