/*
 * Covers the lobby's banner carousel: page size, timed turning, pausing under a dialog and the
 * survey badge. BannerManager.Build makes the banner, which must be in the scene and ticked before
 * ShowItems fills it with pages and dots. The timing tests then step the clock by fractions of
 * PageSeconds and compare the current page with the fill of its dot, so they hold for any page
 * time comfortably longer than the fixed offsets.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class BannerCarouselTests : LobbyTest
{
    [Fact]
    public void EachCarouselPageFillsTheViewAtRestOnEveryTurn()
    {
        var banner = BannerManager.Build();
        Stage.Scene.AddChild(banner.Node);
        for (var page = 0; page < 3; page++)
            banner.ScrollSnap.AddPage(new Node($"Page {page}"));
        var view = banner.ScrollSnap.Viewport.WorldRect;
        for (var page = 0; page < 3; page++)
        {
            banner.ScrollSnap.GoTo(page, instant: true);
            var shown = banner.ScrollSnap.Content.Children[page].WorldRect;
            // Comparing both corners in world space catches a wrong page size as well as a wrong
            // resting offset, on the later pages too.
            Assert.Equal((view.Min, view.Max), (shown.Min, shown.Max));
        }
    }

    [Fact]
    public void TheCarouselTurnsEveryEightSecondsASwipeRestartsTheWaitAndThePagesDotFillsMeanwhile()
    {
        var banner = BannerManager.Build();
        Stage.Scene.AddChild(banner.Node);
        Tick();
        banner.ShowItems([.. Enumerable.Repeat(new BannerManager.Item(BannerManager.ItemTypes.Question, null), 3)]);
        var pager = banner.ScrollSnap;
        Image Fill(int page) => banner.DotRoot.Children[page].Find("On/Progress")!.Get<Image>()!;

        Pass(BannerManager.PageSeconds / 2);
        Assert.Equal(0, pager.CurrentPage);
        Assert.Equal(0.5f, Fill(0).FillAmount, 0.05f);
        // The total is now a tenth of a second past one page time, so the page has turned and the
        // new dot has barely begun to fill.
        Pass(BannerManager.PageSeconds / 2 + 0.1f);
        Assert.Equal(1, pager.CurrentPage);
        Assert.InRange(Fill(1).FillAmount, 0, 0.05f);

        Pass(BannerManager.PageSeconds / 2);
        // The turn is made halfway through the wait. Without a restart the next automatic turn
        // would fall within the following PageSeconds - 0.5; with it, the turn comes in the second
        // after that and wraps from page 2 to page 0.
        pager.GoTo(2);
        Pass(BannerManager.PageSeconds - 0.5f);
        Assert.Equal(2, pager.CurrentPage);
        Pass(1);
        Assert.Equal(0, pager.CurrentPage);
    }

    [Fact]
    public void TheCarouselStandsStillWhileADialogCoversTheLobbyAndGoesOnFromWhereItStood()
    {
        // The banner sits inside a shown dialog here, so a second dialog opened above it counts as
        // covering it.
        var lobby = new Node("Lobby").FillParent();
        var view = lobby.Add(new Dialog());
        UIUtil.GetDialogCanvas().AddChild(lobby);
        view.Show();
        var banner = BannerManager.Build();
        lobby.AddChild(banner.Node);
        Tick();
        banner.ShowItems([.. Enumerable.Repeat(new BannerManager.Item(BannerManager.ItemTypes.Question, null), 3)]);
        var pager = banner.ScrollSnap;
        var fill = banner.DotRoot.Children[0].Find("On/Progress")!.Get<Image>()!;

        Pass(BannerManager.PageSeconds / 2);
        var sheet = new Node("Sheet").FillParent().Add(new Dialog());
        UIUtil.GetDialogCanvas().AddChild(sheet.Node);
        sheet.Show();
        // Three full page times would turn the carousel several times over if the wait went on
        // beneath the sheet.
        Pass(BannerManager.PageSeconds * 3);
        Assert.True(banner.IsCovered);
        Assert.Equal(0, pager.CurrentPage);
        Assert.Equal(0.5f, fill.FillAmount, 0.05f);

        sheet.Close();
        // Half the wait was used before the sheet opened, so the turn is due half a page time
        // after it closes. Half a second short of that nothing moves, and half a second past it
        // the page has changed.
        Pass(BannerManager.PageSeconds / 2 - 0.5f);
        Assert.Equal(0, pager.CurrentPage);
        Pass(1);
        Assert.Equal(1, pager.CurrentPage);
    }

    [Fact]
    public void TheSurveyPageWearsItsBadgeUntilTheSurveyIsOpened()
    {
        _ = RedDotSystem.Instance;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
        RedDotSystem.Instance.AddRedDot(RedDotType.Survey);
        var banner = BannerManager.Build();
        Stage.Scene.AddChild(banner.Node);
        Tick();
        banner.ShowItems(new BannerManager.Item(BannerManager.ItemTypes.Question, null));
        Pass(1.1f);
        // The survey page is recognised by its parts, a node with both a button and a RedDot
        // child.
        var page = banner.ScrollSnap.Node.Subtree().First(node => node.Get<Button>() is not null && node.Find("RedDot") is not null);
        var dot = page.Find("RedDot")!;
        Assert.Equal(System.Numerics.Vector3.One, dot.LocalScale);

        page.Get<Button>()!.Click();
        Pass(1.1f);
        Assert.False(RedDotSystem.Instance.HasRedDot(RedDotType.Survey));
        // The badge is hidden by its scale going from one to zero, so the scale is what has to be
        // checked.
        Assert.Equal(System.Numerics.Vector3.Zero, dot.LocalScale);
    }
}
