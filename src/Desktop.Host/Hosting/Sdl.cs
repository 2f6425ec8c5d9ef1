using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// The few calls into the window library that the framework does not offer: minimised state, real window size, usable display area,
/// clipboard and icon. It is the copy that the framework has already loaded; where it cannot be found, each call does nothing.
/// </summary>
internal static unsafe class Sdl
{
    private const uint Minimized = 0x40;

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged[Cdecl]<nint, uint> GetWindowFlags = (delegate* unmanaged[Cdecl]<nint, uint>)Find("SDL_GetWindowFlags");
    private static readonly delegate* unmanaged[Cdecl]<nint> GetClipboardText = (delegate* unmanaged[Cdecl]<nint>)Find("SDL_GetClipboardText");
    private static readonly delegate* unmanaged[Cdecl]<byte*, int> SetClipboardText = (delegate* unmanaged[Cdecl]<byte*, int>)Find("SDL_SetClipboardText");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> Free = (delegate* unmanaged[Cdecl]<nint, void>)Find("SDL_free");
    private static readonly delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, uint, uint, uint, nint> CreateSurfaceFrom =
        (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, uint, uint, uint, nint>)Find("SDL_CreateRGBSurfaceFrom");
    private static readonly delegate* unmanaged[Cdecl]<nint, nint, void> SetWindowIcon = (delegate* unmanaged[Cdecl]<nint, nint, void>)Find("SDL_SetWindowIcon");
    private static readonly delegate* unmanaged[Cdecl]<nint, void> FreeSurface = (delegate* unmanaged[Cdecl]<nint, void>)Find("SDL_FreeSurface");
    private static readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void> AddEventWatch =
        (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)Find("SDL_AddEventWatch");
    private static readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void> DelEventWatch =
        (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)Find("SDL_DelEventWatch");

    private static readonly delegate* unmanaged[Cdecl]<byte*, nint> GetGlProc = (delegate* unmanaged[Cdecl]<byte*, nint>)Find("SDL_GL_GetProcAddress");

    private static readonly delegate* unmanaged[Cdecl]<nint> GetCurrentVideoDriver = (delegate* unmanaged[Cdecl]<nint>)Find("SDL_GetCurrentVideoDriver");

