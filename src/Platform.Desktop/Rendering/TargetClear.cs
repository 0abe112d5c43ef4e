using System.Runtime.InteropServices;
using Raylib_cs;

namespace PizzaRunner.Platform.Desktop.Rendering;

/// <summary>
/// Clears the current target's colour, depth and stencil in one go. raylib's clear leaves the stencil
/// alone, and where depth and stencil share one word per pixel (as the window's buffer does), a software
/// rasteriser then keeps every pixel's stencil bits: it reads, masks and writes each word of each tile,
/// a tenth of the frame's processor time, where clearing both is a plain fill. Nothing here draws with
/// the stencil, so clearing it too changes no pixel.
/// <para>
/// raylib's OpenGL loader keeps the driver's entry points in variables its library exports; the clear
/// is called through the one raylib itself uses. Where that variable is missing, raylib's clear stands in.
/// </para>
/// </summary>
internal static unsafe class TargetClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    private static delegate* unmanaged<uint, void> _clear;
    private static bool _looked;

    public static void Clear(Color color)
    {
        var clear = Resolve();
        if (clear is null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }

    // Looked up at the first clear, when the window and its context are open (the variable is filled
    // then); a copy of the library other than the bindings' one holds none, and raylib's clear is used.
    private static delegate* unmanaged<uint, void> Resolve()
    {
        if (_looked)
            return _clear;
        _looked = true;
        // The same library raylib's bindings loaded, so the entry point is the one bound to this context.
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, "glad_glClear", out var slot) && slot != IntPtr.Zero)
            _clear = (delegate* unmanaged<uint, void>)*(IntPtr*)slot;
        return _clear;
    }
}
