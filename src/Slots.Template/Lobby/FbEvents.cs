/*
 * Listens to FBholder's static events between start and destruction, and acts on a successful
 * login alone by calling AddFbCoins on the player.
 */
namespace Varnel;

/// <summary>Pays the player's one-time bonus when a social sign-in succeeds.</summary>
public class FbEvents : Component
{
    protected override void OnStart()
    {
        FBholder.LoginEvent += Login;
        FBholder.LoadTextEvent += Text;
        FBholder.LogoutEvent += Logout;
    }

    protected override void OnDestroy()
    {
        FBholder.LoginEvent -= Login;
        FBholder.LoadTextEvent -= Text;
        FBholder.LogoutEvent -= Logout;
    }

    private static void Login(bool logined, string message)
    {
        // FBlogin raises false, so a true must come through RaiseLogin.
        if (logined)
            SlotPlayer.Instance?.AddFbCoins();
    }

    private static void Text(bool logined, string firstName, string lastName) { }

    private static void Logout() { }
}
