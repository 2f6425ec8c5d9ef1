using System.Text;
using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class RedDotSystemTests : LobbyTest
{
    private static RedDotSystem Badges => RedDotSystem.Instance;

    private void SignIn()
    {
        _ = Badges;
        Tick();
        SystemEvent.Trigger(SystemEventTypes.Login);
    }

    [Fact]
    public void ChangesBeforeTheSignInAreIgnoredAndTheSignInBringsTheRoomGift()
    {
        Badges.AddRedDot(RedDotType.Slot);
        Assert.False(Badges.HasRedDot(RedDotType.Slot));

        SignIn();
        Assert.True(Badges.HasRedDot(RedDotType.RoomGift));
    }

    [Fact]
    public void AParentShowsThroughAnyDescendantButAChildNeverThroughItsParent()
    {
        SignIn();
        Badges.AddRedDot(RedDotType.FriendApprove);
        Assert.All([RedDotType.FriendApprove, RedDotType.FriendApply, RedDotType.Friend], type => Assert.True(Badges.HasRedDot(type)));
        Assert.False(Badges.HasRedDot(RedDotType.FriendNew));
        Assert.False(Badges.HasRedDot(RedDotType.Invite));

        Badges.AddRedDot(RedDotType.InviteReward);
        Assert.True(Badges.HasRedDot(RedDotType.Invite));
        Badges.AddRedDot(RedDotType.ShopPromotion);
        Assert.False(Badges.HasRedDot(RedDotType.ShopPromotionGoods));
    }

    [Fact]
    public void IdsAreRenewedAtTheEndAndAKindLeftEmptyTakesNoWholeBadge()
    {
        SignIn();
        Badges.AddRedDot(RedDotType.BackpackCategoryProp, "x");
        Badges.AddRedDot(RedDotType.BackpackCategoryProp, "y");
        Badges.RemoveRedDotNext(RedDotType.BackpackCategoryProp, "x");
        Badges.AddRedDot(RedDotType.BackpackCategoryProp, "x");
        Assert.Equal(["y", "x"], Badges.FindData(RedDotType.BackpackCategoryProp)!.Select(entry => entry.Id));
        Assert.DoesNotContain(Badges.FindData(RedDotType.BackpackCategoryProp)!, entry => entry.Removed);

        Badges.AddRedDot(RedDotType.ShopPromotionGoods, "g1");
        Badges.RemoveRedDot(RedDotType.ShopPromotionGoods, "g1");
        Badges.AddRedDot(RedDotType.ShopPromotionGoods);
        Assert.False(Badges.HasRedDot(RedDotType.ShopPromotionGoods));
        Assert.False(Badges.HasRedDot(RedDotType.ShopPromotion));
    }

    [Fact]
    public void ReplacingAKindKeepsDuplicatesAndAnEmptyListRemovesIt()
    {
        SignIn();
        Badges.AddRedDotAndClear(RedDotType.ShopPromotionGoods, ["a", "a"]);
        Assert.Equal(2, Badges.FindData(RedDotType.ShopPromotionGoods)!.Count);
        Assert.True(Badges.HasRedDot(RedDotType.ShopPromotionGoods, "a"));
        Assert.False(Badges.HasRedDot(RedDotType.ShopPromotionGoods, "b"));

        Badges.AddRedDotAndClear(RedDotType.ShopPromotionGoods, []);
        Assert.Null(Badges.FindData(RedDotType.ShopPromotionGoods));
    }

    [Fact]
    public void AMarkedBadgeStaysUntilThePurgeAndIsGoneFromTheSavedSetAfterIt()
    {
        SignIn();
        Badges.AddRedDot(RedDotType.Slot);
        Badges.RemoveRedDotNext(RedDotType.Slot);
        Assert.True(Badges.HasRedDot(RedDotType.Slot));
        Assert.Contains("\"Removed\":true", Saved());

        RedDotSystem.RefreshViews();
        Assert.False(Badges.HasRedDot(RedDotType.Slot));
        Assert.Contains("\"Slot\":[]", Saved());
    }

    [Fact]
    public void TheSavedSetIsBase64OfJsonKeyedByKindNames()
    {
        SignIn();
        Badges.AddRedDot(RedDotType.Service);
        Badges.AddRedDot(RedDotType.ShopPromotionGoods, "g7");
        Assert.Equal(
            """{"RoomGift":[{"Type":800,"Count":0,"Removed":false}],"Service":[{"Type":10,"Count":0,"Removed":false}],"ShopPromotionGoods":[{"Type":101,"Count":0,"Id":"g7","Removed":false}]}""",
            Saved());
    }

    [Theory]
    [InlineData("""{"Slot":[{"Type":1000,"Count":0,"Removed":"false"}]}""", true)]
    [InlineData("""{"1000":[{"Type":"Slot","Count":0,"Removed":false}]}""", true)]
    [InlineData("""{"Slot":"oops"}""", false)]
    [InlineData("not json", false)]
    public void ASavedSetIsReadLenientlyAndAnUnreadableOneIsEmpty(string json, bool hasSlot)
    {
        PrefsUtil.SetString("u1" + RedDotSystem.SaveSuffix, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        SignIn();
        Assert.Equal(hasSlot, Badges.HasRedDot(RedDotType.Slot));
        Assert.True(Badges.HasRedDot(RedDotType.RoomGift));
    }

    [Fact]
    public void TextThatIsNotBase64ReadsAsNoBadges() => Assert.Empty(RedDotSystem.Decode("%%%"));

    [Fact]
    public void AnotherUserSignsInToOnlyTheirOwnBadges()
    {
        SignIn();
        Badges.AddRedDot(RedDotType.Slot);
        GlobalVariable.User = User("u2");
        SystemEvent.Trigger(SystemEventTypes.Login);
        Assert.False(Badges.HasRedDot(RedDotType.Slot));
    }

    [Fact]
    public void ViewsGrowAndShrinkWithTheirBadgeAndAButtonClickClearsIt()
    {
        SignIn();
        var button = new Node("Shop").Add(new Engine.Widgets.Button());
        var dot = new Node("Dot").Add(new RedDotViewButton { Type = RedDotType.Slot });
        var keep = new Node("Quiet").Add(new RedDotView { Type = RedDotType.Slot, NotShow = true });
        button.Node.AddChild(dot.Node);
        button.Node.AddChild(keep.Node);
        keep.Node.LocalScale = new(0.5f);
        Stage.Scene.AddChild(button.Node);
        Tick();
        Pass(1.1f);
        Assert.Equal(0, dot.Node.LocalScale.X);

        Badges.AddRedDot(RedDotType.Slot);
        Pass(1.1f);
        Assert.Equal(1, dot.Node.LocalScale.X, 3);

        button.OnClick.Invoke();
        Pass(1.1f);
        Assert.Equal(0, dot.Node.LocalScale.X, 3);
        Assert.Equal(0.5f, keep.Node.LocalScale.X);
        Assert.False(Badges.HasRedDot(RedDotType.Slot));
    }

    private static string Saved() => Encoding.UTF8.GetString(Convert.FromBase64String(PrefsUtil.GetString("u1" + RedDotSystem.SaveSuffix)));
}
