namespace Game.Init;

/// <summary>The providers that the social bridge knows, by the social service's own numbers.</summary>
public enum PlatformType
{
    Unknown = 0,
    Facebook = 10,
    GooglePlus = 14,
    WechatMoments = 23,
    WechatFavorite = 37,
    Apple = 61,
    Wechat = 997,
}
