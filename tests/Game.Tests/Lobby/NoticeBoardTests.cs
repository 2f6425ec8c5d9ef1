using Engine.Graphics;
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

    [Theory]
    // Clicked as the notice pops in over the lobby, and a moment later: the click was aimed at what lay under it.
    [InlineData(0, false)]
    [InlineData(10, false)]
    // Clicked once the notice has been in view long enough to be seen.
    [InlineData(16, true)]
    public void A_notice_s_picture_follows_its_link_only_for_a_click_that_comes_after_it_was_there_to_see(int frames, bool opened)
    {
        var notice = new NoticeEntity
        {
            Id = "n1",
            Name = "Private Tables",
            LinkType = NoticeLinks.GameDialog,
            LinkParams = JsonUtil.ToJson(new { type = "CreateRoom" }),
        };
        // The pointer rests, over a tile of the lobby, where the picture comes up.
        var first = Shown(notice);
        var pixel = HitTest.ToPixel(first.Image!.Node, first.Image.Node.Rect.Center);
        first.Node.DestroyNow();
        var feed = Stage.Service<InputFeed>();
        feed.MovePointer(pixel);
        Tick();

        var picture = Shown(notice).Image!.Node;
        for (var frame = 0; frame < frames; frame++)
            Tick();
        Assert.True(HitTest.Top(pixel)?.IsWithin(picture));
        feed.Click(pixel);
        Tick();

        Assert.Equal(opened, Stage.Scene.GetInChildren<CreateRoomPanel>() is { IsShown: true });
    }

    [Fact]
    public void A_notice_held_back_until_its_picture_is_drawn_counts_the_guard_from_when_it_appears()
    {
        var notice = new NoticeEntity
        {
            Id = "n1",
            Name = "Private Tables",
            LinkType = NoticeLinks.GameDialog,
            LinkParams = JsonUtil.ToJson(new { type = "CreateRoom" }),
            Image = "res://Lobby/Notice/private-tables.png",
        };
        TickPainted();
        var panel = Shown(notice);
        var picture = panel.Image!.Node;
        var pixel = HitTest.ToPixel(picture, picture.Rect.Center);
        var feed = Stage.Service<InputFeed>();
        feed.MovePointer(pixel);
        // Frames that paint nothing take in no pictures: the notice stays held back for longer than the guard.
        for (var frame = 0; frame < 30; frame++)
            Tick();
        var canvas = panel.Node.Get<Canvas>()!;
        Assert.True(canvas.Withheld);
        for (var frame = 0; frame < 300 && canvas.Withheld; frame++)
            TickPainted();
        Assert.False(canvas.Withheld);

        feed.Click(pixel);
        TickPainted();
        Assert.Null(Stage.Scene.GetInChildren<CreateRoomPanel>());
        for (var frame = 0; frame < 16; frame++)
            TickPainted();
        feed.Click(pixel);
        TickPainted();
        Assert.True(Stage.Scene.GetInChildren<CreateRoomPanel>() is { IsShown: true });
    }

    private void TickPainted()
    {
        Tick();
        Painter.Current.Finish();
        Painter.Current.Paint(Stage, new(1280, 720));
    }

    private static NoticePanel Shown(NoticeEntity notice)
    {
        var panel = UIUtil.CreateDialog<NoticePanel>(NoticePanel.Key)!;
        panel.Show(notice, null);
        return panel;
    }
}
