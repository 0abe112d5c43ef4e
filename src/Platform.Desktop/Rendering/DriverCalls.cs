using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// The two OpenGL calls the window needs that raylib does not offer. raylib's OpenGL loader keeps the
/// driver's entry points in variables its library exports; these are called through the ones raylib
/// itself uses, looked up at the first call, when the window and its context are open (the variables
/// are filled then). Where a variable is missing (a copy of the library other than the bindings' one
/// holds none), <see cref="Clear"/> falls back on raylib's clear and <see cref="Flush"/> reports false.
/// </summary>
internal static unsafe class DriverCalls
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    private static delegate* unmanaged<uint, void> _clear;
    private static delegate* unmanaged<void> _flush;
    private static bool _looked;

    /// <summary>
    /// Clears the current target's colour, depth and stencil in one go. raylib's clear leaves the stencil
    /// alone, and where depth and stencil share one word per pixel (as the window's buffer does), a
    /// software rasteriser then keeps every pixel's stencil bits: it reads, masks and writes each word of
    /// each tile, a tenth of the frame's processor time, where clearing both is a plain fill. Nothing here
    /// draws with the stencil, so clearing it too changes no pixel.
    /// </summary>
    public static void Clear(Color color)
    {
        Resolve();
        if (_clear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        _clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    /// <summary>
    /// Hands what has been drawn to the driver without waiting for it: a software rasteriser starts
    /// shading it on its own threads. False when the call is not at hand.
    /// </summary>
    public static bool Flush()
    {
        Resolve();
        if (_flush is null)
            return false;
        Rlgl.DrawRenderBatchActive();
        _flush();
        return true;
    }

    private static void Resolve()
    {
        if (_looked)
            return;
        _looked = true;
        // The same library raylib's bindings loaded, so the entry points are the ones bound to this context.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            return;
        _clear = (delegate* unmanaged<uint, void>)Slot(library, "glad_glClear");
        _flush = (delegate* unmanaged<void>)Slot(library, "glad_glFlush");
    }

    private static IntPtr Slot(IntPtr library, string name)
        => NativeLibrary.TryGetExport(library, name, out var slot) && slot != IntPtr.Zero ? *(IntPtr*)slot : IntPtr.Zero;
}
