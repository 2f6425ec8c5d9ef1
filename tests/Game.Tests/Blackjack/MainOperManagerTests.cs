/*
 * Creates the player's panels from their template and checks the stake buttons' amounts, lighting
 * and callbacks, then how showing and hiding overlap. Showing and hiding slide the panels over
 * several frames, so tests tick through a whole slide before reading the settled state, or only a
 * few frames to catch a panel mid-slide. Stakes are each rate times the basic point, so rates 1,
 * 2, 5 and 10 at 100 give 100 to 1000.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>The player's panels: the stake buttons they offer, and that a show is never lost to a hide still sliding out.</summary>
public sealed class MainOperManagerTests : StageTest
{
    private MainOperManager Create()
    {
        var oper = Templates.Instantiate(MainOperManager.Key, Scenes.Root)!.Get<MainOperManager>()!;
        Tick();
        return oper;
    }

    /// <summary>
    /// Fifteen frames, enough for a panel's slide to end before its state is checked.
    /// </summary>
    private void Slide() => Tick(15);

    /// <summary>
    /// A last stake of 200 matches the second button, and doubling it to 400 stays within the top
    /// stake of 1000. 600 matches no button but can be repeated, while its double, 1200, is above
    /// the top. Zero means no last stake, so nothing is lit and neither shortcut works.
    /// </summary>
    [Theory]
    [InlineData(200L, 1, true, true)]
    [InlineData(600L, -1, true, false)]
    [InlineData(0L, -1, false, false)]
    public void The_stake_buttons_offer_each_rate_times_the_basic_point_and_light_the_last_stake(long last, int lit, bool lastUsable, bool doubleUsable)
    {
        var oper = Create();
        var bets = new List<long>();
        oper.ShowBetBtns(["1", "2", "5", "10"], 100, last, bets.Add);
        Slide();

        var buttons = oper.BetNormalBtns!.Children.ToList();
        // The panel has five buttons; with four rates the fifth stays inactive.
        Assert.Equal([true, true, true, true, false], buttons.Select(button => button.Active));
        Assert.Equal(["100", "200", "500", "1K"], buttons.Take(4).Select(button => button.Find("Content/Text")!.Get<Label>()!.Text));
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i == lit, buttons[i].Find("Content/Actived")!.Active);
            // The lit button's content is also raised by 40, while the others stay at zero.
            Assert.Equal(i == lit ? 40 : 0, buttons[i].Find("Content")!.AnchoredPosition.Y);
        }
        Assert.Equal(lastUsable, oper.LastBetBtn!.Interactable);
        Assert.Equal(doubleUsable, oper.DoubleBetBtn!.Interactable);

        // Index 2 is rate 5, so 500 is reported first, followed by the lowest and the highest
        // stake. The list keeps the order of the clicks.
        buttons[2].Get<Button>()!.Click();
        oper.MinBetBtn!.Click();
        oper.MaxBetBtn!.Click();
        Assert.Equal([500, 100, 1000], bets);
    }

    [Fact]
    public void A_button_beyond_the_rates_stays_hidden_for_later_fills()
    {
        var oper = Create();
        oper.SetBetList(["1", "2", "5", "10"], 100, 0, _ => { });
        // The first fill had four rates and hid the fifth button. A fifth rate now neither brings
        // it back nor adds its 2000 to the amounts.
        oper.SetBetList(["1", "2", "5", "10", "20"], 100, 0, _ => { });
        Assert.Equal(4, oper.BetNormalBtns!.Children.Count(button => button.Active));
        Assert.Equal([100, 200, 500, 1000], oper.BetAmounts);
    }

    [Fact]
    public void A_show_during_a_hide_brings_each_panel_back_and_a_show_on_a_shown_panel_changes_nothing()
    {
        var oper = Create();
        // The panels are hiding from their creation: a server faster than the slide must still get its buttons.
        oper.ShowBetBtns(["1", "2"], 100, 0, _ => { });
        oper.ShowNormalBtns(canDouble: false, canSplit: true);
        oper.ShowInsureDialog();
        Slide();
        Assert.True(oper.IsBetShown && oper.BetBtns!.Active);
        Assert.True(oper.IsNormalShown && oper.NormalBtns!.Active);
        Assert.True(oper.IsInsureShown && oper.InsureDialog!.Active);

        oper.Hide();
        // Three frames leave the hide under way, so the show that follows has to overtake it.
        Tick(3);
        oper.ShowNormalBtns(canDouble: true, canSplit: false);
        Slide();
        Assert.True(oper.NormalBtns!.Active);
        Assert.Equal(0, oper.NormalBtns.AnchoredPosition.Y);
        Assert.True(oper.DoubleBtn!.Interactable);
        // Only the turn's panel was shown again; the other two must complete their hide.
        Assert.False(oper.BetBtns!.Active);
        Assert.False(oper.InsureDialog!.Active);

        // Both flags are reversed on a panel already shown. The buttons must keep the earlier
        // state, with double usable and split not.
        oper.ShowNormalBtns(canDouble: false, canSplit: true);
        Assert.True(oper.DoubleBtn.Interactable);
        Assert.False(oper.SplitBtn!.Interactable);
    }
}
