/*
 * Checks the betting bar of the Teen Patti table: the amounts on its buttons, which of them can be
 * used, the currency glyph and the fade. Each test creates a bar from its template through Bar,
 * which sets it up with a judge id and the rates. The test then shows it with one turn's values
 * and looks at the buttons or clicks them.
 */
using Game.Games.TeenPatti;
using Game.Room;
using Game.Theme;

namespace Game.Tests.Teenpatti;

public sealed class ActionBarTests : StageTest
{
    private static MainOperManager Bar(string judge, List<int> rates)
    {
        var bar = Templates.Instantiate(MainOperManager.Key, Scenes.Root)!.Get<MainOperManager>()!;
        bar.Setup(judge, rates);
        return bar;
    }

    /// <summary>
    /// Rate 4 of 300 would be 1200, above the limit of 1000, so the button shows 900, the highest
    /// multiple of 300 that fits. Its label still says ×4.
    /// </summary>
    [Fact]
    public void A_capped_button_shows_and_bets_the_same_amount_and_a_rate_above_the_turn_s_highest_cannot_be_used()
    {
        var bar = Bar(TeenpattiRules.GoldJudgeId, [1, 2, 4]);
        var sent = new List<(int, long)>();
        bar.ShowBaseBtns(true, true, 300, [1, 2, 4], 2, 1000, true, (rate, amount) => sent.Add((rate, amount)), () => { }, false);

        var capped = bar.BetBtns[2];
        Assert.Equal(FormatUtil.Format(900), capped.Watched.BetAmount);
        Assert.False(capped.BetBtn!.Interactable, "rate 4 is above the turn's highest rate 2");
        bar.RaiseBtn.BetBtn!.Click();
        bar.BetBtns[1].BetBtn!.Click();
        bar.BetBtns[0].BetBtn!.Click();
        // Three clicks give two bets, each with its rate times 300.
        Assert.Equal([(2, 600), (1, 300)], sent);
        Assert.Equal("Chaal".Translate() + "×4", capped.Watched.LabelText!.Text);
    }

    [Fact]
    public void Without_a_call_no_bet_button_works_and_the_classic_bar_has_call_and_double()
    {
        var bar = Bar(TeenpattiRules.ClassicJudgeId, [1, 2]);
        bar.ShowBaseBtns(false, false, 200, [1, 2], 2, 0, false, (_, _) => { }, () => { }, false);
        Assert.Equal(2, bar.BetBtns.Length);
        Assert.All(bar.BetBtns, entry => Assert.False(entry.BetBtn!.Interactable));
        Assert.False(bar.CompareBtn!.Interactable);
        Assert.True(bar.BetBtns[1].UnWatch.Root!.Active, "a blind player sees the blind face");
        // Rate 2 of 200 gives 400; the limit of 0 passed above does not cap it.
        Assert.Equal(FormatUtil.Format(400), bar.BetBtns[1].UnWatch.BetAmount);
        Assert.False(bar.AutoFollowBtn.BetBtn!.Node.Active);
    }

    /// <summary>
    /// The payout currency decides when there is one, as in the second case; otherwise the room's
    /// own currency does.
    /// </summary>
    [Theory]
    [InlineData("Score", null, Icon.Star)]
    [InlineData("Score", "Sub1", Icon.Chip)]
    [InlineData("Sub1", null, Icon.Chip)]
    public void A_bet_s_amount_wears_the_glyph_of_what_the_room_is_played_for(string currency, string? payout, Icon glyph)
    {
        RoomManager.Room = new ComebackRoomRsp { RoomSession = new Session { CurrencyType = currency, ScoreConvertCurrencyType = payout } };
        try
        {
            var bar = Bar(TeenpattiRules.ClassicJudgeId, [1, 2]);
            bar.ShowBaseBtns(true, true, 100, [1, 2], 2, 0, false, (_, _) => { }, () => { }, false);
            bar.ShowBetBtns(true, 100, [1, 2], 2, 0, true, (_, _) => { });

            Assert.All(bar.BetBtns.SelectMany(static entry => new[] { entry.Watched, entry.UnWatch }),
                face => Assert.Same(Ui.IconSprite(glyph), face.CurrencyGlyph!.Sprite));
        }
        finally
        {
            // The room is static and would otherwise carry over into other tests.
            RoomManager.Room = null;
        }
    }

    [Fact]
    public void Showing_the_bar_during_its_fade_out_ends_the_fade_and_switches_auto_follow_off()
    {
        var bar = Bar(TeenpattiRules.GoldJudgeId, [1, 2]);
        bar.ShowBaseBtns(true, true, 100, [1, 2], 2, 0, false, (_, _) => { }, () => { }, false);
        bar.SetAutoFollow(true);
        bar.HideBaseBtns(true);
        // Nine frames of 1/30 second are 0.3 seconds, after which the bar already counts as
        // hidden.
        Tick(9);
        Assert.False(bar.IsShown);

        bar.ShowBaseBtns(true, true, 100, [1, 2], 2, 0, false, (_, _) => { }, () => { }, false);
        Assert.True(bar.IsShown);
        Assert.Equal(1, bar.BaseBtnsRoot!.Alpha);
        Assert.False(bar.IsAutoFollow);
        // One more second gives a fade that was not ended the time to hide the bar again.
        Tick(30);
        Assert.True(bar.IsShown, "the old fade no longer hides the new turn's bar");
    }
}
