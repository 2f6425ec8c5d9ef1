using Game.Player;

namespace Game.Core;

/// <summary>Opens the reward presentation: each call makes a new panel, which closes itself when its cards are done.</summary>
public sealed class AnimationManager : Singleton<AnimationManager>
{
    public static RewardAnimationPanel? OpenReward(GoodsEntity data)
    {
        var panel = UIUtil.CreateDialog<RewardAnimationPanel>(RewardAnimationPanel.Key);
        panel?.Show(data);
        return panel;
    }

    public static RewardAnimationPanel? OpenReward(long gold, long gem, bool showOld, bool inOld)
    {
        var panel = UIUtil.CreateDialog<RewardAnimationPanel>(RewardAnimationPanel.Key);
        panel?.Show(gold, gem, showOld, inOld);
        return panel;
    }
}
