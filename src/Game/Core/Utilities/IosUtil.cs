namespace Game.Core;

/// <summary>The iOS name of <see cref="CopyUtil"/>.</summary>
public static class IosUtil
{
    public static bool Copy(string text) => CopyUtil.Copy(text);
}
