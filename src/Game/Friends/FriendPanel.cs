namespace Game.Friends;

/// <summary>The friend list. Until it has a screen of its own, its loading indicator is the shared overlay.</summary>
public sealed partial class FriendPanel
{
    public static void ShowLoading(bool show)
    {
        if (show)
            UIUtil.ShowLoading();
        else
            UIUtil.HideLoading();
    }
}
