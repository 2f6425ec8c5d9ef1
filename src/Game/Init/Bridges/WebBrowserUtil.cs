namespace Game.Init;

/// <summary>
/// Opens the operator's pages. On the desktop that is the system browser, which chooses its own window; a desktop without one gets
/// the address on its clipboard and a tip that says so.
/// </summary>
public static class WebBrowserUtil
{
    public const string AddressCopiedTip = "No browser here. Link copied: {0}";

    public static void OpenNativeWebBrowser(string? url, bool _)
    {
        if (App.OpenAddress(url) == AddressOpening.Copied)
            UIUtil.ShowTip(string.Format(AddressCopiedTip.Translate(), url));
    }
}
