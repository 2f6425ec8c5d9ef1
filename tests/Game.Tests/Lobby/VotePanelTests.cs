using Engine.Sound;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class VotePanelTests : LobbyTest
{
    [Fact]
    public void CountsAddUpPerGreeterAndAGreeterIsMarkedOnlyWhenEverySkinHasTheVote()
    {
        var panel = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        panel.Show();
        Tick();
        panel.SetData(new VoteEntity
        {
            User = "32-1,40-2,40-1",
            Stat = [new() { DataId = "32-1", Count = 10 }, new() { DataId = "32-2", Count = 5 }, new() { DataId = "40-1", Count = 1 },
                new() { DataId = "40-2", Count = 2 }, new() { DataId = "99-1", Count = 500 }],
        });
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

        var burst = new Node("Burst") { AnchoredPosition = new(0, 40) };
        burst.Add(new VoteBurst());
        burst.Active = false;
        burst.SetParent(panel.Node);
        burst.Active = true;
        Pass(VoteBurst.Seconds / 2);
        Assert.True(burst.Active);
        Assert.True(burst.AnchoredPosition.Y > 40);
        Pass(VoteBurst.Seconds);
        Assert.False(burst.Active);

        // A second vote's burst starts from where the first began.
        burst.Active = true;
        Tick();
        Assert.InRange(burst.AnchoredPosition.Y, 40, 60);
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

        var second = UIUtil.CreateDialog<VotePanel>(VotePanel.Key)!;
        second.Show();
        Tick();
        Assert.False(second.Splash!.Active);
    }
}
