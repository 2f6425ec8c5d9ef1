using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// The few calls into the X library that the game makes: a window's size and full-screen state as the X server has them. The window
/// library reports what it asked for, which on a server without a window manager, or under one that refuses, is not always what the
/// window got.
/// </summary>
internal static unsafe class X11
{
    private static readonly nint Library = NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : 0;

    private static readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> GetGeometry =
        (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)Find("XGetGeometry");

    private static readonly delegate* unmanaged[Cdecl]<nint, byte*, int, nuint> InternAtom =
        (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)Find("XInternAtom");

    private static readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int> GetWindowProperty =
        (delegate* unmanaged[Cdecl]<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)Find("XGetWindowProperty");

    private static readonly delegate* unmanaged[Cdecl]<void*, int> XFree = (delegate* unmanaged[Cdecl]<void*, int>)Find("XFree");

    /// <summary>
    /// Whether the window manager has made the window full screen: it lists the full-screen state among the window's states once it
    /// has done so, and a server without one never does. Null where the library or the window cannot be found.
    /// </summary>
    public static bool? IsFullScreen(nint display, nuint window)
    {
        const nuint AtomType = 4;
        const int MaxStates = 32;
        if (InternAtom == null || GetWindowProperty == null || XFree == null || display == 0 || window == 0)
            return null;
        var (states, fullScreen) = (Atom(display, "_NET_WM_STATE"), Atom(display, "_NET_WM_STATE_FULLSCREEN"));
        // An atom that the server does not know yet has been set on no window.
        if (states == 0 || fullScreen == 0)
            return false;
        nuint type, count, left;
        int format;
        byte* data = null;
        if (GetWindowProperty(display, window, states, 0, MaxStates, 0, AtomType, &type, &format, &count, &left, &data) != 0)
            return null;
        try
        {
            // Items of format 32 come back as the C type long, one machine word each.
            if (data == null || type != AtomType || format != 32)
                return false;
            return new ReadOnlySpan<nuint>(data, (int)count).Contains(fullScreen);
        }
        finally
        {
            if (data != null)
                XFree(data);
        }
    }

    private static nuint Atom(nint display, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
            return InternAtom(display, text, 1);
    }

    /// <summary>The window's size on its display; null where the library or the window cannot be found.</summary>
    public static (int Width, int Height)? Size(nint display, nuint window)
    {
        if (GetGeometry == null || display == 0 || window == 0)
            return null;
        nuint root;
        int x, y;
        uint width, height, border, depth;
        return GetGeometry(display, window, &root, &x, &y, &width, &height, &border, &depth) != 0 && width > 0 && height > 0
            ? ((int)width, (int)height)
            : null;
    }

    private static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
