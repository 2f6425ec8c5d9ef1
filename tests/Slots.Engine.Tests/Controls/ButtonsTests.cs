/*
 * Checks single controls of the slot machine through their public calls and events, without a
 * whole machine around them. Each test places its components and ticks before it uses them, then
 * acts and compares the events raised, the text shown or the nodes switched on. A tick is counted
 * as a tenth of a second here, so 21 ticks stand for 2.1 seconds.
 */
using Engine.Graphics;

namespace Game.Slots.Tests.Controls;

public class ButtonsTests : MachineTest
{
    /// <summary>
    /// Held for 21 ticks, past the two seconds, the button raises "long" and then "longclick" in
    /// place of "click"; after 10 ticks the release is a plain click. A button that is not
    /// interactable raises none of the four events.
    /// </summary>
    [Theory]
    [InlineData(21, true, "down,long,longclick")]
    [InlineData(10, true, "down,click")]
    [InlineData(21, false, "")]
    public void The_spin_button_tells_a_click_from_a_press_held_two_seconds(int tenths, bool interactable, string raised)
    {
        var controls = Place<SlotControls>();
        var button = Place<SpinButtonBehavior>(b => b.slotControls = controls, "Spin");
        button.Node.Add(new Engine.Widgets.Button());
        Tick();
        button.SetInteractable(interactable);
        List<string> events = [];
        button.PointerDownEvent += () => events.Add("down");
        button.LongPointerDownEvent += () => events.Add("long");
        button.LongPressClickEvent += () => events.Add("longclick");
        button.ClickEvent += () => events.Add("click");

        button.PointerDown();
        Tick(tenths);
        button.PointerUp();

        Assert.Equal(raised, string.Join(",", events));
    }

    /// <summary>
    /// Going back from page 0 of 4 shows page 3, and going on from page 3 shows page 0. A start
    /// past the end is held at the last page: 9 of 3 tabs shows page 2, with step 0 pressing
    /// neither button.
    /// </summary>
    [Theory]
    [InlineData(4, 0, -1, 3)]
    [InlineData(4, 3, 1, 0)]
    [InlineData(3, 9, 0, 2)]
    [InlineData(3, 1, 1, 2)]
    public void Pay_table_pages_turn_round_at_either_end(int tabs, int start, int step, int shown)
    {
        var table = Place<PayTableController>(t => t.createPayLinesAuto = false);
        table.tabs = [.. Enumerable.Range(0, tabs).Select(i => table.Node.AddChild(new Node($"Tab {i}")))];
        Tick();

        table.SetActiveTab(start);
        if (step > 0)
            table.NextTab_Click();
        else if (step < 0)
            table.PrevTab_Click();

        Assert.Equal(shown, table.currTabIndex);
        Assert.Equal(Enumerable.Range(0, tabs).Select(i => i == shown), table.tabs.Select(tab => tab.Active));
    }

    [Theory]
    [InlineData(1000, 500, 0f, 500)]
    [InlineData(500, 1500, 2.9f, 1500)]
    public void The_balance_shows_a_fall_at_once_and_counts_a_rise_for_at_most_three_seconds(long from, long to, float counting, long shown)
    {
        var player = Place<SlotPlayer>(p => p.defCoinsCount = from);
        var label = Place<Label>(name: "Balance");
        Place<BalanceGUIController>(b => b.balanceAmountText = label);
        Tick(2);
        Assert.Equal(from.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture), label.Text);

        player.SetCoinsCount(to);
        Tick((int)(counting * 10));
        // After 29 ticks a rise must still be counting, and the three ticks that follow carry it
        // past three seconds. A fall has a counting time of 0, so it gets only those last three
        // ticks to show.
        if (counting > 0)
            Assert.NotEqual(to.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Tick(3);

        Assert.Equal(shown.ToString("0,0", System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    [Fact]
    public void The_auto_button_stays_pressed_while_auto_mode_is_on_and_its_click_is_announced()
    {
        var controls = Place<SlotControls>();
        var auto = Place<AutoSpinButtonBehavior>(a => a.slotControls = controls, "Auto");
        var pressed = auto.Node.AddChild(new Node("Pressed"));
        Tick();
        var clicks = 0;
        auto.ClickEvent += () => clicks++;

        controls.SetAutoSpinsMode();
        // Read before the reset, because the same node is switched off again by the time of the
        // assertions.
        var during = pressed.Active;
        controls.ResetAutoSpinsMode();
        auto.PointerUp();

        Assert.True(during);
        Assert.False(pressed.Active);
        Assert.Equal(1, clicks);
    }
}
