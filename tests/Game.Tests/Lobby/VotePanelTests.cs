/*
 * Creates the vote panel by its key, shows it and ticks once before a test looks at its nodes,
 * then moves the time on with Tick or Pass and reads the scene tree. The first class checks vote
 * totals, the sparkle of an accepted vote and the spread of a greeter's skins. The second follows
 * the splash from intro to loop to closing, then opens another panel to see that the splash is
 * remembered beyond the panel that played it.
 */
using Engine.Sound;
using Game.Lobby;
using Game.Net;
using Game.Tests.Net;

namespace Game.Tests.Lobby;

public sealed class VotePanelTests : LobbyTest
{
    [Fact]
    public void CountsAddUpPerGreeterAndAGreeterIsMarkedOnlyWhenEverySkinHasTheVote()
    {
        var panel = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        panel.Show();
        Tick();
        // Greeter 32 sums to 10 + 5 = 15 but only 32-1 is among the user's votes, so it stays
        // unmarked. Greeter 40 sums to 1 + 2 = 3 with both skins voted, listed out of order. The
        // 500 of 99-1 must reach neither.
        panel.SetData(new VoteEntity
        {
            User = "32-1,40-2,40-1",
            Stat = [new() { DataId = "32-1", Count = 10 }, new() { DataId = "32-2", Count = 5 }, new() { DataId = "40-1", Count = 1 },
                new() { DataId = "40-2", Count = 2 }, new() { DataId = "99-1", Count = 500 }],
        });
        // Searches afresh on each call and takes in inactive nodes, since a skin's card need not
        // be on show to hold its count.
        VoteItem Item(string path) => panel.Node.Subtree(includeInactive: true).First(node => node.Name == path).Get<VoteItem>()!;

        Assert.Equal((15L, false), (Item("32").Count, Item("32").IsVote));
        Assert.Equal((3L, true), (Item("40").Count, Item("40").IsVote));
        Assert.True(Item("32-1").IsVote);
        Assert.False(Item("32-2").IsVote);

        VoteEvent.TriggerGreetVoteIncrement("32");
        Assert.Equal(16, Item("32").Count);
    }

    [Fact]
    public void AVotesSparkleBurstsAndGoesInsteadOfStayingOverTheFace()
    {
        var panel = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        panel.Show();
        Tick();
        var skin = panel.Node.Subtree(includeInactive: true).First(node => node.Name == "32-2").Get<VoteItem>()!;
        panel.ShowContent();
        panel.GreeterBtns[0].OnClick.Invoke();
        Pass(1);
        var sparkle = skin.VoteParticle!;
        Assert.Equal(["Golden Hour", "Velvet Rose", "Silver Moon"],
            skin.Node.Parent!.Children.Select(card => card.GetInChildren<Engine.Graphics.Label>()!.Text));

        Assert.NotNull(sparkle.Get<VoteBurst>());

        // The sparkle of a skin on show, once the skins have spread out, lit by a vote that the server accepts.
        Pass(2);
        // The skin is looked up again, this time only among those active in the scene, because the
        // button of a visible card is about to be pressed.
        skin = panel.Node.Subtree().Select(static node => node.Get<VoteItem>()).First(static item => item is { IsGreeter: false, Node.ActiveInScene: true })!;
        sparkle = skin.VoteParticle!;
        skin.Clear();
        // Read before the vote, as the measure for both the rise of this burst and the start of
        // the next.
        var rest = sparkle.AnchoredPosition.Y;
        using var api = new RecordingServer(200, """{"code":200}""");
        HttpManager.Instance.SetApiUrls([api.Url]);
        skin.VoteButton!.OnClick.Invoke();
        AwaitReply(() => sparkle.Active);
        Assert.True(skin.IsVote);
        // Half the burst's length finds it alight and higher up; a whole length more makes one and
        // a half, well past its end.
        Pass(VoteBurst.Seconds / 2);
        Assert.True(sparkle.Active);
        Assert.True(sparkle.AnchoredPosition.Y > rest);
        Pass(VoteBurst.Seconds);
        Assert.False(sparkle.Active);

        // A second vote's burst starts from where the first began.
        skin.Vote();
        AwaitReply(() => sparkle.Active);
        // The slack of 20 covers the frames that may run before the wait sees the sparkle lit.
        Assert.InRange(sparkle.AnchoredPosition.Y, rest, rest + 20);
    }

    [Fact]
    public void AGreetersSkinsSpreadFromTheMiddleOfTheScreenAndBackShowsTheGreetersAgainAtOnce()
    {
        var panel = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        panel.Show();
        Tick();
        panel.ShowContent();
        panel.GreeterBtns[0].OnClick.Invoke();
        List<Node> skins = [];
        // Stops at the first frame that has active skins, so the positions are read at the very
        // start of the spread; 120 frames without one fail the check below.
        for (var frames = 0; skins.Count == 0 && frames < 120; frames++)
        {
            Tick();
            skins = [.. panel.Node.Subtree().Where(static node => node.Get<VoteItem>() is { IsGreeter: false })];
        }
        Assert.NotEmpty(skins);
        // Copied into a list at once, as a lazy query would read the positions only after the
        // skins had moved.
        var places = skins.Select(static skin => skin.Position.X).ToList();
        Pass(1);
        // A skin that ends at 300 may have been seen at 61 at most; the extra 1 leaves room for
        // one whose place is the middle itself.
        var spread = skins.Select(static skin => skin.Position.X).ToList();
        // One frame into the spread each skin has come at most a fifth of its way from the middle.
        foreach (var (first, last) in places.Zip(spread))
            Assert.True(MathF.Abs(first) <= MathF.Abs(last) * 0.2f + 1, $"a skin started its spread at {first}, not at the middle, on its way to {last}");

        panel.Back();
        // No tick comes between Back and this line, so the greeters may not fade in over later
        // frames.
        Assert.Equal(1, panel.GreeterContent.Get<Engine.Graphics.CanvasGroup>()!.Alpha);
    }
}

public sealed class VoteSplashTests : LobbyTest
{
    [Fact]
    public void TheSplashPlaysOnceADayAndHandsOverToTheLoopBeforeItCloses()
    {
        var first = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        first.Show();
        Tick();
        Assert.True(first.Splash!.Active);
        Assert.True(first.SplashAudio!.Node.IsWithin(first.Splash));
        Assert.True(Audio.IsKnown(first.SplashAudio.Name!));
        var loop = first.Splash.Find("Loop")!.Get<Engine.Video.VideoPlayer>()!;
        var intro = first.Splash.Find("Intro")!.Get<Engine.Video.VideoPlayer>()!;
        Assert.True(intro.IsPlaying);
        Assert.False(loop.IsPlaying);

        // A little before the intro's end the loop is already running; at its end the splash goes.
        Pass((intro.FrameCount - 2) / intro.FrameRate);
        Assert.True(loop.IsPlaying);
        Assert.True(first.Splash.Active);
        Pass(1);
        Assert.False(first.Splash.Active);
        first.Close();
        Tick();

        // A new panel on the same day still has its splash node, but showing the panel must leave
        // it inactive.
        var second = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        second.Show();
        Tick();
        Assert.False(second.Splash!.Active);
    }
}
