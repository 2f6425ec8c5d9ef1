namespace Game.Core;

/// <summary>Shares a text, which on a desktop means putting it on the clipboard.</summary>
public static class CopyUtil
{
    public static bool Copy(string text)
    {
        try
        {
            App.Clipboard = text;
            return true;
        }
        catch (Exception e)
        {
            Log.Info("出错了" + e);
            return false;
        }
    }
}
