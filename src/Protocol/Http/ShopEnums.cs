namespace Game.Common.Http;

/// <summary>What a goods item contains.</summary>
public enum BundleType
{
    Currency,
    FamilyCurrency,
    Prop,
    Custom,
    Bundle,
}

/// <summary>How an order is paid.</summary>
public enum PaymentType
{
    AppCurrency,
    GooglePay = 131,
    CardStripe = 201,
}

/// <summary>The shop's categories.</summary>
public enum GoodsCategoryIds
{
    Default,
    Chips,
    Gems,
    Free = 9,
    PropFloor = 401,
    PropTable,
    PropCardBack,
    PropHeadFrame,
    PropGreeter,
    PropRoomGiftFood = 501,
    PropRoomGiftDrink,
    PropRoomGiftClothes,
    PropRoomGiftSpecial,
    Emoji = 601,
    InteractiveItem = 701,
}

/// <summary>How a timed offer's price shows in the shop.</summary>
public enum ShowType
{
    Cover = 1,
    Add,
}
