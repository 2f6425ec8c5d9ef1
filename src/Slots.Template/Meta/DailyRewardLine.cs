/*
 * Draws one day's state by comparing its index with the index on offer: lower is collected, equal
 * can be taken, higher is still to come. SetData switches the images and the button, then
 * SetOpacity fades the graphics.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>One day of the daily-reward row: collected, on offer, or still to come.</summary>
public class DailyRewardLine : Component
{
    public Graphic? rewardReceivedImage;
    public Graphic? currentRewardImage;
    public Label? dayText;
    public Button? getButton;
    public int opacityReceived = 50;

    public void SetData(GameReward _, int day, int rewardDay)
    {
        rewardReceivedImage?.Node.Active = day < rewardDay;
        currentRewardImage?.Node.Active = day == rewardDay;
        getButton?.Node.Active = day == rewardDay;
        if (day == rewardDay && dayText is not null)
        {
            dayText.Text = "GET!!!";
            dayText.Enabled = false;
        }
        SetOpacity(day < rewardDay);
    }

    public void SetOpacity(bool received)
    {
        // The field is a percentage, so 50 gives an alpha of 0.5. Inactive graphics are set too,
        // so they have the right alpha once shown.
        var alpha = received ? opacityReceived / 100f : 1;
        foreach (var graphic in Node.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Color = graphic.Color with { A = alpha };
    }
}
