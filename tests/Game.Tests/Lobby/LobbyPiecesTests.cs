using Engine.Graphics;
using Engine.Widgets;
using Game.Init;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class LobbyPiecesTests : LobbyTest
{
    [Theory]
    [InlineData(50, "50")]
    [InlineData(2_500, "2.5K")]
    [InlineData(5_000, "5K")]
    [InlineData(1_234_567, "1.234567M")]
    public void TheHoldemTileWritesShortAmounts(float amount, string text) => Assert.Equal(text, DezhouGameItemView.Format(amount));

    [Fact]
    public void ATilesChipsShowItsOwnStakeTheBigBlindAtHoldem()
    {
        Sprite? ChipsOf(GameItemView tile, string session)
        {
            var chips = new Node("Chips").Add(new Image());
            tile.StakeChips = chips;
            tile.SetUp(Game("1", session));
            return chips.Sprite;
        }

        Assert.Same(LobbyArt.ChipStack(500, 4), ChipsOf(new DezhouGameItemView(), """{"basicPoint":250}"""));
        Assert.Same(LobbyArt.ChipStack(10_000, 4), ChipsOf(new DezhouGameItemView(), """{"basicPoint":5000}"""));
        Assert.Same(LobbyArt.ChipStack(1_000, 4), ChipsOf(new NormalGameItemView(), """{"basicPoint":1000}"""));
    }

    [Fact]
    public void TheOnlineFigureDriftsALittleNeverBelowZeroAndTakesAnyId()
    {
        var figure = new OnlineFigure();
        var last = figure.Next("not-a-number");
        for (var i = 0; i < 500; i++)
        {
            var next = figure.Next("not-a-number");
            Assert.InRange(next, 0, int.MaxValue);
            Assert.True(next == 0 || Math.Abs(next - last) is >= 5 and < 20, $"{last} -> {next}");
            last = next;
        }
    }

    [Theory]
    [InlineData("https://zenthra.example/news", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    public void OnlyWebAddressesOfNoticesAreOpened(string address, bool opened)
    {
        NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.WebOut, LinkParams = address });
        var host = (HeadlessHost)Stage.Host;
        Assert.Equal(opened ? [new Uri(address)] : [], host.OpenedAddresses);
    }

    [Fact]
    public void TheBankButtonGoesFirstInTheHeadersMiddleRowOnceAndTheHomeSiteButtonOpensTheConfiguredSite()
    {
        var view = UIUtil.CreateMain<LobbyMainView>(LobbyManager.MainKey)!;
        view.Show(true);
        Tick();
        view.Init();
        view.Init();
        var middle = view.Node.Find(LobbyMainView.MiddleBtnsPath)!;
        Assert.Same(view.BankButton, middle.Children[0]);
        Assert.Single(middle.Children, child => child.Get<Game.Shop.BankButton>() is not null);

        var config = GlobalVariable.Config;
        GlobalVariable.Config = new ConfigEntity { HomeSite = """{"url":"https://zenthra.example/"}""" };
        try
        {
            view.HomeSiteBtn!.Click();
            var host = (HeadlessHost)Stage.Host;
            Assert.Equal([new Uri("https://zenthra.example/")], host.OpenedAddresses);

            // A desktop without a browser gets the address to paste, and is told so.
            host.HasBrowser = false;
            view.HomeSiteBtn.Click();
            Assert.Equal("https://zenthra.example/", host.Clipboard);
            Assert.Equal([string.Format(WebBrowserUtil.AddressCopiedTip, "https://zenthra.example/")], Tips);
        }
        finally
        {
            GlobalVariable.Config = config;
        }
    }

    [Fact]
    public void TheMiniSlotIsComingSoonUntilItsMachineShips()
    {
        SlotDialog.ShowStatic("lobby");
        Tick();
        Assert.Contains(Dialog.Stack, dialog => dialog is ComingSoonPanel { IsAlive: true });
    }

    [Fact]
    public void TheBackdropDriftsAFifthAcrossRestsAndComesBackWithoutEnd()
    {
        var node = new Node("Lights");
        var image = node.Add(new Engine.Graphics.Image { Sprite = LobbyBackgroundImage.Lights });
        node.Add(new LobbyBackgroundImage());
        Stage.Scene.AddChild(node);
        for (var round = 0; round < 2; round++)
        {
            Pass(20.1f);
            Assert.Equal(0.2f, image.UvOffset.X, 0.001f);
            Pass(4.8f);
            Assert.Equal(0.2f, image.UvOffset.X, 0.001f);
            Pass(10.2f);
            Assert.InRange(image.UvOffset.X, 0.01f, 0.19f);
            Pass(10);
            Assert.Equal(0, image.UvOffset.X, 0.001f);
            Pass(4.9f);
        }
        node.Destroy();
        Tick();
    }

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
        Pass(BannerManager.PageSeconds / 2 + 0.1f);
        Assert.Equal(1, pager.CurrentPage);
        Assert.InRange(Fill(1).FillAmount, 0, 0.05f);

        Pass(BannerManager.PageSeconds / 2);
        pager.GoTo(2);
        Pass(BannerManager.PageSeconds - 0.5f);
        Assert.Equal(2, pager.CurrentPage);
        Pass(1);
        Assert.Equal(0, pager.CurrentPage);
    }

    [Fact]
    public void TheCarouselStandsStillWhileADialogCoversTheLobbyAndGoesOnFromWhereItStood()
    {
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
        Pass(BannerManager.PageSeconds * 3);
        Assert.True(banner.IsCovered);
        Assert.Equal(0, pager.CurrentPage);
        Assert.Equal(0.5f, fill.FillAmount, 0.05f);

        sheet.Close();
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
        var page = banner.ScrollSnap.Node.Subtree().First(node => node.Get<Button>() is not null && node.Find("RedDot") is not null);
        var dot = page.Find("RedDot")!;
        Assert.Equal(System.Numerics.Vector3.One, dot.LocalScale);

        page.Get<Button>()!.Click();
        Pass(1.1f);
        Assert.False(RedDotSystem.Instance.HasRedDot(RedDotType.Survey));
        Assert.Equal(System.Numerics.Vector3.Zero, dot.LocalScale);
    }

    [Fact]
    public void ABuyLinkBuysOnlyTheOffersOwnGoods()
    {
        var goods = new GoodsEntity { Id = "g" };
        Assert.True(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = """{"type":"GoodsExt"}""", Goods = goods }));
        Assert.False(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = """{"type":"goodsext"}""", Goods = goods }));
        Assert.False(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = "not json", Goods = goods }));
    }

    [Fact]
    public void TheRecordRangeRunsFromItsFirstDayToTheDayAfterItsLast()
    {
        var panel = UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)!;
        Clock.SetUtcNow(new DateTimeOffset(2026, 12, 28, 12, 0, 0, TimeSpan.Zero));
        panel.OnRangeChanged(1);
        Assert.Equal(("2026-12-27", "2026-12-28"), panel.Range);
        panel.OnRangeChanged(2);
        Assert.Equal(("2026-12-22", "2026-12-29"), panel.Range);
    }

    [Fact]
    public void ARecordRowShowsTheGameTheEndAndThePlayersOwnChipsAndScore()
    {
        var panel = UIUtil.CreateDialog<RecordPanel>(RecordPanel.Key)!;
        panel.Show();
        Tick();
        panel.Refresh(
        [
            new() { RoomCode = "119697", GameId = "1019", EndTime = "2026-12-29 11:32:05", Players = [new() { UserId = "u1", Score = -100, FinalScore = 39_900 }] },
            new() { RoomCode = "200001", GameId = "1020", EndTime = "bad", Players = [new() { UserId = "u2", Score = 5, FinalScore = 10 }] },
        ]);
        Tick();

        var rows = panel.RecordAdapterView!.ItemViews;
        string Text(Node row, string path) => row.Find(path)!.Get<Label>()!.Text;
        Assert.Equal(["HOLD‘EM", "Teenpatti"], rows.Select(row => Text(row, "Code/Label")));
        Assert.Equal(("119697", "2026-12-29", "11:32"), (Text(rows[0], "Code/Value"), Text(rows[0], "Time/Label"), Text(rows[0], "Time/Value")));
        Assert.Equal(("40K", "39900", "-100"), (Text(rows[0], "BuyIn/Value"), Text(rows[0], "Final/Value"), Text(rows[0], "Score/Minus")));
        Assert.Equal((false, true), (rows[0].Find("Score/Plus")!.Active, rows[0].Find("Score/Minus")!.Active));
        Assert.Equal(("", ""), (Text(rows[1], "Time/Label"), Text(rows[1], "Final/Value")));
        Assert.False(panel.EmptyView!.Active);

        rows[0].Find("Btns/Btn_Detail")!.Get<Button>()!.OnClick.Invoke();
        Tick();
        Assert.NotNull(Scenes.Find<RecordDetailPanel>());
    }

    [Fact]
    public void AMatchsDetailsListThePlayersBestFirstWithTheChipsTheyBroughtAndTheirResult()
    {
        var detail = UIUtil.CreateDialog<RecordDetailPanel>(RecordPanel.DetailKey)!;
        detail.Show(
        [
            new() { UserId = "u2", UserName = "Tom", Rounds = 12, Score = -1_500, FinalScore = 3_500 },
            new() { UserId = "u1", UserName = "Mira", Rounds = 14, Score = 12_400, FinalScore = 32_400 },
            new() { UserId = "u3", UserName = "Jade", Rounds = 9, Score = 0, FinalScore = 5_000 },
        ]);
        Tick();

        var rows = detail.PlayerListRoot!.Children.Where(row => row.Active).ToList();
        string Text(Node row, string path) => row.Find(path)!.Get<Label>()!.Text;
        Assert.Equal(["Mira\n(u1)", "Jade\n(u3)", "Tom\n(u2)"], rows.Select(row => Text(row, "Player/Name")));
        Assert.Equal(["20K", "5K", "5K"], rows.Select(row => Text(row, "BuyIn")));
        Assert.Equal(["32,400", "5,000", "3,500"], rows.Select(row => Text(row, "FinalChips")));
        Assert.Equal(["+12,400", "+0", null], rows.Select(row => row.Find("Score/Plus")!.Active ? Text(row, "Score/Plus") : null));
        Assert.Equal("-1,500", Text(rows[2], "Score/Minus"));
    }

    [Fact]
    public void ALadderShowsTheClaimedStepCheckedTheReadyOneClaimableAndBadgedAndNoArrowAfterTheLast()
    {
        _ = RedDotSystem.Instance;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
        var panel = UIUtil.CreateDialog<BackInvitePanel>(BackInvitePanel.Key)!;
        panel.RefreshRewards([new() { Id = 1, Status = 2 }, new() { Id = 2, Status = 1 }, new() { Id = 3, Status = 0 }]);
        var steps = panel.RewardRoot.Children.ToList();
        Assert.Equal([true, false, false], steps.Select(static step => step.Find("Image/Check")!.Active));
        Assert.Equal([false, true, false], steps.Select(static step => step.Find("Image")!.Get<Engine.Widgets.Button>()!.Interactable));
        Assert.Equal([true, true, false], steps.Select(static step => step.Find("Goal")!.Active));
        Assert.True(RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack));
        Assert.Equal(0, steps[^1].Find("Image")!.AnchoredPosition.X);
        Assert.NotEqual(0, steps[0].Find("Image")!.AnchoredPosition.X);

        panel.RefreshRewards([new() { Id = 1, Status = 2 }]);
        Tick();
        Assert.False(RedDotSystem.Instance.HasRedDot(RedDotType.InviteBack));
        Assert.Single(panel.RewardRoot.Children);
    }

    [Fact]
    public void TheBarKeepsProgressThatArrivesBeforeItsLengthAndAnEmptyFriendListSaysSo()
    {
        var panel = UIUtil.CreateDialog<BackInvitePanel>(BackInvitePanel.Key)!;
        panel.RefreshFriends([], [], progress: 2);
        panel.RefreshRewards([new() { Id = 1, Status = 2 }, new() { Id = 2, Status = 2 }, new() { Id = 3, Status = 0 }]);
        Assert.Equal((2f, 3f), (panel.RewardSlider!.Value, panel.RewardSlider.Max));
        Assert.True(panel.EmptyUsers!.Active);

        panel.RefreshFriends([], [new() { UserId = "7", ThirdPartyId = "7", Nickname = "Marco" }], progress: 2);
        Assert.False(panel.EmptyUsers.Active);
        Assert.Single(panel.UserRoot.Children);
    }

    [Fact]
    public void ABindingRewardCountsChipsAndGemsWhateverTheCaseOfTheirNames() =>
        Assert.Equal((1000L, 5L), BackInviteIdInputPanel.Amounts("""{"sub1":1000,"MAIN":5,"RMB":9}"""));
}
