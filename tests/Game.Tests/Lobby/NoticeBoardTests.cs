using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class NoticeBoardTests : LobbyTest
{
    [Fact]
    public void TheHouseEmblemStandsInOnlyForANoticeWithoutAPicture()
    {
        GlobalVariable.Notices =
        [
            new() { Id = "n1", Name = "Private Tables", Image = "res://Lobby/Notice/private-tables.png" },
            new() { Id = "n2", Name = "Bare" },
        ];
        var panel = UIUtil.CreateDialog<MultiNoticePanel>(MultiNoticePanel.Key)!;
        panel.Show();
        Tick();
        var emblem = panel.NoticeImage!.Node.Subtree(includeInactive: true).First(node => node.Name == "Emblem");
        var tabs = panel.TabRoot.Children.Where(node => node.Active).Select(node => node.Get<Toggle>()!).ToList();

        Assert.Equal("n1", panel.Notice?.Id);
        Assert.False(emblem.Active);

        tabs[1].IsOn = true;
        Assert.Equal("n2", panel.Notice?.Id);
        Assert.True(emblem.Active);

        tabs[0].IsOn = true;
        Assert.False(emblem.Active);
    }
}
