namespace Game.Lobby;

/// <summary>The kinds of badge; the numbers are what the saved set and the templates carry.</summary>
public enum RedDotType
{
    None = 0,
    Service = 10,
    ShopPromotion = 100,
    ShopPromotionGoods = 101,
    Backpack = 200,
    BackpackCategory = 201,
    BackpackCategoryProp = 202,
    Notice = 300,
    Survey = 400,
    Rate = 500,
    AdAvailable = 600,
    Friend = 700,
    FriendNew = 701,
    FriendApply = 720,
    FriendApprove = 721,
    FriendApplyResult = 722,
    Invite = 750,
    InviteReward = 751,
    InviteBack = 752,
    ReturnBack = 753,
    RoomGift = 800,
    Slot = 1000,
}
