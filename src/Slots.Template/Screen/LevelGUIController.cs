using System.Collections;
using System.Globalization;
using Engine.Graphics;

namespace Varnel;

/// <summary>The player's level and the bar of progress towards the next, and the offer of the reward for levels gained.</summary>
public class LevelGUIController : Component
{
    public const float BarTime = 0.3f;

    public Label? LevelNumberText;
    public PSlider? progressSlider;
    public PopUpsController? levelUpMessageTemplate;
    public string levelNumberPrefix = "";

    [NotCopied]
    public int levelTweenId = -1;

    [NotCopied]
    public float levelxp, oldLevelxp;

    /// <summary>Whether a level display has started in this run of the app.</summary>
    public static bool gameStarted;

    /// <summary>The level that the last level display saw or offered; rewards are offered only for levels above it.</summary>
    public static int level;

    private SlotPlayer? _player;

    public void RefreshLevel()
    {
        if (levelTweenId >= 0)
            SimpleTween.Cancel(levelTweenId, false);
        levelTweenId = -1;
        if (SlotPlayer.Instance is not { } player)
            return;
        if (progressSlider is { } slider)
        {
            levelxp = player.LevelProgress;
            if (levelxp > oldLevelxp)
            {
                levelTweenId = SimpleTween.Value(Node, oldLevelxp, levelxp, BarTime).SetOnUpdate((float value) =>
                {
                    oldLevelxp = value;
                    slider.SetFillAmount(value / 100);
                }).ID;
            }
            else
            {
                slider.SetFillAmount(levelxp / 100);
                oldLevelxp = levelxp;
            }
        }
        LevelNumberText?.Text = levelNumberPrefix + player.Level.ToString(CultureInfo.InvariantCulture);
    }

    public void ChangeLevelProgressHandler(float newProgress) => RefreshLevel();

    public void ChangeLevelHandler(int newLevel, long reward, bool useLevelReward)
    {
        RefreshLevel();
        // The offer made here is for these levels: a later start of a level display must not offer them again.
        level = newLevel;
        if (reward > 0 && useLevelReward)
            ShowLevelRewardPopUp(newLevel, reward);
    }

    public void ShowLevelRewardPopUp(int newLevel, long reward) =>
        GuiController.Instance?.ShowMessageWithYesNoCloseButton(levelUpMessageTemplate, reward.ToString(CultureInfo.InvariantCulture),
            newLevel.ToString(CultureInfo.InvariantCulture), () => SlotPlayer.Instance?.AddCoins(reward), Nothing, Nothing);

    protected override void OnStart() => Run(Bind());

    protected override void OnDestroy()
    {
        if (_player is not { IsAlive: true } player)
            return;
        player.ChangeLevelProgressEvent -= ChangeLevelProgressHandler;
        player.ChangeLevelEvent -= ChangeLevelHandler;
    }

    private IEnumerator Bind()
    {
        while (SlotPlayer.Instance is null)
            yield return Wait.EndOfFrame;
        var player = _player = SlotPlayer.Instance;
        player.ChangeLevelProgressEvent += ChangeLevelProgressHandler;
        player.ChangeLevelEvent += ChangeLevelHandler;
        RefreshLevel();
        if (!gameStarted)
        {
            gameStarted = true;
        }
        else if (level < player.Level && player.UseLevelUpReward && player.LevelUpReward > 0)
        {
            ShowLevelRewardPopUp(player.Level, player.LevelUpReward * (player.Level - level));
        }
        level = player.Level;
    }

    private static void Nothing() { }
}
