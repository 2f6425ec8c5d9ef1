namespace Game.Init;

/// <summary>
/// Boxed values kept for reuse. An event that goes out every minute for as long as the game runs, such as the connection's delay,
/// takes its numbers from here, so that sending it makes nothing.
/// </summary>
public static class Boxes
{
    private const int Kept = 4096;

    private static readonly object?[] Ints = new object?[Kept];
    private static readonly object?[] Longs = new object?[Kept];
    private static readonly object True = true;
    private static readonly object False = false;

    /// <summary>Values from 0 to 4095 are boxed once; others each time.</summary>
    public static object Of(int value) => (uint)value < Kept ? Ints[value] ??= value : value;

    /// <summary>Values from 0 to 4095 are boxed once; others each time.</summary>
    public static object Of(long value) => (ulong)value < Kept ? Longs[value] ??= value : value;

    public static object Of(bool value) => value ? True : False;
}
