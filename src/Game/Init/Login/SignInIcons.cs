using Game.Theme;

namespace Game.Init;

/// <summary>The icon of each way to sign in, the same on the sign-in screen and on the settings' account rows.</summary>
public static class SignInIcons
{
    public const Icon Guest = Icon.Cards;
    public const Icon Phone = Icon.Phone;
    public const Icon Email = Icon.Mail;
    public const Icon Google = Icon.Globe;
    public const Icon Facebook = Icon.Friends;
    public const Icon Apple = Icon.User;
    public const Icon Steam = Icon.Gamepad;
    public const Icon WeChat = Icon.Chat;
    public const Icon PlayGames = Icon.Gamepad;
}
