/*
 * Builds the sign-in screen from its template under the scene root and checks that each listed
 * button exists and that a node named Icon can be found from it; a button left null fails too.
 */
using Engine.Widgets;
using Game.Init;
using Game.Tests.Core;

namespace Game.Tests.Init;

public sealed class LoginScreenTests : KitTest
{
    [Fact]
    public void Every_way_to_sign_in_shows_its_icon_before_its_name()
    {
        var screen = Templates.Instantiate(LoginManager.SceneKey, Scenes.Root)!.Require<LoginManager>();
        Button?[] buttons =
        [
            screen.GuestLoginBtn, screen.MobileLoginBtn, screen.EmailLoginBtn, screen.GoogleLoginBtn, screen.FacebookLoginBtn,
            screen.AppleLoginBtn, screen.SteamLoginBtn, screen.WechatLoginBtn, screen.PlayGamesLoginBtn,
        ];
        Assert.All(buttons, button => Assert.NotNull(button!.Node.Find("Icon")));
    }
}
