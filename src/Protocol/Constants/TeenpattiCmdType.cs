namespace Game.Net.Constants;

/// <summary>The socket commands of the Teen Patti table.</summary>
public static class TeenpattiCmdType
{
    public const string END = "TeenpattiEnd";
    public const string ACTION = "TeenpattiAction";
    public const string WATCH = "TeenpattiWatch";
}
