/*
 * Fills each chest with a random amount when the window is refreshed and pays whichever one is
 * tapped. The touchBlocker is up while the chests pop in, down once all their tweens are done, and
 * up again after a choice.
 */
namespace Varnel;

/// <summary>The chest game: a row of chests pops in, the player opens one, its coins are paid and the window closes.</summary>
public class ChestMiniGamePU : PopUpsController
{
    public const float StepDelay = 0.35f;
    public const float CloseDelay = 2;

    public Node? touchBlocker;
    public CoinProcAnim? coinsFountain;
    public int minCoinsInChest;
    public int maxCoinsInChest;

    [NotCopied]
    public List<ChestBehavior> chests = [];

    public void Validate()
    {
        // The minimum is settled first because the maximum is measured against it: -5 and -10
        // become 0 and 0.
        minCoinsInChest = Math.Max(0, minCoinsInChest);
        maxCoinsInChest = Math.Max(minCoinsInChest, maxCoinsInChest);
    }

    public override void RefreshWindow()
    {
        Validate();
        touchBlocker?.Active = true;
        chests = GetAllInChildren<ChestBehavior>(includeInactive: true);
        var group = new ParallelTween();
        foreach (var (i, chest) in chests.Index())
        {
            // Chests start 0.35 s apart, so the fourth waits 1.05 s.
            group.Add(done => chest.ScaleOut(done, StepDelay * i));
            chest.Coins = Rng.Range(minCoinsInChest, maxCoinsInChest + 1);
            chest.CoinsFountain = coinsFountain;
            chest.Get<Engine.Widgets.Button>()?.OnClick.Add(() =>
            {
                // Blocks a second choice during the two seconds before the window closes.
                touchBlocker?.Active = true;
                SlotPlayer.Instance?.AddCoins(chest.Coins);
                CloseWindow(CloseDelay);
            });
        }
        group.Start(() => touchBlocker?.Active = false);
        base.RefreshWindow();
    }
}
