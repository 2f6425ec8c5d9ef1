/*
 * Exercises the betting panel, SlotControls, on a small scene built by hand: line bet, selected
 * lines, held reels, total bet, and the free and auto spin counts. Machine places a player, the
 * lines, an optional hold and the labels, wires them into the controls and ticks before handing
 * the controls back. The tests then call setters and clicks and read the properties, labels and
 * events that follow. The two tests about saving destroy the whole scene between machines, so what
 * they compare can only have travelled through the stored values.
 */
namespace Game.Slots.Tests.Controls;

public class SlotControlsTests : MachineTest
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(1000, 1000)]
    public void The_line_bet_is_at_least_one_and_has_no_upper_bound(int set, int shown)
    {
        var controls = Machine();

        controls.SetLineBet(set);

        Assert.Equal(shown, controls.LineBet);
    }

    [Theory]
    [InlineData(20, 0, 1)]
    [InlineData(20, 25, 20)]
    [InlineData(20, 7, 7)]
    [InlineData(0, 5, 0)]
    public void Selected_lines_stay_between_one_and_the_lines_there_are(int lines, int set, int selected)
    {
        var controls = Machine(lines);

        // A request of 0 is raised to 1 and one of 25 is cut to the 20 lines there are. With no
        // lines the upper limit wins over the minimum, so a request of 5 gives 0. The flags on the
        // lines must agree with the count.
        controls.SetSelectedLinesCount(set, false);

        Assert.Equal(selected, controls.SelectedLinesCount);
        Assert.Equal(selected, controls.linesController!.Lines.Count(line => line.IsSelected));
    }

    [Fact]
    public void Held_reels_multiply_the_bet_and_a_hold_past_the_limit_releases_the_oldest()
    {
        var controls = Machine(lines: 20, holds: 3);
        controls.SetLineBet(5);
        controls.SetSelectedLinesCount(10, false);
        var hold = controls.hold!;
        List<long> totals = [];
        controls.ChangeTotalBetEvent += totals.Add;

        // The stake before any hold is 5 × 10 = 50. Two held reels make it 200, a multiplier of 4,
        // and a single one makes it 100, a multiplier of 2.
        Press(hold.holdButtons[0]);
        Press(hold.holdButtons[1]);
        Assert.Equal(200, controls.TotalBet);
        // The third press goes past the limit of two, so reel 0, held longest, is let go. Two
        // reels stay held and the total does not move from 200.
        Press(hold.holdButtons[2]);

        Assert.Equal([false, true, true], hold.GetHoldReels());
        Assert.Equal(200, controls.TotalBet);
        Press(hold.holdButtons[1]);
        Assert.Equal([false, false, true], hold.GetHoldReels());
        Assert.Equal(100, controls.TotalBet);
        Assert.Equal("100", controls.TotalBetSumText!.Text);
    }

    [Fact]
    public void A_reel_is_held_only_while_its_button_counts_so_a_reel_is_never_held_without_its_multiplier()
    {
        var controls = Machine(lines: 20, holds: 3);
        var hold = controls.hold!;
        // Pressed and dragged off: the button latches, but no click reaches the hold.
        hold.holdButtons[0].PointerDown(new TouchPadEventArgs());

        // A click that does arrive makes the hold bring its buttons into line: the first loses its
        // latch, and only the reel that was clicked is held and multiplied.
        Press(hold.holdButtons[1]);

        Assert.Equal([false, true, false], hold.GetHoldReels());
        Assert.False(hold.holdButtons[0].Pressed);
        Assert.Equal(hold.betMultiplier_1, hold.GetMultiplier());
    }

    [Theory]
    [InlineData(10, 200, true, 0)]
    [InlineData(10, 199, false, 199)]
    // Twenty lines at a line bet of 200,000,000 stake 4,000,000,000, past 32 bits.
    [InlineData(200_000_000, 5_000_000_000, true, 1_000_000_000)]
    [InlineData(200_000_000, 3_999_999_999, false, 3_999_999_999)]
    public void A_bet_is_taken_only_when_the_coins_cover_it(int lineBet, long coins, bool taken, long left)
    {
        var controls = Machine();
        controls.SetLineBet(lineBet);
        controls.SetSelectedLinesCount(20, false);
        SlotPlayer.Instance!.SetCoinsCount(coins);

        // The long literal makes the expected product 64 bits wide; an int product of 200,000,000
        // × 20 would overflow.
        Assert.Equal(lineBet * 20L, controls.TotalBet);
        // Coins equal to the bet are enough, so 200 against 200 leaves 0. A refused bet takes
        // nothing: 199 stays 199.
        Assert.Equal(taken, controls.ApplyBet());
        Assert.Equal(left, SlotPlayer.Instance.Coins);
    }

    [Theory]
    [InlineData(0, 0, 6, 4)]
    [InlineData(50, 2, 50, 2)]
    [InlineData(-1, 9, 6, 9)]
    public void The_bet_buttons_follow_a_ladder_and_step_by_one_where_it_answers_nothing(int plus, int minus, int afterPlus, int afterMinus)
    {
        var controls = Machine();
        controls.SetLineBet(5);
        // The handlers' return values are the ladder. An answer of 0 or -1 counts as none, so 5
        // steps to 6 or 4; a positive answer becomes the new bet as it is, even 9 on the minus
        // button.
        controls.LineBetPlusEvent += _ => plus;
        controls.LineBetMinusEvent += _ => minus;

        controls.LineBetPlus_Click();
        var up = controls.LineBet;
        // The bet goes back to 5 so that the minus click starts from the same place as the plus
        // click did.
        controls.SetLineBet(5);
        controls.LineBetMinus_Click();

        Assert.Equal((afterPlus, afterMinus), (up, controls.LineBet));
    }

    [Fact]
    public void Free_spins_with_their_line_bet_and_the_auto_spin_count_come_back_on_the_same_machine()
    {
        var controls = Machine(save: true);
        controls.SetLineBet(40);
        controls.SetFreeSpinsCount(3);
        controls.SetAutoSpinsCount(25);
        // The bet of 40 was in force when the free spins were given, and that is the one that must
        // come back with them. This later change to 2 must not replace it, so the order of these
        // calls matters.
        controls.SetLineBet(2);
        // The old machine and its player have to be gone before the next is built, as a second
        // player does not survive beside a living one.
        Stage.Scene.DestroyChildren();
        Tick();

        var again = Machine(save: true);

        Assert.Equal((3, 40, 25), (again.FreeSpins, again.LineBet, again.AutoSpinCount));
        Assert.Equal("3", again.FreeSpinCountText!.Text);
        Assert.Equal("Free", again.FreeSpinText!.Text);
    }

    [Fact]
    public void Without_saving_a_machine_starts_with_no_free_spins_and_its_default_counts()
    {
        var controls = Machine(save: true);
        controls.SetFreeSpinsCount(3);
        Stage.Scene.DestroyChildren();
        Tick();

        // The first machine did store 3 free spins, so zero here shows that a machine with
        // saveData off ignores what is stored.
        var again = Machine(save: false);

        Assert.Equal((0, 1, 1), (again.FreeSpins, again.LineBet, again.AutoSpinCount));
        Assert.Equal("", again.FreeSpinText!.Text);
    }

    [Fact]
    public void Auto_mode_announces_itself_and_the_info_line_asks_for_a_spin()
    {
        var controls = Machine();
        List<bool> modes = [];
        controls.ChangeAutoSpinModeEvent += modes.Add;

        controls.ToggleAutoSpinsMode();
        controls.ToggleAutoSpinsMode();

        Assert.Equal([true, false], modes);
        Assert.Equal("Click to SPIN to start!", controls.InfoText!.Text);
    }

    [Theory]
    [InlineData(1_234_567f, "1.23M")]
    [InlineData(999f, "999")]
    [InlineData(1_000f, "1K")]
    [InlineData(2_500_000_000f, "2.5B")]
    [InlineData(-12_345f, "-12.35K")]
    [InlineData(3e12f, "3T")]
    public void Amounts_are_shortened_by_their_unit(float amount, string text) => Assert.Equal(text, SlotControls.Format(amount));

    [Fact]
    public void Locking_the_panel_reaches_lines_menu_and_buttons_and_a_saved_state_comes_back()
    {
        var controls = Machine();
        // Machine adds one SceneButton, Max, and never assigns it to the controls, so the list has
        // been filled by the time Machine returns. Single fails unless it holds exactly that one.
        var button = controls.buttons.Single();

        controls.SetControlActivity(true);
        controls.SaveControlActivity();
        controls.SetControlActivity(false);
        // Negating the "or" demands that both the button and the lines are locked, not just one of
        // them.
        Assert.False(button.interactable || controls.linesController!.ControlActivity);
        controls.RestoreControlActivity();

        Assert.True(button.interactable && controls.linesController!.ControlActivity);
    }

    /// <summary>
    /// A full click: the button latches on the way down, and the release is what lets the click
    /// reach its listeners.
    /// </summary>
    private static void Press(SceneButton button)
    {
        button.PointerDown(new TouchPadEventArgs());
        button.PointerUp(new TouchPadEventArgs());
    }

    /// <summary>
    /// The panel stays outside the scene until its lines, hold and labels are wired, and joins
    /// after the player is in place. The two ticks then let everything start, so callers get
    /// controls that are ready to use.
    /// </summary>
    private SlotControls Machine(int lines = 20, bool save = false, int holds = 0)
    {
        var root = Stage.Scene.AddChild(new Node("Machine"));
        root.AddChild(new Node("Player")).Add(new SlotPlayer());
        var panel = new Node("Controls");
        var controls = new SlotControls { saveData = save };
        var linesNode = panel.AddChild(new Node("Lines"));
        controls.linesController = linesNode.Add(new LinesController { controls = controls, StartOrder = -10 });
        // Line numbers start at 1, and a count of 0 adds no line at all, which the case without
        // lines relies on.
        for (var i = 1; i <= lines; i++)
            linesNode.AddChild(new Node($"Line {i}")).Add(new LineBehavior { number = i });
        panel.AddChild(new Node("Max")).Add(new SceneButton());
        if (holds > 0)
        {
            var hold = panel.AddChild(new Node("Hold")).Add(new HoldFeature());
            hold.holdButtons = [.. Enumerable.Range(0, holds).Select(i => hold.Node.AddChild(new Node($"Hold {i}")).Add(new SceneButton { canFixed = true }))];
            controls.hold = hold;
        }
        foreach (var name in new[] { "Total", "Free", "FreeCount", "Info" })
            panel.AddChild(new Node(name)).Add(new Engine.Graphics.Label());
        controls.TotalBetSumText = panel.Find("Total")!.Get<Engine.Graphics.Label>();
        controls.FreeSpinText = panel.Find("Free")!.Get<Engine.Graphics.Label>();
        controls.FreeSpinCountText = panel.Find("FreeCount")!.Get<Engine.Graphics.Label>();
        controls.InfoText = panel.Find("Info")!.Get<Engine.Graphics.Label>();
        panel.Add(controls);
        root.AddChild(panel);
        Tick(2);
        return controls;
    }
}
