/*
 * Drives the backpack panel and the prop detail dialog as a player would, against the props given
 * by Hold and a scripted HTTP reply. Open creates a new panel on a category, and frames must then
 * run before its tiles can be read. Each call of Hold replaces everything the player has, and
 * panels that are open follow it. The detail sends its request when a prop is used and closes only
 * if the server agrees.
 */
using Engine.Graphics;
using Game.Net;
using Game.Player;

namespace Game.Tests.Player;

/// <summary>The backpack: what a category lists, the tiles' texts, and putting a prop in use through the detail.</summary>
public sealed class BackpackTests : PropsTest
{
    private static BackpackPanel Open(string? category)
    {
        var panel = UIUtil.CreateDialog<BackpackPanel>(BackpackPanel.Key)!;
        panel.Show(category);
        return panel;
    }

    private static List<Node> Tiles(BackpackPanel panel) => [.. panel.BackpackAdapterView.ItemViews];

    private static string? Text(Node tile, string path) => tile.Find(path)?.GetInChildren<Label>(includeInactive: true)?.Text;

    [Fact]
    public void HeadFramesListTheDefaultsFirstInUseOnlyWhileNoOwnFrameIsThenThePlayersOwn()
    {
        // The spare 60 seconds keep the first at three full days while the test runs. The second
        // has only 20 minutes left and is shown as one hour.
        Hold(Entry("4042", expire: Now + 3 * 86400 + 60), Entry("4043", expire: Now + 1200), Entry("1", amount: 5));
        var panel = Open("404");
        Tick(10);

        Assert.Equal("404", panel.SelectedCategory);
        // The default frame 4040 comes first although it was never held, and prop 1 is missing
        // because it belongs to another category.
        Assert.Equal(["4040", "4042", "4043"], Tiles(panel).Select(tile => tile.GetInChildren<Game.Lobby.RedDotView>(includeInactive: true)!.Id));
        Assert.True(Tiles(panel)[0].Find("Content/Using")!.Active);
        Assert.Equal(("3" + "days".Translate(), "1" + "hours".Translate()), (Text(Tiles(panel)[1], "Content/Count"), Text(Tiles(panel)[2], "Content/Count")));
        Assert.False(Tiles(panel)[0].Find("Content/Count")!.Active);

        // The filter drops the default: IsOwned is false for the two held frames.
        Assert.Equal(["4042", "4043"], BackpackPanel.Entries("404").Where(entry => !entry.Prop!.IsOwned).Select(entry => entry.PropId));
        Hold(Entry("4042", forever: true, inUse: true), Entry("1", amount: 5));
        // With a frame of the player's own in use, the default is still listed but no longer
        // marked.
        Assert.Equal([false, true], BackpackPanel.Entries("404").Select(entry => entry.IsUse));
        Assert.Equal("x5", Tile(Open("701"), "1"));
    }

    [Fact]
    public void AnUnknownCategoryLeavesTheTabsAsTheTemplateHasThem()
    {
        var panel = Open("999");
        Tick(3);
        Assert.Null(panel.SelectedCategory);
        Assert.Empty(Tiles(panel));
    }

    [Fact]
    public void UsingAPropClosesTheDetailOnceTheServerAgreesAndTheBackpackMarksIt()
    {
        Hold(Entry("4042", forever: true), Entry("4043", forever: true, inUse: true));
        var panel = Open("404");
        Tick(10);
        // Tile 0 is the default frame, so tile 1 is 4042, which is not in use yet.
        Tiles(panel)[1].Get<Engine.Widgets.Button>()!.Click();
        var detail = Assert.IsType<PropDetailPanel>(Dialog.Top);
        Assert.True(detail.UseBtn!.Node.Active);

        // Has to be set before the click, which sends the request.
        Server.Reply = (200, """{"code":200}""");
        detail.UseBtn.Click();
        Await(() => !detail.IsAlive);
        Tick(10);

        Assert.Contains("\"propId\":\"4042\"", Assert.Single(To(HttpManager.URI_USER_PROP_SET_USED)).Body, StringComparison.Ordinal);
        // The mark has moved from the third tile to the second, so the old frame lost it in the
        // same update.
        Assert.Equal([false, true, false], Tiles(panel).Select(tile => tile.Find("Content/Using")!.Active));
        Assert.Equal(0.45f, Tiles(panel)[1].Find("Content/Mask/Mask/Icon")!.Get<Image>()!.Color.A, 2);
    }

