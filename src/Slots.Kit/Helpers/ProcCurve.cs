using System.Runtime.InteropServices;

namespace Slots.Kit;

/// <summary>Raw copies of plain value arrays to bytes and back.</summary>
public static partial class ProcCurve
{
    public static byte[] ToByteArray<T>(T[] array) where T : unmanaged => MemoryMarshal.AsBytes(array.AsSpan()).ToArray();

    /// <summary>The byte count must be a whole number of items.</summary>
    public static T[] FromByteArray<T>(byte[] bytes) where T : unmanaged
    {
        if (bytes.Length % Marshal.SizeOf<T>() != 0)
            throw new ArgumentException("The bytes are not a whole number of items.", nameof(bytes));
        return MemoryMarshal.Cast<byte, T>(bytes).ToArray();
    }
}
