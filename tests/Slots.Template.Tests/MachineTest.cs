namespace Varnel.Tests;

/// <summary>A test at one of the game's machines, reached through the lobby, with its reels and pay table set up by the test.</summary>
public abstract class MachineTest : TemplateTest
{
    /// <summary>A machine whose reels show nothing but nines, three of which pay.</summary>
    protected void OpenNines(int pay, int freeSpins) => OpenMachine(slot =>
    {
        slot.payTable = [new Game.Slots.PayLine([0, 0, 0], pay, freeSpins)];
        foreach (var reel in slot.slotGroupsBeh)
            (reel.symbOrder, reel.symbOrderLow) = ([.. Enumerable.Repeat(0, 12)], [.. Enumerable.Repeat(0, 12)]);
    });

    /// <summary>A machine that shows one scatter in every window of its first three reels, nines elsewhere, and pays no line.</summary>
    protected void OpenScatters() => OpenMachine(slot =>
    {
        var scatter = Array.FindIndex(slot.slotIcons, icon => icon.Name == "scatter");
        slot.payTable = [];
        List<int> third = [.. Enumerable.Range(0, 12).Select(i => i % 3 == 0 ? scatter : 0)];
        foreach (var (i, reel) in slot.slotGroupsBeh.Index())
        {
            List<int> strip = i < 3 ? [.. third] : [.. Enumerable.Repeat(0, 12)];
            (reel.symbOrder, reel.symbOrderLow) = (strip, [.. strip]);
        }
    });

    /// <summary>A machine with exactly four jackpot symbols in every window: a first reel of them and one in every three on the second.</summary>
    protected void OpenJackpots() => OpenMachine(slot =>
    {
        var jackpot = Array.FindIndex(slot.slotIcons, icon => icon.Name == "jackpot");
        slot.payTable = [];
        List<int>[] strips = [[.. Enumerable.Repeat(jackpot, 12)], [.. Enumerable.Range(0, 12).Select(i => i % 3 == 0 ? jackpot : 0)],
            [.. Enumerable.Repeat(0, 12)], [.. Enumerable.Repeat(0, 12)], [.. Enumerable.Repeat(0, 12)]];
        foreach (var (reel, strip) in slot.slotGroupsBeh.Zip(strips))
            (reel.symbOrder, reel.symbOrderLow) = (strip, [.. strip]);
    });

    protected void OpenMachine(Action<SlotController> setUp, string theme = "Egypt")
    {
        OpenLobby();
        Scenes.Load("Varnel/" + theme, _ => setUp(Scenes.Find<SlotController>(includeInactive: true)!));
        Tick(3);
        CloseDailyRewardIfShown();
    }

    /// <summary>Lets whatever the spin drew (a banner, the wheel, free games) play out and closes what waits for the player.</summary>
    protected void Settle()
    {
        for (var i = 0; i < 600; i++)
        {
            foreach (var window in GuiController.Instance?.GetAllPopUps().ToList() ?? [])
                window.CloseWindow();
            var slot = Scenes.Find<SlotController>()!;
            if (!slot.ReelsSpin && Game.Slots.SlotEvents.Instance is not { MiniGameStarted: true } && GuiController.Instance is { HasNoPopUp: true }
                && Scenes.Find<Game.Slots.SlotControls>()! is { HasFreeSpin: false })
                return;
            Tick();
        }
    }

    protected void CloseDailyRewardIfShown()
    {
        Seconds(DailyRewardGUIController.ShowDelay + 0.5f);
        Scenes.Find<DailyRewardPU>()?.CloseWindow();
        Tick(5);
    }
}
