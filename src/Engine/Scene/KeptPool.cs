using System.Buffers;

namespace Engine;

/// <summary>
/// Lends the arrays of the short copies that a frame makes, such as a node's children while they wake or a group's toggles while
/// one switches the others off. The runtime's shared pool drops what it holds whenever a full collection finds memory short, as on
/// a busy machine, and the next switch would then allocate again; this pool keeps its arrays, so a still screen whose nodes switch
/// (a blinking eye, a banner's pages and dots) allocates nothing however the rest of the process fares.
/// </summary>
internal static class KeptPool<T>
{
    public static readonly ArrayPool<T> Instance = ArrayPool<T>.Create();
}
