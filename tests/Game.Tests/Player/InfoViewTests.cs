/*
 * Builds the user view and the prop tile on bare nodes and reads back which labels and pictures
 * are active. The user view gets its gifts straight from a RedisUserInfo, while the tile tests
 * first load a prop list with Hold and then hand the view entries from GlobalVariable.Props. Time
 * matters in both: expiry is measured against the clock that Pass moves forward.
 */
using Engine.Graphics;
using Game.Player;
using Game.Theme;

namespace Game.Tests.Player;

/// <summary>The small user and prop views: gifts that give way when they expire, and what a prop tile tells of a prop.</summary>
public sealed class InfoViewTests : PropsTest
{
    [Fact]
    public void AGiftFromAnotherPlayerShowsUntilItExpiresThenTheOwnGiftAndWithBothGoneNone()
    {
        var node = new Node("User");
        var gift = Ui.Picture((Sprite?)null).Named("Gift");
        node.AddChild(gift.Node);
        var view = node.Add(new UserInfoComponent { GiftInRoomImage = gift, UserNameText = Ui.Text("") });
        var now = Time.UnixMilliseconds;
        view.Refresh(new RedisUserInfo { UserId = "7", Nickname = "Robert", GiftInRoomOther = "5042", GiftInRoomOtherExpireTime = now + 90_000, GiftInRoom = "5011" });

        Assert.Equal("Robert", view.UserNameText!.Text);
        Assert.True(gift.Node.Active);
        Assert.Equal("5042", view.User!.GiftInRoomOther);
        // 91 s is one second past the other player's gift (now + 90 s). No Refresh is called: the
        // view itself clears the expired gift on the user it holds, and the picture stays up for
        // the own gift 5011, which has no expiry set.
        Pass(91);
        Assert.Null(view.User.GiftInRoomOther);
        Assert.True(gift.Node.Active);

        view.Refresh(new RedisUserInfo { UserId = "8", GiftInRoom = "5011", GiftInRoomExpireTime = now - 1, GiftInRoomOther = "5042", GiftInRoomOtherExpireTime = now - 1 });
        Assert.False(gift.Node.Active);
    }

    /// <summary>
    /// Whole hours are cut, not rounded, so 1800 s reads "0h". Once there is a day the hours stay
    /// even at zero: 172,830 s is "2d 0h".
    /// </summary>
    [Theory]
    [InlineData(1800, "0h")]
    [InlineData(5 * 3600 + 60, "5h")]
    [InlineData(3 * 86400 + 4 * 3600 + 60, "3d 4h")]
    [InlineData(2 * 86400 + 30, "2d 0h")]
    public void TimeLeftReadsInDaysAndHours(long seconds, string text) => Assert.Equal(text, PropHolding.ShortTimeLeft(seconds));

    [Fact]
    public void APropTileShowsTheCountWhileSomethingIsLeftThenThePriceAndOwnedPropsAloneShowNothing()
    {
        // The expiry lies 60 s beyond five hours, so the time that Hold itself runs cannot turn
        // "5h" into "4h". Prop 4041 is left out of the list on purpose and must show no label.
        Hold(Entry("1", amount: 3), Entry("2", amount: 0), Entry("4042", expire: Now + 5 * 3600 + 60));
        var (view, amount, duration, price) = Tile();

        view.Refresh(GlobalVariable.Props.Find(prop => prop.Id == "1")!);
        Assert.Equal((true, "3", false), (amount.Node.Active, amount.Text, price.Node.Active));
        view.Refresh(GlobalVariable.Props.Find(prop => prop.Id == "2")!);
        Assert.Equal((false, true, "20"), (amount.Node.Active, price.Node.Active, price.Text));
        view.Refresh(GlobalVariable.Props.Find(prop => prop.Id == "4042")!);
        Assert.Equal((true, "5h"), (duration.Node.Active, duration.Text));
        view.Refresh(GlobalVariable.Props.Find(prop => prop.Id == "4041")!);
        Assert.Equal((false, false, false), (amount.Node.Active, duration.Node.Active, price.Node.Active));
    }

    /// <summary>
    /// Each root is the node of its own label, so the label's Active flag tells whether the view
    /// shows that part.
    /// </summary>
    private static (PropInfoView View, Label Amount, Label Duration, Label Price) Tile()
    {
        var node = new Node("Tile");
        var (amount, duration, price) = (Ui.Text(""), Ui.Text(""), Ui.Text(""));
        node.With(amount.Node, duration.Node, price.Node);
        var view = node.Add(new PropInfoView
        {
            AmountRoot = amount.Node,
            AmountText = amount,
            DurationRoot = duration.Node,
            DurationText = duration,
            PriceRoot = price.Node,
            PriceText = price,
        });
        return (view, amount, duration, price);
    }
}
