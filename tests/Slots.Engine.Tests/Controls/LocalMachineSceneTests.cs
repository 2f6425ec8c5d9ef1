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
        Stage.Kept.AddChild(new Node("Sounds")).Add(new Engine.Sound.SoundSet { Items = [.. global::Slots.Kit.SlotSoundBank.Items()] });
        var slot = Open(theme);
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
            // A player presses once the button answers again: a won spin's coins may still be landing when the machine rests.
            for (var i = 0; i < 600 && !controls.spinButton!.IsInteractable(); i++)
                Tick();
            controls.spinButton!.PointerDown();
            controls.spinButton.PointerUp();
            Assert.Contains(SoundMaster.Instance!.tempAudioSources, source => source.Clip is { } clip && clip == slot.SlotStartSound);
            Tick();
            Assert.True(slot.ReelsSpin, $"spin {spin} did not start in {slot.stateMachine.CurrentState}");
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

    [Theory]
    // Three nines across the middle row at line bet 1 on twenty lines: 23 coins, about once the bet.
    [InlineData(0, 3, false)]
    // Five owls across it: 1,380 coins, 69 times the bet.
    [InlineData(9, 5, true)]
    public void A_win_shows_its_lines_and_under_five_times_the_bet_rises_over_the_win_while_a_bigger_one_rains_coins_that_pay_it_whole(int symbol, int reels, bool big)
    {
        var slot = Open("Greek");
        var controls = slot.controls!;
        controls.SetSelectedLinesCount(20, false);
        var stops = slot.slotGroupsBeh.Select((reel, r) => Stop(reel.symbOrder, r < reels ? symbol : -1)).ToArray();
        slot.StartSpinEvent += () => stops.CopyTo(slot.rng!.randSymb, 0);
        var player = SlotPlayer.Instance!;
        var before = player.Coins;
        long won = 0;
        slot.WinCoinsEvent += coins => won = coins;
        var (smallWin, flying, rain, window, fell, lines) = (false, false, false, false, false, false);
        int? rainFrom = null;

        controls.spinButton!.PointerDown();
        controls.spinButton.PointerUp();
        for (var i = 0; i < 600 && (i < 5 || slot.ReelsSpin); i++)
        {
            Tick();
            smallWin |= slot.WinAnimationRoot!.GetAllInChildren<Engine.Graphics.Label>().Any(label => label.Text == LocalMachines.SmallWinText);
            lines |= slot.winController!.GetWinLines().Any(line => line.sLR!.GetAllInChildren<Engine.Graphics.Graphic>().Any(part => part.Enabled));
            flying |= slot.controls!.WinAmountTextTran!.GetAllInChildren<CoinFly>().Count > 0;
            window |= Stage.Scene.GetAllInChildren<WinFullAnimation>().Any(animation => animation.Node.ActiveInScene);
            if (slot._coinRainObj is { IsAlive: true } coins && coins.GetAllInChildren<CoinFly>().ToList() is { Count: > 0 } falling)
            {
                rain = true;
                // The first coins drop from the top of the screen to its foot within a second and a half of the rain's start.
                rainFrom ??= i;
                fell |= i - rainFrom <= 15 && falling.Any(coin => coin.IsAlive && coin.Node.Position.Y < -400);
            }
        }

        Assert.False(slot.ReelsSpin);
        Assert.True(won > 0);
        Assert.Equal(big, won >= 5 * controls.TotalBet);
        Assert.Equal((!big, !big, big, big, big, true), (smallWin, flying, rain, window, fell, lines));
        Assert.Equal(before - controls.TotalBet + won, player.Coins);
    }

    [Fact]
    public void A_line_number_at_either_end_of_the_window_selects_the_lines_up_to_it()
    {
        var controls = Open("China", fast: false).controls!;
        var line = controls.linesController!.Lines[6].Node;
        List<int> selected = [];

        foreach (var badge in new[] { "Button", "Number", "Number" })
        {
            var at = Engine.Graphics.Camera.Main!.WorldToScreen(line.Find(badge)!.Position);
            var feed = Stage.Service<Engine.Widgets.InputFeed>();
            feed.MovePointer(new(at.X, at.Y));
            feed.Press();
            Tick();
            feed.Release();
            Tick();
            selected.Add(controls.SelectedLinesCount);
        }

        // Seven lines, then the seventh touched again keeps the six before it, and touched once more takes it back.
        Assert.Equal([7, 6, 7], selected);
    }

    [Fact]
    public void While_the_reels_turn_the_bet_and_lines_buttons_are_locked_so_the_win_is_paid_at_the_bet_taken()
    {
        var slot = Open("China", fast: false);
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

    [Theory]
    // The auto button clicked while the third spin turns: that spin is the run's last.
    [InlineData(3)]
    // Never clicked: the run ends by its count, on a loss.
    [InlineData(0)]
    public void A_spin_button_held_over_two_seconds_spins_on_until_the_auto_button_or_the_count_ends_it_and_leaves_bet_and_menu_usable(int clickAt)
    {
        var slot = Open("Halloween");
        var controls = slot.controls!;
        Engine.Widgets.Button Panel(string name) => controls.Node.Subtree().First(node => node.Name == name).Get<Engine.Widgets.Button>()!;
        Assert.True(slot.ForceOutcomes(string.Join(",", Enumerable.Repeat("loss", LocalMachines.AutoSpins + 1))));
        var spins = 0;
        slot.StartSpinEvent += () => spins++;
        Assert.Equal(LocalMachines.AutoSpins.ToString(System.Globalization.CultureInfo.InvariantCulture), controls.AutoSpinsCountText!.Text);

        controls.spinButton!.PointerDown();
        Tick(25);
        controls.spinButton.PointerUp();
        var clicked = false;
        for (var i = 0; i < 3000 && (i < 5 || controls.Auto || slot.ReelsSpin || slot.stateMachine!.CurrentState is not (IddleState or LooseState)); i++)
        {
            Tick();
            if (spins == clickAt && slot.ReelsSpin && !clicked)
            {
                controls.autoSpinButton!.PointerUp();
                clicked = true;
            }
        }

        // The loss presentation ends a second after the reels rest.
        Tick(15);

        Assert.Equal(clickAt > 0 ? clickAt : LocalMachines.AutoSpins, spins);
        Assert.False(controls.Auto);
        Assert.All(["ButtonPlus", "LinesPlus", "LobbyButton", "ButtonHelp"], name => Assert.True(Panel(name).Interactable, name));
        Assert.True(controls.spinButton.IsInteractable());
    }

    /// <summary>A theme's machine, started and waiting for a spin; fast, its reels stop at once.</summary>
    private SlotController Open(string theme, bool fast = true)
    {
        Stage.Catalog.Include("Slots.Kit");
        Stage.Catalog.Include("Game.Slot");
        if (fast)
            Preferences.Current.SetInt("vr_slot_speed", 0);
        Scenes.Load(LocalMachines.Key(theme));
        Tick(15);
        return SlotController.CurrentSlot!;
    }

    /// <summary>A stop that shows the symbol in the window's middle row, or, for none, one whose window holds no rich symbol.</summary>
    private static int Stop(List<int> strip, int symbol)
    {
        if (symbol >= 0)
            return (strip.IndexOf(symbol) - 1 + strip.Count) % strip.Count;
        return Enumerable.Range(0, strip.Count).First(stop => Enumerable.Range(0, 3).All(i => strip[(stop + i) % strip.Count] < LocalMachines.Wild && strip[(stop + i) % strip.Count] != 0 && strip[(stop + i) % strip.Count] != 9));
    }
}
