using System.Globalization;

namespace Varnel;

/// <summary>A day's reward: a number of coins.</summary>
public class GameReward
{
    public int coins;
    public Signal ApplyRewardEvent = new();

    public override string ToString() => coins.ToString(CultureInfo.InvariantCulture);
}
