namespace Game.Init;

/// <summary>Opens the operator's pages. On the desktop that is the system browser, which chooses its own window.</summary>
public static class WebBrowserUtil
{
    public static void OpenNativeWebBrowser(string? url, bool fullScreen)
    {
        try
        {
            App.OpenAddress(url);
        }
        catch (Exception e)
        {
            Log.Info("出错了" + e);
        }
    }
}
