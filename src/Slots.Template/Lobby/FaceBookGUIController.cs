/*
 * Keeps the sign-in widgets in step with FBholder's static events from OnStart to OnDestroy. Login
 * and logout both lead to Refresh, which resets the widgets whatever the outcome, while Photo and
 * Text write only their own part. Widgets left unset are skipped.
 */
using Engine.Graphics;

namespace Varnel;

/// <summary>The social sign-in button and the player's name and photo beside it; without a service it keeps its signed-out look.</summary>
public class FaceBookGUIController : Component
{
    public Label? loginText;
    public string connectString = "";
    public string disConnectString = "";
    public Image? fbPhoto;
    public Label? fbName;
    public Node? avatarGroup;
    public Sprite? defaultPhoto;

    public void FaceBook_Click() => FBholder.Instance?.FBlogin();

    public void Refresh()
    {
        loginText?.Text = connectString;
        var holder = FBholder.Instance;
        if (holder is not null)
            fbName?.Text = "";
        // Both branches hide the avatar group; the photo is copied only when the holder, the group
        // and the image are all present.
        if (holder is not null && avatarGroup is not null && fbPhoto is not null)
        {
            avatarGroup.Active = false;
            fbPhoto.Sprite = holder.playerPhoto;
        }
        else
        {
            avatarGroup?.Active = false;
        }
    }

    protected override void OnStart()
    {
        FBholder.LoginEvent += Login;
        FBholder.LogoutEvent += Refresh;
        FBholder.LoadPhotoEvent += Photo;
        FBholder.LoadTextEvent += Text;
        // Called once by hand, since a login raised before this start was not heard.
        Refresh();
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep this destroyed component alive and go on
        // calling it.
        FBholder.LoginEvent -= Login;
        FBholder.LogoutEvent -= Refresh;
        FBholder.LoadPhotoEvent -= Photo;
        FBholder.LoadTextEvent -= Text;
    }

    private void Login(bool logined, string message) => Refresh();

    private void Photo(bool logined, Sprite? photo)
    {
        if (avatarGroup is null || fbPhoto is null)
            return;
        avatarGroup.Active = false;
        fbPhoto.Sprite = photo;
    }

    private void Text(bool logined, string firstName, string lastName)
    {
        if (FBholder.Instance is not null)
            fbName?.Text = logined ? firstName : "";
    }
}
