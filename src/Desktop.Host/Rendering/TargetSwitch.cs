using System.Runtime.InteropServices;
using Desktop.Hosting;
using Microsoft.Xna.Framework.Graphics;

namespace Desktop.Rendering;

/// <summary>
/// Points the device's drawing at a picture or at the window. Mesa's software renderer hands each target's batch of work to its
/// drawing threads and goes on with the next target at once, in a fresh batch whenever the earlier ones are still being drawn. A
/// finished batch keeps every texture it drew from until the renderer takes that batch up again, and it always takes the first
/// finished one: so a frame that switched targets quickly (a table's camera picture, the blur's rounds) leaves batches that plain
/// frames never take again, and the pages and pictures they drew from stay in memory after the game deleted them, 16 MB for a
/// page. There, each switch first waits for the work so far, which keeps the renderer to a single batch that every frame takes
/// again; other drivers switch straight away.
/// </summary>
internal sealed unsafe class TargetSwitch
{
    private const int Renderer = 0x1F01;

    private readonly GraphicsDevice _device;
    private readonly delegate* unmanaged[Cdecl]<void> _finish;

    public TargetSwitch(GraphicsDevice device)
    {
        _device = device;
        if (OnSoftwareRenderer())
            _finish = (delegate* unmanaged[Cdecl]<void>)Sdl.GlFunction("glFinish");
    }

    /// <summary>Whether each switch waits for the drawing before it.</summary>
    internal bool Waits => _finish != null;

    /// <summary>Draws into <paramref name="target"/> from now on, the window when null.</summary>
    public void To(RenderTarget2D? target)
    {
        if (_finish != null)
            _finish();
        _device.SetRenderTarget(target);
    }

    private static bool OnSoftwareRenderer()
    {
        var getString = (delegate* unmanaged[Cdecl]<int, nint>)Sdl.GlFunction("glGetString");
        return getString != null && Marshal.PtrToStringUTF8(getString(Renderer)) is { } name
            && name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase);
    }
}
