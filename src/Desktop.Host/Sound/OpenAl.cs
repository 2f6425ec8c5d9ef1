/*
 * Binds the native OpenAL functions that SoundOutput streams through. A device is opened, a
 * context is created on it and made current, and the source and buffer calls then act on that
 * current context. Buffers are filled, queued on the source, and unqueued once played to be filled
 * again.
 */
using System.Runtime.InteropServices;

namespace Desktop.Sound;

/// <summary>The few calls of the sound library that streaming one source needs. It ships beside the program with the window library.</summary>
internal static unsafe partial class OpenAl
{
    private const string Library = "openal";

    public const int SourceState = 0x1010;
    public const int Playing = 0x1012;
    public const int BuffersProcessed = 0x1016;
    public const int Stereo16 = 0x1103;

    /// <summary>
    /// A null name opens the default device; zero comes back when none opens.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcOpenDevice")]
    public static partial nint OpenDevice(byte* name);

    [LibraryImport(Library, EntryPoint = "alcCloseDevice")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool CloseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcCreateContext")]
    public static partial nint CreateContext(nint device, int* attributes);

    /// <summary>
    /// The native boolean is one byte, hence U1. Passing zero detaches the current context, which
    /// must happen before it is destroyed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alcMakeContextCurrent")]
    [return: MarshalAs(UnmanagedType.U1)]
    public static partial bool MakeContextCurrent(nint context);

    [LibraryImport(Library, EntryPoint = "alcDestroyContext")]
    public static partial void DestroyContext(nint context);

    /// <summary>
    /// Reading the error also clears it, so a call beforehand discards stale ones.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alGetError")]
    public static partial int GetError();

    [LibraryImport(Library, EntryPoint = "alGenSources")]
    public static partial void GenSources(int count, uint* sources);

    [LibraryImport(Library, EntryPoint = "alDeleteSources")]
    public static partial void DeleteSources(int count, uint* sources);

    [LibraryImport(Library, EntryPoint = "alGenBuffers")]
    public static partial void GenBuffers(int count, uint* buffers);

    /// <summary>
    /// A buffer still queued on a source cannot be deleted, so the source goes first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alDeleteBuffers")]
    public static partial void DeleteBuffers(int count, uint* buffers);

    /// <summary>
    /// Copies the samples, so the caller may reuse its array at once; the size is in bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alBufferData")]
    public static partial void BufferData(uint buffer, int format, void* data, int bytes, int frequency);

    [LibraryImport(Library, EntryPoint = "alSourceQueueBuffers")]
    public static partial void QueueBuffers(uint source, int count, uint* buffers);

    /// <summary>
    /// Only buffers already processed can be taken back.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourceUnqueueBuffers")]
    public static partial void UnqueueBuffers(uint source, int count, uint* buffers);

    [LibraryImport(Library, EntryPoint = "alGetSourcei")]
    public static partial void GetSource(uint source, int parameter, int* value);

    /// <summary>
    /// Also restarts a source that stopped because its queue ran dry.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "alSourcePlay")]
    public static partial void Play(uint source);

    [LibraryImport(Library, EntryPoint = "alSourceStop")]
    public static partial void Stop(uint source);
}
