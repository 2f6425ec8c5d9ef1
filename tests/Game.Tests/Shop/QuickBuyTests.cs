/*
 * Checks the two quick-buy dialogs, which offer goods to a player short of chips: the plain
 * QuickBuyPanel with one selected goods, and the RoomQuickBuyPanel with up to two timed offers.
 * Each test runs on the four goods the constructor writes, opens a dialog through GlobalVariable
 * or builds one with UIUtil, and then moves the stage's clock on with Pass or Tick. Purchases are
 * reported by calling OnBuy directly. The stored recovery time links the two: it decides which
 * dialog a room request opens.
 */
using Engine.Graphics;
using Game.Shop;

namespace Game.Tests.Shop;

public sealed class QuickBuyTests : ShopTest
{
    /// <summary>
    /// Both categories hold the same amounts, so expected ids can be read off one scale: 1000,
    /// 3000, 5000, 10,000.
    /// </summary>
    public QuickBuyTests() => Categories(
        ("1", [ChipsGoods("a", 1000), ChipsGoods("b", 3000), ChipsGoods("c", 5000), ChipsGoods("d", 10_000)]),
        ("12", [ChipsGoods("a", 1000), ChipsGoods("b", 3000), ChipsGoods("c", 5000), ChipsGoods("d", 10_000)]));

