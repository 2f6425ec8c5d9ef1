/*
 * Checks DezhouDealerCharacterAnimation on a bare stage with nodes and answers supplied by hand.
 * One test calls GetRandomAnimations directly and counts the picks. The other starts answers
 * through Play, then lets Tick carry the accepted one to its end while counters on OnChatShow and
 * OnChatHide follow the bubble.
 */
using Engine.Graphics;
using Game.Games.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The dealer's answers: by weight, one at a time, with a bubble that tells when it shows and hides.</summary>
public sealed class DealerCharacterTests : StageTest
{
    [Fact]
    public void Answers_come_by_weight_and_a_weight_of_zero_or_less_counts_once()
    {
        var dealer = Scenes.Root.AddChild(new Node("Dealer")).Add(new DezhouDealerCharacterAnimation());
        AnimationDef a = new("nod", Weight: 3), b = new("shake", Weight: 0), c = new("cheer", Weight: -2);
        // The weights 3, 0 and -2 count as 3, 1 and 1, so 4000 picks should split near 2400, 800
        // and 800. The ranges below lie many standard deviations wide of that, so chance does not
        // fail the test.
        var picks = Enumerable.Range(0, 4000).Select(_ => dealer.GetRandomAnimations("Event", [a, b, c])).ToList();

        Assert.InRange(picks.Count(pick => pick == a), 2000, 2800);
        Assert.InRange(picks.Count(pick => pick == b), 500, 1100);
        Assert.InRange(picks.Count(pick => pick == c), 500, 1100);
    }

    [Fact]
    public void An_event_while_busy_is_dropped_and_the_bubble_reports_its_show_and_hide()
    {
        var root = Scenes.Root.AddChild(new Node("Dealer"));
        var bubble = root.AddChild(new Node("Voice"));
        var dealer = root.Add(new DezhouDealerCharacterAnimation
        {
            Figure = root.AddChild(new Node("Figure")),
            VoiceRoot = bubble,
            VoiceText = bubble.Add(new Label()),
        });
        dealer.Animations[DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_WIN] = [new("cheer", "Well played!")];
        var (shown, hidden) = (0, 0);
        dealer.OnChatShow += () => shown++;
        dealer.OnChatHide += () => hidden++;
        Tick();

        Assert.True(dealer.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_WIN));
        Assert.False(dealer.Play(DezhouDealerCharacterAnimation.EVENT_ROOM_GAME_WIN));
        Assert.False(dealer.Play(DezhouDealerCharacterAnimation.EVENT_HALL_CLICK));
        Assert.True(bubble.Active);
        Assert.Equal((1, 0), (shown, hidden));

        // Ninety ticks are three seconds at thirty frames a second, enough for the bubble to hide
        // once and the dealer to be idle again.
        Tick(90);
        Assert.False(bubble.Active);
        Assert.Equal((1, 1), (shown, hidden));
        Assert.True(dealer.IsIdle);
    }
}
