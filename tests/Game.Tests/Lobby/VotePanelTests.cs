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
}
