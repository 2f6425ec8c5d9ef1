/*
 * Opens the reward panel through AnimationManager, either from a goods bundle or from plain gold
 * and gem amounts, and follows it until it closes. A bundle becomes one current card and a queue
 * of further ones; each card ends by its timer or by taps, and the panel dies after the last. The
 * tests step the stage's time with Pass and read the labels of the current card, so their numbers
 * depend on the card timings and on the fixture's balance of 5,000 chips and 20 gems.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player;
using Game.Tests.Lobby;

namespace Game.Tests.Player;

/// <summary>The reward cards: what a bundle gives, in which order, how taps and timers end them, and that the panel always closes.</summary>
public sealed class RewardAnimationPanelTests : LobbyTest
{
    /// <summary>
    /// Looks the label up in whichever card is current at the moment of the call, so the same path
    /// can be read again after the queue moves on.
    /// </summary>
    private static string Count(RewardAnimationPanel panel, string path) => panel.Current!.Find(path)!.Get<Label>()!.Text;

    private static RewardAnimationPanel Open(string type, string bundle) =>
        AnimationManager.OpenReward(new GoodsEntity { Id = "g", BundleType = type, Bundle = bundle })!;

    [Fact]
    public void AMixedBundleQueuesGemsThenGoldThenItsKnownPropsAndBadgesAllButEmoticons()
    {
        // The red dot system is created and given a frame before Login is raised, so that it is
        // there for the event and can mark the props granted below.
        _ = RedDotSystem.Instance;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
        var panel = Open("Bundle", """
            {"currency":{"Main":"30","Sub1":1500},"vip":{"days":3},
             "prop":{"4043":{"amount":1,"duration":604800,"neverExpired":false},"6011":{"amount":5},"nope":{"amount":1}}}
            """);

        Assert.Equal(GemCard, panel.Current!.Name);
        Assert.Equal("30", Count(panel, "Reward/Desc/Count"));
        // The gem card has already left the queue to become the current one. Left are the 1,500
        // gold and two props whose goldCount is 0; the unknown id "nope" gets no card.
        Assert.Equal([1500L, 0, 0], panel.Queued.Select(info => info.goldCount));
        Assert.Equal([null, "4043", "6011"], panel.Queued.Select(info => info.prop?.Id));
        Assert.True(RedDotSystem.Instance.HasRedDot(RedDotType.BackpackCategoryProp, "4043"));
        Assert.False(RedDotSystem.Instance.HasRedDot(RedDotType.BackpackCategoryProp, "6011"));

        Pass(RewardAnimationPanel.CardSeconds + 0.1f);
        Assert.Equal(GoldCard, panel.Current!.Name);
        // This gold is not yet in the balance, so the count runs up from 5,000 to 5,000 + 1,500 =
        // 6,500. It must reach the end before the card gives way to the first prop, about 3 s
        // after it appeared.
        Assert.Equal("5,000", Count(panel, "CoinContainer/Gold/Count"));
        Pass(2.75f);
        Assert.Equal("6,500", Count(panel, "CoinContainer/Gold/Count"));
        Pass(0.3f);
        Assert.Equal(PropCard, panel.Current!.Name);

        // Two prop cards are left. An untapped one is gone within 2.9 s, so 6 s is enough for
        // both.
        Pass(6);
        Assert.False(panel.IsAlive);
    }

    [Theory]
    [InlineData("Currency", """{"Main":0}""")]
    [InlineData("Prop", """{"missing":1}""")]
    [InlineData("Bundle", """{"other":{"x":1}}""")]
    [InlineData("Bundle", "not json")]
    [InlineData("Prop", "")]
    public void AGoodsWithNothingToShowClosesThePanelAtOnce(string type, string bundle)
    {
        // A zero amount, an unknown prop id, an unread bundle key or text that is not JSON leaves
        // no card to show. The panel is still returned to the caller, but is gone after one frame
        // and does not stay behind as the top dialog.
        var panel = Open(type, bundle);
        Tick();
        Assert.False(panel.IsAlive);
        Assert.Null(Dialog.Top);
    }

    [Fact]
    public void PlainAmountsWithNothingPositiveCloseAtOnce()
    {
        var panel = AnimationManager.OpenReward(0, -5, true, true)!;
        Tick();
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void AmountsAlreadyInTheBalanceCountUpFromTheOldBalanceAndTheFirstTapShowsTheEnd()
    {
        // With both flags true the amount counts as already paid, so the display starts at 5,000 -
        // 1,000 = 4,000 and ends at the real balance.
        var panel = AnimationManager.OpenReward(1_000, 0, true, true)!;
        Assert.Equal("1K", Count(panel, "Reward/Desc/Count"));
        Assert.Equal("4,000", Count(panel, "CoinContainer/Gold/Count"));
        // The gem balance stands beside the chips it does not change.
        Assert.Equal("20", Count(panel, "CoinContainer/Diamond/Count"));

        // The first tap only jumps to the final number and leaves the card open; a second tap is
        // needed to close it.
        Tap(panel);
        Assert.Equal("5,000", Count(panel, "CoinContainer/Gold/Count"));
        Pass(1);
        Assert.True(panel.IsShown);
        Tap(panel);
        Tick();
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void BothAmountsShareOneCardThatTheFirstEndTimerCloses()
    {
        // Gold is the first amount and gems the second. Both finish counting by 2.9 s, and the
        // single card is gone by 3.1 s, without a second card for the gems.
        var panel = AnimationManager.OpenReward(200, 10, false, false)!;
        Assert.Equal(GoldCard, panel.Current!.Name);
        Pass(2.9f);
        Assert.Equal(("200", "10"), (Count(panel, "CoinContainer/Gold/Count"), Count(panel, "CoinContainer/Diamond/Count")));
        Pass(0.2f);
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void APropCardShinesThenFliesAwayAndClosesUnlessTappedWhenItWaitsForASecondTap()
    {
        var flown = Open("Prop", """{"4042":{"amount":1}}""");
        Pass(1);
        Assert.True(flown.Current!.Find("Rays")!.Get<Image>()!.Color.A > 0);
        Pass(1.9f);
        Assert.False(flown.IsAlive);

        // The same card as above, which untapped lasts less than 2.9 s, is still shown after 5 s
        // because the tap stopped its automatic end.
        var held = Open("Prop", """{"4042":{"amount":1}}""");
        Tap(held);
        Pass(5);
        Assert.True(held.IsShown);
        Tap(held);
        Tick();
        Assert.False(held.IsAlive);
    }

    [Fact]
    public void TheToastOfAPurchaseLeavesTheCardsTitleUncovered()
    {
        var panel = Open("Prop", """{"4042":{"amount":1}}""");
        var toast = UIUtil.ShowTip("Purchase succeeds")!;
        Pass(1);

        var title = panel.Current!.Find("Title")!;
        Assert.False(toast.Node.WorldRect.Overlaps(title.WorldRect), $"the toast {toast.Node.WorldRect} covers the title {title.WorldRect}");
    }

    [Fact]
    public void ACountingBalancePulsesLinearlyFromOnePointTwoAtFourUnitsASecond()
    {
        var panel = AnimationManager.OpenReward(1_000, 0, false, false)!;
        var icon = panel.Current!.Find("CoinContainer/Gold/Icon")!;
        // Up to 1.5 s the icon must rest at scale 1. From there the loop advances in 4 ms steps,
        // so that sampling begins right at the start of the pulse.
        var sureIdle = 1 + 0.3f + 0.3f - 0.1f;
        Pass(sureIdle);
        Assert.Equal(1f, icon.LocalScale.X);
        while (icon.LocalScale.X == 1f)
            Stage.Tick(0.004f);

        // Each leg lasts (1.2 - 1) / 4 s; in small steps every change is the same but for a turn within a step.
        var steps = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            var before = icon.LocalScale.X;
            Stage.Tick(0.004f);
            steps.Add(MathF.Abs(icon.LocalScale.X - before));
        }
        // A leg from 1.2 to 1 takes 0.05 s, and ten steps cover 0.04 s, so at most one turn falls
        // among them. The nine others must each change the scale by 4 * 0.004 = 0.016; the step
        // with the turn changes it by less, as its two directions partly cancel.
        Assert.True(steps.Count(step => MathF.Abs(step - 4 * 0.004f) < 1e-4f) >= 9, string.Join(", ", steps));
        Assert.All(steps, step => Assert.True(step <= 4 * 0.004f + 1e-4f, string.Join(", ", steps)));
    }

    [Fact]
    public void APropCardPlaysNoStateAndFliesToTheBackpackButtonFromOnePointEightSeconds()
    {
        var panel = Open("Prop", """{"4042":{"amount":1}}""");
        var card = panel.Current!;
        var picture = card.Find("Reward")!;
        var start = picture.Position;
        var target = card.Find("Btn_Item")!.Position;
        // 1.7 s is just before the flight begins at 1.8 s, so the picture has not moved. At 2.3 s
        // it is under way: smaller than full size and nearer to the button than at the start.
        Pass(1.7f);
        Assert.Null(card.Get<RewardCardAnimator>()!.State);
        Assert.Equal(start, picture.Position);
        Pass(0.6f);
        Assert.True(picture.LocalScale.X is > 0 and < 1, $"{picture.LocalScale}");
        Assert.True(Vector3.Distance(picture.Position, target) < Vector3.Distance(start, target));
    }

    private static void Tap(RewardAnimationPanel panel) => panel.Current!.Get<Button>()!.Click();

    private const string GoldCard = RewardAnimationPanel.GoldCard;
    private const string GemCard = RewardAnimationPanel.GemCard;
    private const string PropCard = RewardAnimationPanel.PropCard;
}