    [Fact]
    public void TheDetailShowsItsClockOnlyBesideATimeAndItsQuantityOnlyForACountedProp()
    {
        Hold(Entry("4043", expire: Now + 2 * 86400 + 60), Entry("1", amount: 5), Entry("4042", forever: true));
        var detail = UIUtil.CreateDialog<PropDetailPanel>(PropDetailPanel.Key)!;
        var shown = new List<(bool Clock, bool Quantity)>();
        foreach (var held in Props.Data)
        {
            detail.Show(held);
            // Looks at the parents, because the clock and the quantity's surroundings are hidden
            // together with their labels.
            shown.Add((detail.ExpireTime!.Node.Parent!.Active, detail.Count!.Node.Parent!.Active));
        }

        Assert.Equal([(true, false), (false, true), (false, false)], shown);
    }

    [Fact]
    public void ARefusedUseKeepsTheDetailOpenWithTheServersWords()
    {
        Hold(Entry("4042", forever: true));
        var detail = UIUtil.CreateDialog<PropDetailPanel>(PropDetailPanel.Key)!;
        detail.Show(Props.Data[0]);
        Server.Reply = (200, """{"code":400,"msg":"This prop has expired"}""");
        detail.UseProp();
        Await(() => Tips.Count > 0);
        // Half a second more, so that a dialog that closed late would be caught.
        Pass(0.5f);

        Assert.True(detail.IsShown);
        Assert.Equal(["This prop has expired"], Tips);
    }

    [Fact]
    public void AHeldEmoticonsPreviewStandsAboveItOutsideTheListsClipAndGoesBackUnderItWhenLetGo()
    {
        Hold(Entry("6011", amount: 18));
        var panel = Open(BackpackPanel.EmojiCategory);
        Tick(30);
        // Takes the first view that has a prefab to show; others may have none.
        var item = panel.Node.Subtree().Select(node => node.Get<BackpackEmojiItemView>()).First(view => view?.EmojiPrefabPath is not null)!;
        var tooltip = item.Tooltip!;

        item.OnShowPreview();
        Tick(2);
        Assert.True(tooltip.ActiveInScene);
        // No ancestor clips it any more, so the preview can stand outside the list's visible area.
        Assert.Null(tooltip.Parent!.GetInParents<RectMask>());
        Assert.Contains(tooltip.Subtree(), node => node.Name == "Icon" && node.Children.Count == 1);
        Assert.Equal(item.Node.WorldRect.Center.X, tooltip.WorldRect.Center.X, 1);
        // The preview's lower edge rests on the item's upper edge, as Y grows upwards.
        Assert.Equal(item.Node.WorldRect.Max.Y, tooltip.WorldRect.Min.Y, 1);

        item.HidePreview();
        Assert.False(tooltip.Active);
        Assert.Same(item.Node, tooltip.Parent);
    }

    /// <summary>
    /// The rows fit tiles in fives, each row 0.1 seconds after the one before: position 4 is still
    /// in the first row, 5 starts the second, and 14 ends the third at 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0.2f)]
    [InlineData(14, 0.3f)]
    public void TilesEnterRowByRow(int position, float delay) => Assert.Equal(delay, BackpackAdapterView.EntranceDelay(position), 3);

    /// <summary>
    /// Runs frames first, since a panel just opened has no tiles yet, then finds the tile by its
    /// red dot's id instead of its position.
    /// </summary>
    private string? Tile(BackpackPanel panel, string propId)
    {
        Tick(10);
        return Text(Tiles(panel).First(tile => tile.GetInChildren<Game.Lobby.RedDotView>(includeInactive: true)!.Id == propId), "Content/Count");
    }
}
