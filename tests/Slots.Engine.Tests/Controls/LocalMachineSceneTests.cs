using Engine.Storage;

namespace Game.Slots.Tests.Controls;

/// <summary>Whole machines with their wheels, which share the wheel's static draw: run apart from the other machines under test.</summary>
[Collection(nameof(LocalMachineSceneTests))]
public class LocalMachineSceneTests : MachineTest
{
    [Theory]
    [InlineData("Egypt")]
    [InlineData("China")]
    [InlineData("Greek")]
    [InlineData("Halloween")]
    public void Each_themes_machine_plays_on_its_own_taking_the_bet_paying_its_wins_and_resting_sharp(string theme)
    {
        Stage.Catalog.Include("Slots.Kit");
        Stage.Catalog.Include("Game.Slot");
        Preferences.Current.SetInt("vr_slot_speed", 0);
        Scenes.Load(LocalMachines.Key(theme));
        Tick(15);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        var player = SlotPlayer.Instance!;
        Assert.IsType<IddleState>(slot.stateMachine!.CurrentState);
        Assert.Equal((LocalMachines.MachineId(theme), 1, 20), (slot.MachineID, controls.SelectedLinesCount, controls.linesController!.LinesCount));
        controls.SetSelectedLinesCount(20, true);
        long won = 0;
        // Lines and scatters are announced by the machine, the wheel by its own result; jackpots are kept by the presentation.
        slot.WinCoinsEvent += coins => won += coins;
        SlotEvents.Instance!.Instantiator!.SpinResultEvent += (coins, _) => won += coins;

        for (var spin = 0; spin < 5; spin++)
        {
            var before = player.Coins;
            won = 0;
            var free = controls.HasFreeSpin;
            controls.spinButton!.PointerDown();
            controls.spinButton.PointerUp();
            Tick();
            Assert.True(slot.ReelsSpin);
            for (var i = 0; i < 600 && (slot.ReelsSpin || slot.stateMachine.CurrentState is not (IddleState or LooseState or FreeInputWinState)); i++)
                Tick();
            Assert.False(slot.ReelsSpin);
            Assert.Equal(before - (free ? 0 : controls.TotalBet) + won + slot.jackPotsWinCoins, player.Coins);
            foreach (var reel in slot.slotGroupsBeh)
            {
                foreach (var cell in reel.rayCasters.Select(node => node.Get<RayCaster>()!))
                {
                    Assert.NotNull(cell.Symbol!.sR!.Sprite);
                    Assert.Same(cell.Symbol.Icon!.iconSprite, cell.Symbol.sR.Sprite);
                }
            }
        }
    }

    [Fact]
    public void While_the_reels_turn_the_bet_and_lines_buttons_are_locked_so_the_win_is_paid_at_the_bet_taken()
    {
        Stage.Catalog.Include("Slots.Kit");
        Stage.Catalog.Include("Game.Slot");
        Scenes.Load(LocalMachines.Key("China"));
        Tick(15);
        var slot = SlotController.CurrentSlot!;
        var controls = slot.controls!;
        Engine.Widgets.Button Panel(string name) => controls.Node.Subtree().First(node => node.Name == name).Get<Engine.Widgets.Button>()!;
        string[] names = ["LinesMinus", "LinesPlus", "ButtonMinus", "ButtonPlus", "MaxBet"];
        Assert.All(names, name => Assert.True(Panel(name).Interactable, name));

        controls.spinButton!.PointerDown();
        controls.spinButton.PointerUp();
        Tick();
        Assert.True(slot.ReelsSpin);
        Assert.All(names, name => Assert.False(Panel(name).Interactable, name));

        for (var i = 0; i < 600 && (slot.ReelsSpin || slot.stateMachine!.CurrentState is not (IddleState or LooseState or FreeInputWinState)); i++)
            Tick();
        Assert.All(names, name => Assert.True(Panel(name).Interactable, name));
    }
}
