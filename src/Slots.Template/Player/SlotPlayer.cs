namespace Varnel;

/// <summary>
/// The standalone game's purse: the machines' own, with the size from which a win counts as big and whether big wins get their
/// banner. It starts before the screens that read it, so that they find its saved values.
/// </summary>
public class SlotPlayer : Game.Slots.SlotPlayer
{
    public bool useBigWinCongratulation = true;
    public long minWin = 5000;

    public SlotPlayer() => StartOrder = -100;

    public static new SlotPlayer? Instance => Game.Slots.SlotPlayer.Instance as SlotPlayer;

    public long MinWin => minWin;
    public bool UseBigWinCongratulation => useBigWinCongratulation;
    public long LevelUpReward => levelUpReward;
    public bool UseLevelUpReward => useLevelUpReward;
}