    /// <summary>
    /// 3500 passes a and b and lands on c, with d as the step above. An exact match counts as
    /// covering, so 1000 gives a. 20,000 is beyond every goods and falls back to the largest, d,
    /// with no second offer.
    /// </summary>
    [Theory]
    [InlineData(3500, "c", "c", "d")]
    [InlineData(20_000, "d", "d", null)]
    [InlineData(7000, "d", "d", null)]
    [InlineData(1000, "a", "a", "b")]
    public void BothPanelsOfferTheFirstGoodsThatCoversTheAmount(float missing, string proposed, string first, string? second)
    {
        Assert.Equal(proposed, GlobalVariable.OpenQuickBuyPanel(missing, "Sub1", null, "test")!.SelectedGoods?.Id);
        var room = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key)!;
        room.Show(missing, null, "101");
        Assert.Equal(first, room.Offer1?.Id);
        Assert.Equal(second, room.Offer2?.Id);
    }

    [Fact]
    public void APartialPurchaseProposesAgainForTheRestAndACoveringOneEndsThePanelTwoSecondsLater()
    {
        var done = 0;
        var panel = GlobalVariable.OpenQuickBuyPanel(6000, "Sub1", () => done++, "test")!;
        // Index 2 is c, worth 5000, so buying it leaves 6000 - 5000 = 1000.
        panel.Select(2);
        Assert.Equal("c", panel.SelectedGoods?.Id);
        panel.OnBuy(true);
        Assert.Equal(1000, panel.LeftAmount);
        Assert.Equal("d", panel.SelectedGoods?.Id);
        Assert.Equal(true, panel.DialogData);

        // A failed purchase must not end the panel; the successful one after it covers the last
        // 1000. The checks at 1.9 and 2.1 seconds then bracket the two-second delay before the
        // callback runs.
        panel.OnBuy(false);
        panel.OnBuy(true);
        Pass(1.9f);
        Assert.Equal(0, done);
        Pass(0.2f);
        Assert.Equal(1, done);
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void TheRoomOfferChoosesAgainForWhatIsStillMissingAndAHiddenSecondOfferStaysHidden()
    {
        var room = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key)!;
        room.Show(12_000, null, "101");
        Assert.Equal(("d", (string?)null), (room.Offer1?.Id, room.Offer2?.Id));
        Pass(3);
        room.Goods1!.Click();
        room.OnBuy(true);
        // 12,000 - 10,000 leaves 2000, which b covers. c would be the next step up, but the second
        // offer was hidden at the start and must not reappear.
        Assert.Equal(2000, room.LeftAmount);
        Assert.Equal(("b", (string?)null), (room.Offer1?.Id, room.Offer2?.Id));
    }

    [Fact]
    public void TheRoomOffersRiseTogetherTheSecondAThirdOfASecondBehindAndTheCountDownShowsWhenItHasRisen()
    {
        var room = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key)!;
        room.Show(3500, null, "101");
        var (first, second) = (room.Goods1!.Node.GetOrAdd<CanvasGroup>(), room.Goods2!.Node.GetOrAdd<CanvasGroup>());
        // The limit turns offers that never appear into a failure instead of an endless loop.
        for (var frames = 0; !room.Goods!.Active; frames++)
        {
            Assert.True(frames < 200, "the offers never came");
            Tick();
        }

        // (seconds after the offers come, the first fading in, the second fading in, the count-down shown)
        var start = Stage.Elapsed;
        // The samples bracket each start: the second offer begins between 0.3 and 0.6 seconds, the
        // count-down between 1.2 and 1.45.
        foreach (var (at, firstIn, secondIn, countDown) in new[] { (0.3f, true, false, false), (0.6f, true, true, false), (1.2f, true, true, false), (1.45f, true, true, true) })
        {
            while (Stage.Elapsed - start < at)
                Tick();
            Assert.Equal((firstIn, secondIn, countDown), (first.Alpha > 0, second.Alpha > 0, room.CountDownRoot!.Active));
        }
    }

    [Fact]
    public void TheRoomOfferTitleWaitsAcrossTheMiddleThenSlidesUpAndTheOffersRiseFromBelowTheMiddle()
    {
        var room = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key)!;
        room.Show(3500, null, "101");
        var start = Stage.Elapsed;
        Assert.Equal(0, TitleAt(0.05f), 0.5f);
        Assert.Equal(0, TitleAt(1.95f), 0.5f);
        var halfway = TitleAt(2.25f);
        var home = TitleAt(2.51f);
        Assert.True(home > 100, $"the title's place is at world Y {home}");
        // Half the slide's time covers three quarters of the way on the default curve.
        Assert.InRange(halfway / home, 0.7f, 0.8f);

        while (!room.Goods!.Active)
            Tick();
        // On the frame the offers appear the second has not moved, while the first may already
        // have risen by up to 20.
        Assert.Equal(-100, room.Goods2!.Node.Position.Y, 0.5f);
        Assert.InRange(room.Goods1!.Node.Position.Y, -100, -80);

        // Time only runs forward, so calls must come in rising order of seconds.
        float TitleAt(float seconds)
        {
            while (Stage.Elapsed - start < seconds)
                Tick();
            return room.Title!.Position.Y;
        }
    }

    /// <summary>
    /// Hundredths are cut, not rounded: 345 ms shows 34, and 7 ms shows 00. Time below zero shows
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(29_345, "00:29:34")]
    [InlineData(29_050, "00:29:05")]
    [InlineData(29_007, "00:29:00")]
    [InlineData(61_990, "01:01:99")]
    [InlineData(-5, "00:00:00")]
    public void TheCountDownShowsHundredthsThatNeverJumpUp(float milliseconds, string shown) =>
        Assert.Equal(shown, RoomQuickBuyPanel.FormatCountDown(milliseconds));

    [Fact]
    public void TheRoomOfferCountsDownInStepWithTheClock()
    {
        var room = (RoomQuickBuyPanel)GlobalVariable.OpenRoomQuickBuyPanel(3500, null, "101")!;
        // Of 30 seconds, 22.5 remain here and 2.5 after the next wait; hundredths are left out
        // because they depend on the frame.
        Pass(7.5f);
        Assert.StartsWith("00:22:", room.CountDown!.Text);
        Pass(20);
        Assert.StartsWith("00:02:", room.CountDown.Text);
        Assert.True(room.IsAlive);
    }

    /// <summary>
    /// 125 on 1000 is 12.5%, which goes down to 12; 135 is 13.5%, which goes up to 14.
    /// </summary>
    [Theory]
    [InlineData(125, "More +12%")]
    [InlineData(135, "More +14%")]
    public void AnOfferShowsItsBaseAmountAndABonusTagThatRoundsHalvesToTheEvenPercent(long extra, string tag)
    {
        var goods = new GoodsEntity { Id = "t", BaseBundle = """{"Main":5,"Sub1":1000}""", ExtraBundle = $$"""{"Sub1":{{extra}}}""", PaymentPrice = 1.99f };
        Assert.Equal(1000 + extra, Bundles.Value(goods));
        var room = UIUtil.CreateDialog<RoomQuickBuyPanel>(RoomQuickBuyPanel.Key)!;
        RoomQuickBuyPanel.SetGoodsData(room.Goods1, goods);
        Assert.Equal(tag, room.Goods1!.Node.Find("Right/Text_Tag")!.Get<Engine.Graphics.Label>()!.Text);
        Assert.Equal(FormatUtil.Format(1000), room.Goods1.Node.Find("Right/Text_Value")!.Get<Engine.Graphics.Label>()!.Text);
    }

    [Theory]
    [InlineData(10, typeof(QuickBuyPanel))]
    [InlineData(31, typeof(RoomQuickBuyPanel))]
    public void AfterARoomOfferClosesThePlainQuickBuyStandsInForHalfAnHour(int minutesAgo, Type opened)
    {
        PrefsUtil.SetRoomQuickBuyRecoveryTime(Time.LocalNow.AddMinutes(-minutesAgo));
        Assert.IsType(opened, GlobalVariable.OpenRoomQuickBuyPanel(3500, null, "101"));
    }

    [Fact]
    public void EveryCloseOfTheRoomOfferStartsThePause()
    {
        var room = (RoomQuickBuyPanel)GlobalVariable.OpenRoomQuickBuyPanel(3500, null, "101")!;
        Assert.False(PrefsUtil.HasRoomQuickBuyRecoveryTime());
        // Just past the 30-second count-down the dialog closes by itself, and that must store the
        // recovery time too.
        Pass(30.1f);
        Assert.False(room.IsAlive);
        Assert.True(PrefsUtil.HasRoomQuickBuyRecoveryTime());
        Assert.IsType<QuickBuyPanel>(GlobalVariable.OpenRoomQuickBuyPanel(3500, null, "101"));
    }
}
