using System.Runtime.CompilerServices;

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

    /// <summary>
    /// One box, written over with each value: for a number that an event sends again and again, new each time, such as the
    /// connection's delay in milliseconds, which the cache would box anew for every delay not seen before. Whoever takes the event
    /// reads the number during the call and keeps nothing, as every reporting back end does.
    /// </summary>
    public sealed class Reused
    {
        private readonly object _box = 0L;

        public object Of(long value)
        {
            Unsafe.Unbox<long>(_box) = value;
            return _box;
        }
    }
}