    /// <summary>The name of the video back end in use, such as "x11"; null before the window library starts or where it is not found.</summary>
    public static string? VideoDriver => GetCurrentVideoDriver == null ? null : Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    private static readonly delegate* unmanaged[Cdecl]<byte*, byte*, int> SetHint = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)Find("SDL_SetHint");

    /// <summary>Sets a hint that the library reads when it starts, such as which video back end to use.</summary>
    public static void Hint(string name, string value)
    {
        if (SetHint == null)
            return;
        fixed (byte* key = System.Text.Encoding.UTF8.GetBytes(name + "\0"), text = System.Text.Encoding.UTF8.GetBytes(value + "\0"))
            SetHint(key, text);
    }

    private static readonly delegate* unmanaged[Cdecl]<nint, int*, int*, void> GetWindowSize =
        (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)Find("SDL_GetWindowSize");
    private static readonly delegate* unmanaged[Cdecl]<int, int*, int> GetDisplayUsableBounds =
        (delegate* unmanaged[Cdecl]<int, int*, int>)Find("SDL_GetDisplayUsableBounds");

    private static readonly delegate* unmanaged[Cdecl]<byte*, void> GetVersion = (delegate* unmanaged[Cdecl]<byte*, void>)Find("SDL_GetVersion");
    private static readonly delegate* unmanaged[Cdecl]<nint, byte*, int> GetWindowWMInfo =
        (delegate* unmanaged[Cdecl]<nint, byte*, int>)Find("SDL_GetWindowWMInfo");

    /// <summary>
    /// The window's size as the window system has it now, which may not be the size last asked for: full screen on an X server
    /// without a window manager leaves the window as it was, while the library reports the display's size. Null where unknown.
    /// </summary>
    public static (int Width, int Height)? WindowSize(nint window)
    {
        if (window == 0)
            return null;
        if (X11Window(window) is var (display, handle) && X11.Size(display, handle) is { } real)
            return real;
        if (GetWindowSize == null)
            return null;
        int width, height;
        GetWindowSize(window, &width, &height);
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>The X display and window behind a window of the library, when it runs on X.</summary>
    private static (nint Display, nuint Window)? X11Window(nint window)
    {
        const int X11Subsystem = 2;
        if (GetVersion == null || GetWindowWMInfo == null)
            return null;
        // SDL_SysWMinfo: the version (three bytes), the subsystem at 4, and from 8 a union that for X holds the display and window.
        var info = stackalloc byte[WindowInfoSize];
        new Span<byte>(info, WindowInfoSize).Clear();
        GetVersion(info);
        if (GetWindowWMInfo(window, info) == 0 || *(int*)(info + 4) != X11Subsystem)
            return null;
        return (*(nint*)(info + 8), *(nuint*)(info + 16));
    }

    private const int WindowInfoSize = 128;

    /// <summary>The part of the first display that windows may use (without panels and docks); null where unknown.</summary>
    public static (int Width, int Height)? UsableDisplay()
    {
        if (GetDisplayUsableBounds == null)
            return null;
        // SDL_Rect: x, y, w, h.
        var rect = stackalloc int[4];
        return GetDisplayUsableBounds(0, rect) == 0 && rect[2] > 0 && rect[3] > 0 ? (rect[2], rect[3]) : null;
    }

    /// <summary>
    /// Whether the window is full screen as the window system has it, which may differ from what was asked for: on X only a window
    /// manager makes a window full screen, and it may refuse. Null where unknown.
    /// </summary>
    public static bool? IsFullScreen(nint window)
    {
        const uint FullScreen = 0x1;
        if (window == 0)
            return null;
        if (X11Window(window) is var (display, handle))
            return X11.IsFullScreen(display, handle);
        return GetWindowFlags == null ? null : (GetWindowFlags(window) & FullScreen) != 0;
    }

    public static bool IsMinimized(nint window) => GetWindowFlags != null && window != 0 && (GetWindowFlags(window) & Minimized) != 0;

    public static string Clipboard
    {
        get
        {
            if (GetClipboardText == null || Free == null)
                return "";
            var text = GetClipboardText();
            try
            {
                return Marshal.PtrToStringUTF8(text) ?? "";
            }
            finally
            {
                Free(text);
            }
        }
        set
        {
            if (SetClipboardText == null)
                return;
            var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(value) + 1];
            System.Text.Encoding.UTF8.GetBytes(value, bytes);
            fixed (byte* text = bytes)
                SetClipboardText(text);
        }
    }

    /// <summary>Sets the window's icon from straight RGBA pixels, row after row.</summary>
    public static void SetIcon(nint window, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (CreateSurfaceFrom == null || SetWindowIcon == null || FreeSurface == null || window == 0)
            return;
        fixed (byte* pixels = rgba)
        {
            // Masks for bytes in R, G, B, A order on a little-endian machine.
            var surface = CreateSurfaceFrom(pixels, width, height, 32, width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000);
            if (surface == 0)
                return;
            SetWindowIcon(window, surface);
            FreeSurface(surface);
        }
    }

    /// <summary>Calls <paramref name="watch"/> with each event as the framework takes it from the queue; false when that cannot be done.</summary>
    public static bool Watch(delegate* unmanaged[Cdecl]<nint, nint, int> watch, nint state)
    {
        if (AddEventWatch == null || DelEventWatch == null)
            return false;
        AddEventWatch(watch, state);
        return true;
    }

    public static void Unwatch(delegate* unmanaged[Cdecl]<nint, nint, int> watch, nint state)
    {
        if (DelEventWatch != null)
            DelEventWatch(watch, state);
    }

    /// <summary>The address of an OpenGL function of the window's context, which must be current; 0 where it cannot be found.</summary>
    public static nint GlFunction(string name)
    {
        if (GetGlProc == null)
            return 0;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
            return GetGlProc(text);
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        var framework = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in names)
        {
            var beside = Path.Combine(AppContext.BaseDirectory, name);
            if (NativeLibrary.TryLoad(beside, out var handle) || NativeLibrary.TryLoad(name, framework, DllImportSearchPath.SafeDirectories, out handle))
                return handle;
        }
        return 0;
    }

    private static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
