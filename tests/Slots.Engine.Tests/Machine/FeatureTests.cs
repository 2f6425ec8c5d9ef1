/*
 * Plays whole spins on a MachineRig to check the features that add to or change a plain win: the
 * scatter wheel, the big win window, the jackpot and the expanding wild. Each test fixes the reel
 * strips so that the outcome is known, ticks until the machine has started, clicks spin through
 * the current state and lets Settle run it to rest. The balance is then compared with the 1000
 * starting coins less the bet of 3, plus what was won.
 */
using static Game.Slots.Tests.Machine.MachineRig;

namespace Game.Slots.Tests.Machine;

public class FeatureTests : MachineTest
{
    /// <summary>
    /// A strip of one symbol shows it in every cell at any stop, so the outcome does not depend on
    /// the draw.
    /// </summary>
    private static List<int>[] Fixed(params int[] ids) => [.. ids.Select(id => new List<int> { id })];

    private void Settle(MachineRig rig) => rig.Settle(() => Tick());

    [Fact]
    public void Three_scatters_open_the_wheel_and_its_sector_is_credited_with_the_scatter_pay()
    {
        // Three reels of scatters with three cells each make the nine that the pay asks for.
        var rig = new MachineRig(Stage.Scene, Fixed(Scatter, King, Scatter, Queen, Scatter), s =>
            s.scatterPayTable = [new ScatterPay { scattersCount = 9, pay = 4 }]);
        var instantiator = rig.AddWheel(9);
        var hub = SlotEvents.Instance!;
        long sector = -1;
        instantiator.SpinResultEvent += (coins, _) => sector = coins;
        Tick(11);

        rig.Slot.iddleState!.Spin_Click();
        Settle(rig);

        // With a total bet of 3, sectors one to six pay 3 to 18 in steps of 3. The wheel's draw is
        // left free, so the test checks the range and uses the announced amount below.
        Assert.True(sector >= 3 && sector <= 18 && sector % 3 == 0, $"sector paid {sector}");
        // The scatter pays per line bet; the sector pays the total bet of three times its number.
        Assert.Equal(1000 - 3 + 4 + sector, rig.Player.Coins);
        Assert.False(hub.MiniGameStarted);
    }

    [Fact]
    public void A_big_win_tapped_again_and_again_pays_exactly_once()
    {
        var window = new Node("Big win");
        window.Add(new Engine.Widgets.Button());
        window.AddChild(new Node("Content")).AddChild(new Node("Number")).Add(new Engine.Graphics.Label());
        window.Add(new WinFullAnimation());
        var rig = new MachineRig(Stage.Scene, Fixed(Ace, Ace, Ace, King, Queen), s =>
        {
            s.payTable = [Row(50, Ace, Ace, Ace)];
            s.WinAnimation50 = window;
        });
        Stage.Scene.AddChild(new Node("Gui")).Add(new GuiController());
        Tick(11);

        rig.Slot.iddleState!.Spin_Click();
        // The window appears some ticks into the win presentation, so the test waits for it, 40
        // ticks at most.
        for (var i = 0; i < 40 && Stage.Scene.GetInChildren<WinFullAnimation>() is null; i++)
            Tick();
        var shown = Stage.Scene.GetInChildren<WinFullAnimation>()!;
        for (var i = 0; i < 6; i++)
        {
            shown.Get<Engine.Widgets.Button>()!.OnClick.Invoke();
            Tick();
        }
        Settle(rig);
        // The extra ticks give any late second payment time to show in the balance. One payment is
        // 50 on each of three lines, 150 in all.
        Tick(30);

        Assert.Equal(1000 - 3 + 150, rig.Player.Coins);
        Assert.Equal("FreeInputWinState", rig.State);
    }

    [Fact]
    public void A_won_jackpot_pays_its_amount_once_and_starts_again_from_its_start()
    {
        var rig = new MachineRig(Stage.Scene, Fixed(Jack, Jack, Jack, King, Queen));
        var jackpot = rig.Controls.Node.AddChild(new Node("Jackpot")).Add(new JackPot
        {
            jpName = "grand",
            slot = rig.Slot,
            controls = rig.Controls,
            startAmount = 500,
            incValue = 10,
            symbolsCount = 9,
            jp_symbol_id = Jack,
        });
        Tick(11);
        List<long> won = [];
        rig.Slot.WinCoinsEvent += won.Add;

        rig.Slot.iddleState!.Spin_Click();
        Settle(rig);

        // The spin itself raises the jackpot by incValue before it is won, so 500 becomes 510.
        // Nine symbols are needed, which three full reels of Jack provide.
        Assert.Equal([510L], won);
        Assert.Equal(1000 - 3 + 510, rig.Player.Coins);
        Assert.Equal(500, jackpot.Amount);
    }

    [Fact]
    public void A_wild_turns_its_reel_wild_for_the_search_and_the_next_spin_gives_the_symbols_back()
    {
        var rig = new MachineRig(Stage.Scene, [[Ace], [King, Wild, King], [Ace], [Queen], [Queen]], s => s.payTable = [Row(10, Ace, Ace, Ace)]);
        var cover = new Node("Cover").Add(new ExpandingWildSymbol());
        var feature = rig.Root.AddChild(new Node("Wilds")).Add(new ExpandingWildFeature { expandingWildTemplate = cover });
        rig.Slot.wildFeature = feature;
        Tick(11);

        // Whatever stop reel 2 takes, one of its three cells shows the wild.
        rig.Slot.iddleState!.Spin_Click();
        Settle(rig);
        Tick(6);

        Assert.Equal([Wild, Wild, Wild], rig.Window()[1]);
        // Reel 2 has no ace, so all three lines win only because the wild has taken over its whole
        // window.
        Assert.Equal(3, rig.Win.GetWinLinesCount());
        Assert.Single(feature.ewObjects);
        Assert.All(rig.Reels[1].rayCasters, cell => Assert.False(cell.Get<RayCaster>()!.Symbol!.Node.Active));
        // The symbols are collected before the next spin, so the checks below look at these same
        // objects once they are restored.
        var expanded = rig.Reels[1].rayCasters.Select(cell => cell.Get<RayCaster>()!.Symbol!).ToList();

        // No tick follows the click: the icons and the visibility must be back as soon as the spin
        // begins.
        rig.Slot.freeInputWinState!.Spin_Click();
        Assert.Equal(["king", "king", "wild"], expanded.Select(s => s.Icon!.Name).Order());
        Assert.Equal(2, expanded.Count(s => s.IconID == King));
        Assert.All(expanded, s => Assert.True(s.Node.Active));
    }
}
