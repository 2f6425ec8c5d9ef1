using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// The one call into the X library that the game makes: a window's size as the X server has it. The window library reports the size
/// it asked for, which on a server without a window manager is not always the size the window got.
/// </summary>
internal static unsafe class X11
{
    private static readonly nint Library = NativeLibrary.TryLoad("libX11.so.6", out var handle) ? handle : 0;

    private static readonly delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int> GetGeometry =
        (delegate* unmanaged[Cdecl]<nint, nuint, nuint*, int*, int*, uint*, uint*, uint*, uint*, int>)Find("XGetGeometry");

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
