/*
 * Gathers tests of smaller lobby parts: game tiles, the online figure, notice links, header
 * buttons, the friend count, the mini slot and the drifting backdrop. Most of them build the one
 * part they need, or the main view, and look at its result directly. Opened addresses and
 * clipboard text are read from the HeadlessHost, which records them instead of reaching the
 * desktop. State that is static, such as the config or SlotDialog.Instance, is shared between the
 * steps of a test.
 */
using Engine.Graphics;
using Game.Init;
using Game.Lobby;
using Game.Theme;

namespace Game.Tests.Lobby;

public sealed class LobbyPiecesTests : LobbyTest
{
    /// <summary>
    /// Below a thousand the number is written out, then K and M take over. The decimals are kept,
    /// not rounded: 1,234,567 becomes 1.234567M.
    /// </summary>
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
            // The image has to be assigned before SetUp, which is the call that fills it.
            tile.StakeChips = chips;
            tile.SetUp(Game("1", session));
            return chips.Sprite;
        }

        // A hold'em tile shows the big blind, twice its basicPoint: 250 gives a stack of 500 and
        // 5,000 one of 10,000. The normal tile uses basicPoint as it is. Comparing by reference
        // works because LobbyArt hands out the same sprite for the same arguments.
        Assert.Same(LobbyArt.ChipStack(500, 4), ChipsOf(new DezhouGameItemView(), """{"basicPoint":250}"""));
        Assert.Same(LobbyArt.ChipStack(10_000, 4), ChipsOf(new DezhouGameItemView(), """{"basicPoint":5000}"""));
        Assert.Same(LobbyArt.ChipStack(1_000, 4), ChipsOf(new NormalGameItemView(), """{"basicPoint":1000}"""));
    }

    [Fact]
    public void ATilePlayedForPointsShowsThePointsIconBesideItsStakes()
    {
        Sprite? IconOf(GameItemView tile, string session)
        {
            tile.StakesIcon = new Node("Currency").Add(new Image());
            tile.SetUp(Game("1", session));
            return tile.StakesIcon.Sprite;
        }

        Assert.Same(Ui.CurrencySprite(CurrencyIcon.Score), IconOf(new DezhouGameItemView(), """{"basicPoint":25,"currencyType":"Score"}"""));
        // A session without a currencyType counts as chips.
        Assert.Same(Ui.CurrencySprite(CurrencyIcon.Chips), IconOf(new DezhouGameItemView(), """{"basicPoint":250}"""));
        Assert.Same(Ui.CurrencySprite(CurrencyIcon.Chips), IconOf(new NormalGameItemView(), """{"basicPoint":1000,"currencyType":"Sub1"}"""));
    }

    [Fact]
    public void TheOnlineFigureDriftsALittleNeverBelowZeroAndTakesAnyId()
    {
        var figure = new OnlineFigure();
        // The id is deliberately not numeric, as the figure must not depend on parsing it.
        var last = figure.Next("not-a-number");
        for (var i = 0; i < 500; i++)
        {
            var next = figure.Next("not-a-number");
            Assert.InRange(next, 0, int.MaxValue);
            // A step changes the figure by 5 to 19 either way. Landing on zero is exempt, because
            // a fall from 3, say, stops there and is shorter than 5.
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
        // The host keeps a list of the addresses it was asked to open, so a refused link shows up
        // as an empty list.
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
        // Init is run twice on purpose: the bank button must not be added again, and must still be
        // first in the row.
        view.Init();
        var middle = view.Node.Find(LobbyMainView.MiddleBtnsPath)!;
        Assert.Same(view.BankButton, middle.Children[0]);
        Assert.Single(middle.Children, child => child.Get<Game.Shop.BankButton>() is not null);

        // The config is static, so the old one is kept here and restored in the finally block.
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
    public void TheFriendCountSitsClearOfTheFriendsIconAndItsRedDot()
    {
        var view = UIUtil.CreateMain<LobbyMainView>(LobbyManager.MainKey)!;
        view.Show(true);
        Tick();
        var entry = view.FriendsRoot!.Get<Game.Friends.FriendPanelEntry>()!;
        // The count is filled and its holder switched on by hand, so that the overlap is measured
        // with a full-length text on screen.
        entry.FriendCountText!.Text = "28/30";
        entry.FriendCountText.Node.Parent!.Active = true;
        Tick(2);
        var count = entry.FriendCountText.Node.Parent.WorldRect;
        var icon = view.FriendsRoot.Find("Icon")!;
        foreach (var part in new[] { icon.Find("Icon")!, icon.Find("RedDot")! })
            Assert.False(count.Overlaps(part.WorldRect), $"the count {count} covers {part.Name} {part.WorldRect}");
    }

    [Fact]
    public void TheMiniSlotOpensOnceAndShowsAgainWithWhatItHeld()
    {
        SlotDialog.ShowStatic("lobby");
        Tick();
        var first = SlotDialog.Instance;
        Assert.Contains(Dialog.Stack, dialog => dialog == first && dialog.IsShown);
        first!.Close();
        SlotDialog.ShowStatic("room");
        Tick();
        // The second call shows the existing dialog again and does not build another; only its
        // source changes from "lobby" to "room".
        Assert.Same(first, SlotDialog.Instance);
        Assert.Equal(("room", true), (first.Source, first.IsShown));
    }

    [Fact]
    public void TheBackdropDriftsAFifthAcrossRestsAndComesBackWithoutEnd()
    {
        var node = new Node("Lights");
        var image = node.Add(new Engine.Graphics.Image { Sprite = LobbyBackgroundImage.Lights });
        node.Add(new LobbyBackgroundImage());
        Stage.Scene.AddChild(node);
        // One round adds up to 50 seconds: about 20 drifting to 0.2, 5 at rest, 20 drifting back
        // and 5 at rest. The second round therefore starts at the same point of the cycle and
        // shows that it repeats.
        for (var round = 0; round < 2; round++)
        {
            Pass(20.1f);
            Assert.Equal(0.2f, image.UvOffset.X, 0.001f);
            Pass(4.8f);
            Assert.Equal(0.2f, image.UvOffset.X, 0.001f);
            Pass(10.2f);
            // At 35.1 seconds the picture is on its way back, so it has to be strictly between the
            // two ends.
            Assert.InRange(image.UvOffset.X, 0.01f, 0.19f);
            Pass(10);
            Assert.Equal(0, image.UvOffset.X, 0.001f);
            Pass(4.9f);
        }
        node.Destroy();
        Tick();
    }

    [Fact]
    public void ABuyLinkBuysOnlyTheOffersOwnGoods()
    {
        var goods = new GoodsEntity { Id = "g" };
        Assert.True(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = """{"type":"GoodsExt"}""", Goods = goods }));
        // The type is compared with its exact case, so "goodsext" buys nothing. Parameters that
        // are not JSON give false as well and do not throw.
        Assert.False(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = """{"type":"goodsext"}""", Goods = goods }));
        Assert.False(NoticeLinks.Follow(new NoticeEntity { LinkType = NoticeLinks.Buy, LinkParams = "not json", Goods = goods }));
    }
}
